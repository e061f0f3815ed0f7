/*
 * Checks the life of components and nodes, the walk of the node tree, quitting and key input by
 * running a game without a window. Each test gets a HeadlessDriver and a log of its own, as the
 * test runner makes a new instance for each. Probes added to the scene write to the log or run a
 * callback, and frames pass when the test asks the driver for them.
 */
namespace Emberdelve.Engine.Tests.Scenes;

public sealed class SceneTests : IDisposable
{
    private readonly HeadlessDriver game = new();
    private readonly List<string> log = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void Components_wake_in_the_order_added_before_any_starts_and_a_hidden_one_on_first_use()
    {
        var hidden = new Node { Visible = false };
        game.LoadScene(root =>
        {
            var first = root.AddChild("first");
            root.AddChild("second").Add(new Probe("a", log));
            root.AddChild(hidden).Add(new Probe("hidden", log));
            first.Add(new Probe("b", log));
        });
        // "b" sits on the earlier node but was added later, so the order follows the adding and
        // not the tree.
        Assert.Equal(["a wake", "b wake", "a start", "b start"], log);

        // Called only for its effect: asking for the component wakes it though its node is still
        // hidden.
        hidden.Get<Probe>();
        Assert.Equal("hidden wake", log[^1]);
    }

    [Fact]
    public void A_new_scene_destroys_the_old_one_but_not_what_was_kept()
    {
        var gone = Engine.Scenes.Root.AddOnChild(new Probe("gone", log));
        var kept = Engine.Scenes.Root.AddOnChild(new Probe("kept", log));
        kept.Node.KeepAcrossScenes();
        gone.After(0.1f, () => log.Add("late call"));
        gone.Node.ScaleTo(2f, 0.1f).OnComplete(() => log.Add("late tween"));
        // Drops the wake lines. No frame has run yet, so "kept start" is still to come and is
        // expected below.
        log.Clear();

        game.LoadScene(_ => { });
        // Ten times the 0.1 seconds of the delayed call and the tween, so either would have been
        // logged had it outlived its node.
        game.Play(1f);

        Assert.Equal(["gone hide", "gone destroy", "kept start"], log);
        Assert.False(gone.Exists());
        Assert.True(kept.Exists());
    }

    [Fact]
    public void An_exception_in_one_component_is_logged_and_the_frame_goes_on()
    {
        // The error below is meant to happen, so the driver must not fail the test for it.
        game.FailsOnError = false;
        Engine.Scenes.Root.AddOnChild(new Probe("a", [])).Updating = () => throw new InvalidOperationException("boom");
        Engine.Scenes.Root.AddOnChild(new Probe("b", [])).Updating = () => log.Add("updated");

        game.Frame();

        Assert.Contains("boom", Assert.Single(game.Logged.TakeErrors()));
        Assert.Single(log);
    }

    [Fact]
    public void A_component_hidden_and_shown_within_a_frame_updates_once_and_a_hidden_one_never()
    {
        var probe = Engine.Scenes.Root.AddChild("parent").AddOnChild(new Probe("a", []));
        probe.Updating = () => log.Add("updated");
        probe.Node.Hide();
        probe.Node.Show();
        game.Frame();
        // The probe's own node stays shown; hiding the parent is enough to stop its updates. The
        // single log entry at the end thus covers both frames.
        probe.Node.Parent!.Hide();
        game.Frame();
        Assert.Single(log);
    }

    [Fact]
    public void World_positions_follow_every_ancestor_and_can_survive_a_new_parent()
    {
        var parent = Engine.Scenes.Root.AddChild("parent", new(10, 0));
        var child = parent.AddChild("middle").AddChild("child", new(1, 0));
        Assert.Equal(new(11, 0), child.Position);

        (parent.Rotation, parent.Scale) = (90f, new(2f));
        // The child's (1, 0) is doubled to (2, 0), turned 90 degrees to (0, 2) and moved by the
        // parent's (10, 0) to (10, 2). Under the root, that world position becomes its local one.
        child.SetParent(Engine.Scenes.Root, keepWorldPosition: true);
        Assert.True(Vector2.Distance(new(10, 2), child.LocalPosition) < 0.001f);
    }

    [Fact]
    public void A_walk_of_the_tree_visits_each_node_once_in_tree_order_however_wide_and_however_interleaved()
    {
        // A row of 100 leaves, wider than the walk first makes room for, with a branch of two at each tenth.
        var root = new Node("root");
        var expected = new List<string> { "root" };
        for (var i = 0; i < 100; i++)
        {
            var leaf = root.AddChild(new Node($"{i}"));
            expected.Add(leaf.Name);
            if (i % 10 != 0)
                continue;
            leaf.AddChild(new Node($"{i}a")).AddChild(new Node($"{i}b"));
            expected.AddRange([$"{i}a", $"{i}b"]);
        }

        Assert.Equal(expected, root.Descendants().Select(node => node.Name));
        // A walk begun and left, and walks within a walk, see the tree whole.
        Assert.Equal("0a", root.Find("0a")?.Name);
        // There are 121 nodes: the root, 100 leaves and 10 branches of two. A full walk at each of
        // them counts 121 * 121 = 14641.
        Assert.Equal(expected.Count * expected.Count, root.Descendants().Sum(_ => root.Descendants().Count()));
    }

    [Fact]
    public void Quitting_waits_for_its_work_but_not_for_ever()
    {
        // This task is never completed, so only a time limit can end the wait. It must fall after
        // 5 seconds and by 11, the two plays together.
        var save = new TaskCompletionSource();
        game.Runtime.BeforeQuit(() => save.Task);
        game.Runtime.Quit();
        game.Play(5f);
        Assert.False(game.Runtime.HasQuit);
        game.Play(6f);
        Assert.True(game.Runtime.HasQuit);
    }

    [Fact]
    public void Two_presses_between_frames_are_both_seen()
    {
        var presses = 0;
        // An update adds one at most, however many presses it finds, so a count of 2 means that
        // two separate updates each saw a press.
        Engine.Scenes.Root.AddOnChild(new Probe("a", [])).Updating = () =>
            presses += Input.WasPressed(Key.Escape) ? 1 : 0;
        InputEvent down = new(InputEventKind.KeyDown, Key: Key.Escape),
            up = new(InputEventKind.KeyUp, Key: Key.Escape);
        game.Send(down, up, down, up);
        Assert.Equal(2, presses);
    }
}
