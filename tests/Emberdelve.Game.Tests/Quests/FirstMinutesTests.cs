/*
 * Lets the bot play seven minutes from the town, then checks that it has cleared the first round
 * of stage 1 and equipped a skill.
 */
namespace Emberdelve.Game.Tests.Quests;

public sealed class FirstMinutesTests
{
    [Fact]
    public void A_new_player_who_follows_the_guide_forges_draws_and_wins_a_stage()
    {
        using var game = GameDriver.InTown();

        new Bot(game, TextWriter.Null).Play(TimeSpan.FromMinutes(7));

        Assert.True(DataManager.Inst.GetStageInventory().IsStageRoundClear(StageIndex.STAGE_1, 0));
        Assert.True(DataManager.Inst.GetHeroCard().IsSkillEquiped());
    }
}
