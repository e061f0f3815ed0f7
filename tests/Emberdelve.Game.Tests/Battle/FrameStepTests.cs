namespace Emberdelve.Game.Tests.Battle;

public sealed class FrameStepTests
{
    [Fact]
    public void A_minion_struck_down_and_sent_in_again_within_a_frame_enters_anew_while_one_drawn_far_off_leaps()
    {
        using var arena = new Arena();
        var minion = arena.Dummy(new(2, 0));
        var audit = new MotionAudit();
        audit.Played("field");
        arena.Game.Frame();
        audit.Played("field");
        Assert.Equal(0, audit.Jumps);

        // The same pooled unit, sent in as a new minion four world units away before the next frame is measured.
        minion.InitializeMinion(
            new BattleMinionCard(1, default, EnemyLevelType.NORMAL),
            minion.GetMyPos() + new Vector2(4, 0),
            per: 0
        );
        arena.Game.Frame();
        audit.Played("field");
        Assert.Equal(0, audit.Jumps);

        // The same minion, drawn four world units off where it was a frame before.
        minion.SetDrawOffset(new(0, 4));
        arena.Game.Frame();
        audit.Played("field");
        Assert.Equal(1, audit.Jumps);
    }
}
