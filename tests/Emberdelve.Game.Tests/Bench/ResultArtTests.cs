using static Emberdelve.Tools.GameDriver;

namespace Emberdelve.Game.Tests.Bench;

public sealed class ResultArtTests
{
    public enum Ending
    {
        Win,
        HeroFalls,
        TimeOver,
    }

    // The result's panel, its rays and frames, its buttons and the rewards it counts out, the offer of a revive to a
    // fallen hero and the advert after a loss are made behind the fight's cover: no frame from the fight's first to
    // the result's buttons makes a picture.
    [Theory]
    [InlineData(DungeonType.STAGE, Ending.Win)]
    [InlineData(DungeonType.BOSS_DUNGEON, Ending.Win)]
    [InlineData(DungeonType.STAGE, Ending.HeroFalls)]
    [InlineData(DungeonType.STAGE, Ending.TimeOver)]
    public void A_fight_and_its_result_make_no_picture_from_the_fight_s_first_frame_to_the_result_s_buttons(
        DungeonType kind,
        Ending ending
    )
    {
        var made = ArtInFightTests.PicturesMadeInPresentedFight(
            kind,
            game =>
            {
                switch (ending)
                {
                    case Ending.Win:
                        game.Overpower(() => Result.Visible);
                        break;
                    case Ending.HeroFalls:
                        game.KillHero();
                        break;
                    case Ending.TimeOver:
                        game.Stall(() => Result.Visible);
                        break;
                }
                // An offer of a revive that is left alone declines itself.
                game.PlayUntil(() => Result.Visible);
                game.AwaitResult();
                Assert.Equal(ending == Ending.Win, Result.Outcome.tempClear);
                Assert.Equal(ending == Ending.TimeOver, Result.Outcome.IsTimeOver);
            }
        );
        Assert.Equal(0, made);
    }
}
