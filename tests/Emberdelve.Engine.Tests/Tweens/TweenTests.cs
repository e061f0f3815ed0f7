/*
 * Drives tweens and sequences through a headless driver and reads their effect from value and
 * completions. ToTen is the common subject: a linear run to 10 in one second that writes both
 * fields, so that elapsed time can be read straight off value. Spans are played in parts, with
 * checks between them.
 */
namespace Emberdelve.Engine.Tests.Tweens;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessDriver game = new();
    private float value;
    private int completions;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(LoopKind.Restart, 2.5f, 10f)]
    [InlineData(LoopKind.Yoyo, 7.5f, 0f)]
    [InlineData(LoopKind.Incremental, 12.5f, 20f)]
    public void The_second_pass_follows_the_kind_of_loop(LoopKind kind, float quarterWay, float end)
    {
        // After 1.75 seconds the delay of 0.5 and the first pass are over and a quarter of the
        // second is done: 2.5 from the start again, 10 - 2.5 going back, or 10 + 2.5 adding on.
        // Both passes together complete once.
        ToTen().Looped(2, kind).Delayed(0.5f);
        game.Play(1.75f);
        Assert.Equal(quarterWay, value, 0.01f);
        game.Play(0.75f);
        Assert.Equal((end, 1), (value, completions));
    }

    [Fact]
    public void Killing_never_completes_but_a_tween_with_nowhere_to_go_does()
    {
        ToTen().On(this);
        game.Play(0.5f);
        Tween.Kill(this);
        game.Play(1f);
        Assert.Equal((5f, 0), (MathF.Round(value), completions));

        Tween.Float(1f, 1f, 0.1f, _ => { }).OnComplete(() => completions++);
        game.Play(0.1f);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_kept_sequence_rewinds_and_replays_at_its_own_speed_until_everything_is_killed()
    {
        var calls = 0;
        var sequence = new Sequence().AppendCall(() => calls++).Append(ToTen()).Kept().Pause();
        game.Play(1f);
        Assert.Equal(0, calls);

        sequence.Restart();
        game.Play(1f);
        // Rewinding sets value back to 0 but neither repeats the call nor changes the count of
        // completions.
        sequence.Rewind();
        Assert.Equal((0f, 1, 1), (value, calls, completions));

        sequence.TimeScale = 4f;
        sequence.Play();
        game.Play(0.25f);
        Assert.Equal((10f, 2, 2), (value, calls, completions));

        // Even a kept sequence is dead after this, so the restart below must do nothing.
        Tween.KillAll();
        sequence.Restart();
        game.Play(1f);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void A_sequence_killed_by_its_own_call_goes_no_further()
    {
        var sequence = new Sequence();
        // Both calls are due at the same moment, so the kill has to take hold between them.
        sequence.AppendCall(sequence.Kill).AppendCall(() => completions++);
        game.Play(0.1f);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void Punches_and_shakes_move_and_end_where_they_began()
    {
        var node = Engine.Scenes.Root.AddChild("node", new(3, 4));
        node.PunchScale(new(0.5f), 1f);
        // With randomness at 0 the shake keeps to the x axis, so y has to stay at exactly 4.
        node.ShakePosition(new(1, 0), 1f, randomness: 0f);
        game.Play(0.1f);
        Assert.True(node.Scale.X > 1.4f && node.Position.X != 3f && node.Position.Y == 4f);
        game.Play(1f);
        Assert.Equal((Vector2.One, new Vector2(3, 4)), (node.Scale, node.Position));
    }

    [Fact]
    public void Every_ease_meets_its_ends_without_a_jump()
    {
        foreach (var ease in Enum.GetValues<Ease>().Where(ease => ease != Ease.Hold))
        {
            // A step of 0.001 must change the result by less than 0.05. Both ends are sampled, so
            // a jump at 0 or 1 shows too.
            for (var i = 0; i < 1000; i++)
                Assert.True(MathF.Abs(ease.At((i + 1) / 1000f) - ease.At(i / 1000f)) < 0.05f, $"{ease} at {i}");
        }
    }

    private Tween ToTen() =>
        Tween.To(() => value, now => value = now, 10f, 1f).Eased(Ease.Linear).OnComplete(() => completions++);
}
