/*
 * Checks the quest kinds, from the guide chain, daily and repeat quests to achievements and the
 * summon track: how they count, when they can be claimed and what they pay. Progress goes in
 * through the `Do...` methods of `Player`, and claims go through `ClearQuest` or `DoClear`.
 * `Start` jumps the guide to a wanted kind, and `Claim` pays the current guide quest and moves on
 * to the next. New players own no currency, so a balance equals what a quest has paid.
 */
using static Emberdelve.Game.Rules.TownQuestType;

namespace Emberdelve.Game.Tests.Player;

public sealed class QuestProgressTests : PlayerTest
{
    /// <summary>
    /// Both the currency and the amount follow from the place: gold grows from 500 at place 0 to
    /// 575 at place 31, and diamonds from 10 at place 3 to 13 at place 30.
    /// </summary>
    [Theory]
    [InlineData(0, CostType.GOLD, 500)]
    [InlineData(3, CostType.DIA, 10)]
    [InlineData(30, CostType.DIA, 13)]
    [InlineData(31, CostType.GOLD, 575)]
    [InlineData(1500, CostType.DIA, 60)]
    [InlineData(2000, CostType.GOLD, 5000)]
    public void A_guide_quest_pays_by_its_place_in_the_chain(int place, CostType currency, int amount)
    {
        Stages.GuideQuestIndex = place;
        // Setting the index does not replace the quest in hand; this call makes the one that
        // belongs to the new place.
        Stages.PickNewTownQuest();
        Claim();

        Assert.Equal((amount, place + 1), (Player.GetCost(currency), Player.GetTownQuestIndex()));
    }

    [Fact]
    public void The_guide_walks_its_chain_then_loops_and_every_task_has_a_line()
    {
        var design = QuestDataBox.Inst;
        // The loop part is listed twice to prove that its end leads back to its own start and not
        // to the start of the chain.
        TownQuestType[] expected =
        [
            .. design.townQuestArray,
            .. design.loopTownQuestArray,
            .. design.loopTownQuestArray,
        ];
        foreach (var kind in expected)
        {
            Assert.Equal(kind, Player.GetCurrentTownQuest().questType);
            // A brace left in the line would be a placeholder that was never filled in.
            Assert.DoesNotContain("{", Player.GetCurrentTownQuest().GetLastQuestString());
            Claim();
        }
    }

    [Fact]
    public void A_guide_quest_counts_only_its_own_kind_and_grows_with_each_clear()
    {
        // A new player starts with the rock quest, so killed mobs must not move it. The huge rock
        // count then stops at the goal of 10.
        Player.DoQuest(KILL_MOB, 5);
        Assert.Equal(0, Player.GetCurrentTownQuest().GetCurrentCount());
        Player.DoQuest(DESTROY_ROCK, int.MaxValue);
        Assert.Equal(10, Player.GetCurrentTownQuest().GetCurrentCount());

        Claim();
        // The reload shows that the number of clears is saved too: the same kind now asks for 13
        // instead of 10.
        Reload();
        Assert.Equal(13, Start(DESTROY_ROCK).Goal);
    }

    /// <summary>
    /// Both cases store a count of goal + 5, so only `isRewarded` decides between still to be
    /// claimed and done.
    /// </summary>
    [Theory]
    [InlineData(false, QuestStats.CLEAR_NON_REWARD)]
    [InlineData(true, QuestStats.CLEAR)]
    public void A_daily_count_saved_past_a_goal_that_was_lowered_since_is_still_to_be_claimed(
        bool rewarded,
        QuestStats expected
    )
    {
        var quest = Stages.GetDailyQuest(0);
        (quest.CurrentCount, quest.isRewarded) = (quest.Goal + 5, rewarded);

        Reload();

        Assert.Equal(expected, Stages.GetDailyQuest(0).GetQuestStats());
    }

    [Fact]
    public void The_knight_quest_asks_for_a_knight_and_not_a_skill()
    {
        var quest = Start(KNIGHT_EQUIP);
        // Equipping a skill must leave the quest open, which catches a check that looks at the
        // wrong loadout.
        Hero.GetSkillInfo().SetEquip(true, default);
        Assert.False(quest.IsClear());
        Hero.GetKnightInfo().SetEquip(true, ClassType.CLERIC);
        Assert.True(quest.IsClear());
    }

    /// <summary>
    /// After 24 rounds the target is round 24, counted from 0, and it is still open. After 100 the
    /// target stays at the last round, 99, which is already cleared, so the quest is done at once.
    /// </summary>
    [Theory]
    [InlineData(24, 24, false)]
    [InlineData(100, 99, true)]
    public void A_stage_quest_aims_at_the_next_round_and_cannot_stick(int cleared, int target, bool isDone)
    {
        // Rounds are numbered through all stages, ten to a stage: round 23 is round 3 of stage 2.
        for (var round = 0; round < cleared; round++)
            Stages.AddStageRoundLevel((StageIndex)(round / 10), round % 10);
        var quest = Start(CLEAR_DUNGEON_STAGE);

        Assert.Equal((target, isDone), (quest.TargetStageIndex, quest.IsClear()));
        Assert.Equal(target / 10 + 1, Enum.GetValues<StageIndex>().Count(Player.HasStage));
    }

    [Fact]
    public void A_daily_quest_pays_once_and_a_repeat_quest_starts_over()
    {
        var (daily, repeat) = (Stages.GetDailyQuest(0), Stages.GetRefeatQuest(0));
        void CountBoth()
        {
            Player.DoDailyQuest(daily.questType, 1_000_000);
            Player.DoRefeatQuest(repeat.questType, 1_000_000);
        }
        CountBoth();
        Assert.True(Stages.HasClearedDailyRefeatQuest());

        Player.ClearQuest(daily, new Box(), new(QuestClearItemType.DIA, 25));
        // The cast value 2 pays stone ingots, as the assertion below shows.
        Player.ClearQuest(repeat, new Box(), new((QuestClearItemType)2, 4));
        Assert.Equal(
            (25, 4, false),
            (Player.GetCost(CostType.DIA), Player.GetIngotCount(MineralType.STONE), Stages.HasClearedDailyRefeatQuest())
        );

        // The same progress is sent again: the paid daily quest ignores it, while the repeat quest
        // fills up and can be claimed anew.
        CountBoth();
        Assert.Equal((QuestStats.CLEAR, QuestStats.CLEAR_NON_REWARD), (daily.GetQuestStats(), repeat.GetQuestStats()));
    }

    [Fact]
    public void A_finished_achievement_is_no_longer_claimable()
    {
        var rocks = Player.GetAchiveQuest(AchivementQuestType.IN_DESTROY_ROCK);
        // One huge count covers the goals of all levels, so the loop can claim level after level
        // without more progress.
        Player.DoAchiveQuest(rocks.questType, int.MaxValue);
        for (var level = 0; level < rocks.GetMaxLevel(); level++)
        {
            Assert.True(Stages.HasClearAbleAchiveQuests(AchiveToggleType.IN_QUEST));
            rocks.DoClear();
        }

        Assert.False(Stages.HasClearAbleAchiveQuests(AchiveToggleType.IN_QUEST) || Stages.HasClearedAchive());
        Assert.Equal(rocks.GetMaxLevel(), Stages.GetAchiveFullQuest(AchiveToggleType.IN_QUEST).GetFullLevel());
    }

    [Fact]
    public void The_summon_track_pays_every_level_that_it_passes()
    {
        var goals = Player.GetGoalQuestInventory();
        var track = goals.GetGoalQuest(GoalQuestTypes.SKILL);
        // The amount pays for the first two levels and leaves 1 over, so a single call has to pass
        // both and give both rewards.
        goals.AddEXP(GoalQuestTypes.SKILL, track.GetGoal(0) + track.GetGoal(1) + 1);

        Assert.Equal((2, 1), (goals.GetLevel(GoalQuestTypes.SKILL), goals.GetEXP(GoalQuestTypes.SKILL)));
        Assert.Equal(track.GetReward(0).Count + track.GetReward(1).Count, Counters.Costs.Sum());
    }

    /// <summary>
    /// Places the guide at the index found for the kind, so a test need not play through the chain
    /// before it.
    /// </summary>
    private static TownQuest Start(TownQuestType kind)
    {
        Stages.GuideQuestIndex = QuestDataBox.Inst.FindIndex(kind);
        Stages.PickNewTownQuest();
        return Player.GetCurrentTownQuest();
    }

    /// <summary>
    /// Claims without asking whether the goal is met, which lets the tests walk the chain without
    /// progress.
    /// </summary>
    private static void Claim()
    {
        var quest = Player.GetCurrentTownQuest();
        Player.ClearQuest(quest, new Box(), quest.GetQuestClearReward());
    }
}
