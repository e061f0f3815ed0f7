/*
 * Plays a headless engine and checks what its time drives: updates, fixed steps, routines, delayed
 * calls and tweens. The tests schedule work, much of it on a Counter under the scene root, play a
 * set span through the driver, and then read the order of the entries in log or the deltas that
 * Counter kept.
 */
namespace Emberdelve.Engine.Tests.Timing;

public sealed class TimingTests : IDisposable
{
    private readonly HeadlessDriver game = new();
    private readonly List<string> log = [];
    /// <summary>
    /// Field initialisers run in the order of the text, so the driver is built before this one asks
    /// for the scene root.
    /// </summary>
    private readonly Counter counter = Engine.Scenes.Root.AddOnChild(new Counter());

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_second_has_sixty_updates_and_fifty_steps_each_with_its_own_delta()
    {
        var start = Time.UtcNow;
        game.Play(1f);
        Assert.Equal(Enumerable.Repeat(Time.FrameSeconds, 60), counter.Updates);
        Assert.Equal(Enumerable.Repeat(Time.StepSeconds, 50), counter.Steps);
        Assert.Equal(TimeSpan.FromSeconds(1), Time.UtcNow - start);
    }

    [Fact]
    public void Stopped_time_lets_only_updates_real_waits_and_unscaled_tweens_go_on()
    {
        counter.Run(Say("game wait", Wait.Seconds(0.5f)));
        counter.Run(Say("real wait", Wait.RealSeconds(0.5f)));
        counter.After(0.5f, () => log.Add("delayed"));
        Tween.Delay(0.5f, () => log.Add("tween"));
        Tween.Delay(0.5f, () => log.Add("unscaled tween")).Unscaled();

        Time.Scale = 0f;
        game.Play(1f);
        Assert.Equal(["real wait", "unscaled tween"], log);
        Assert.Equal(Enumerable.Repeat(0f, 60), counter.Updates);
        Assert.Empty(counter.Steps);

        // The two entries already logged are skipped below. The other three still had their whole
        // half second to wait, as stopped time counted for nothing.
        Time.Scale = 1f;
        game.Play(0.5f);
        Assert.Equal(["game wait", "delayed", "tween"], log[2..]);
    }

    [Fact]
    public void Hiding_stops_routines_for_good_but_not_delayed_calls_or_tweens()
    {
        counter.Run(Say("routine", Wait.Seconds(0.1f)));
        counter.After(0.1f, () => log.Add("delayed"));
        counter.Node.ScaleTo(2f, 0.1f).OnComplete(() => log.Add("tween"));
        counter.Node.Hide();
        game.Play(0.2f);
        // Showing the node again gives the routine a chance to resume, which it must not take.
        counter.Node.Show();
        game.Play(0.2f);
        Assert.Equal(["delayed", "tween"], log);
    }

    [Fact]
    public void Cancelling_one_method_leaves_the_other_calls()
    {
        counter.After(0.1f, First);
        counter.After(0.1f, () => log.Add("second"));
        // Each mention of First makes a new delegate, so the call has to be found by target and
        // method, not by reference.
        counter.CancelDelayed(First);
        game.Play(1f);
        Assert.Equal(["second"], log);

        void First() => log.Add("first");
    }

    private IEnumerator<Wait> Say(string text, Wait wait)
    {
        yield return wait;
        log.Add(text);
    }

    private sealed class Counter : Component
    {
        public List<float> Updates { get; } = [];
        public List<float> Steps { get; } = [];

        protected override void OnUpdate() => Updates.Add(Time.Delta);

        protected override void OnStep() => Steps.Add(Time.Delta);
    }
}
