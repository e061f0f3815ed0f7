/*
 * Plays whole fights of the dungeon kinds, from the start to the result and on through its
 * buttons. InFight or WithGemStones sets up the game, and Win, KillHero or Stall brings about the
 * ending. The assertions at the bottom then compare what the result shows with what the player
 * owns. AssertPaysWhatItShows has to come before a button of the result is tapped, as it takes
 * stock first and then waits for the payout. HasWon reads the lasting record of a win, so some
 * tests ask it again after a restart to see that it was saved.
 */
using System.Globalization;
using static Emberdelve.Game.DungeonType;
using static Emberdelve.Game.World.DungeonGameOverType;
using static Emberdelve.Tools.GameDriver;

namespace Emberdelve.Game.Tests.Battle;

public sealed class FightJourneyTests
{
    /// <summary>
    /// Enough gem stones to enter a fight and pay for another, as the tests that try again or go on
    /// need.
    /// </summary>
    private const int Purse = 200;
    /// <summary>
    /// The best score stands at this level before the boss is beaten: a win makes it 2 and a loss
    /// leaves it at 1.
    /// </summary>
    private const int FirstBossLevel = 1;

    /// <summary>Time for the last drops of a fight to be picked up, and too little for its result to pay.</summary>
    private const float LastDropsSeconds = 1.35f;
    /// <summary>
    /// The score at which Win stops fighting in an endless dungeon, and so the best score that
    /// HasWon expects there.
    /// </summary>
    private const int EndlessRoundsWon = 3;

    private static DataManager Player => DataManager.Inst;
    private static int GemStones => Player.GetCost(CostType.GEM_STONE);

    [Theory]
    [InlineData(STAGE, STAGE_CLEAR)]
    [InlineData(BOSS_DUNGEON, BOSS_DUNGEON_CLEAR)]
    [InlineData(TIME_DUNGEON, TIME_DUNGEON_END)]
    [InlineData(LIMIT_DUNGEON, LIMIT_DUNGEON_END)]
    [InlineData(CONQURE, CONQURE_CLEAR)]
    [InlineData(RANDOM_RELIC, RANDOM_RELIC_CLEAR)]
    [InlineData(LADDER_DUNGEON, LADDER_CLAER_RANKUP)]
    [InlineData(TIMER_LADDER_DUNGEON, LADDER_TIMER_CLEAR)]
    public void A_win_pays_what_its_result_shows_and_is_kept(DungeonType kind, DungeonGameOverType ending)
    {
        using var game = InFight(kind, Purse);
        Assert.False(HasWon(kind));
        Win(game);

        AssertPaysWhatItShows(game, ending);
        AssertPartyPoses(FigurePose.CHEER, knights: 0);
        // A relic fight pays with the relic itself, which HasWon finds on its card, so its list of
        // rewards is empty.
        Assert.Equal(kind == RANDOM_RELIC, Result.Outcome.Rewards.Count == 0);
        Assert.False(Result.LossAdviceText.IsShown);
        AssertGoesHome(game);

        game.Restart();
        Assert.True(HasWon(kind));
    }

    /// <summary>
    /// With heroFalls the hero is killed, otherwise the fight is sat out until the result opens.
    /// LADDER_DUNGEON ends as LADDER_TIMEOVER both ways, while the two endless dungeons are tried
    /// with one way to end each.
    /// </summary>
    [Theory]
    [InlineData(STAGE, true, STAGE_FAILED_DEAD)]
    [InlineData(STAGE, false, STAGE_FAILED_TIMEOVER)]
    [InlineData(BOSS_DUNGEON, true, BOSS_DUNGEON_DEAD)]
    [InlineData(BOSS_DUNGEON, false, BOSS_DUNGEON_TIMEOVER)]
    [InlineData(TIME_DUNGEON, true, TIME_DUNGEON_END)]
    [InlineData(LIMIT_DUNGEON, false, LIMIT_DUNGEON_END)]
    [InlineData(CONQURE, true, CONQURE_FAILED)]
    [InlineData(CONQURE, false, CONQURE_LAST_TIMEOVER)]
    [InlineData(RANDOM_RELIC, true, RANDOM_RELIC_FAILED)]
    [InlineData(RANDOM_RELIC, false, RANDOM_RELIC_TIMEOVER)]
    [InlineData(LADDER_DUNGEON, true, LADDER_TIMEOVER)]
    [InlineData(LADDER_DUNGEON, false, LADDER_TIMEOVER)]
    [InlineData(TIMER_LADDER_DUNGEON, false, LADDER_TIMER_TIMEOVER)]
    public void A_loss_pays_nothing_and_can_be_tried_again_for_the_fee(
        DungeonType kind,
        bool heroFalls,
        DungeonGameOverType ending
    )
    {
        using var game = InFight(kind, Purse);
        if (heroFalls)
            game.KillHero();
        else
            game.Stall(() => Result.IsShown);
        // An offer of a revive that is left alone declines itself.
        game.PlayUntil(() => Result.IsShown);

        AssertPaysWhatItShows(game, ending);
        // An endless dungeon is cleared however it ends, and its party cheers.
        AssertPartyPoses(kind is TIME_DUNGEON or LIMIT_DUNGEON ? FigurePose.CHEER : FigurePose.SLUMP, knights: 0);
        Assert.Empty(Result.Outcome.Rewards);
        Assert.False(HasWon(kind) || Result.NextButton.IsShown);
        // A fight lost to the enemy's strength says how to grow; the endless dungeons and the ladder end otherwise.
        var advised = kind is STAGE or BOSS_DUNGEON or CONQURE or RANDOM_RELIC;
        Assert.Equal(advised, Result.LossAdviceText.IsShown);
        if (advised)
            Assert.Equal(
                "Grow stronger and try again: Upgrade, Forge, Knights and Skills all raise your power.",
                Result.LossAdviceText.Text
            );

        AssertTakesOneFee(game, Result.TryAgainButton, kind);
        Win(game);
        game.AwaitResult();
        Assert.True(HasWon(kind));
    }

    [Theory]
    [InlineData(CONQURE, Enums.KNIGHT_EQUIP_MAX)]
    [InlineData(TIMER_LADDER_DUNGEON, Enums.KNIGHT_EQUIP_MAX)]
    [InlineData(LADDER_DUNGEON, 0)]
    public void The_knights_stand_beside_the_hero_on_the_result_of_a_fight_that_they_fought_in(
        DungeonType kind,
        int knights
    )
    {
        using var game = WithGemStones(Purse, EnlistKnights);
        game.EnterFight(kind);
        // Shows that the knights are equipped in the LADDER_DUNGEON case too, so its 0 can't come
        // from a lack of knights.
        Assert.Equal(Enums.KNIGHT_EQUIP_MAX, Player.GetHeroCard().GetEquipedKnightTypes().Count);
        // The rock of the timer ladder does not strike back: that run is lost to the clock.
        if (kind == TIMER_LADDER_DUNGEON)
            game.Stall(() => Result.IsShown);
        else
            game.KillHero();
        game.PlayUntil(() => Result.IsShown);
        game.AwaitResult();

        AssertPartyPoses(FigurePose.SLUMP, knights);
    }

    /// <summary>
    /// The timer ladder is read from its time label instead of the score boxes, so its case lists
    /// no score types.
    /// </summary>
    [Theory]
    [InlineData(STAGE, new[] { ScoreingBoxTextType.KILL_COUNT })]
    [InlineData(
        TIME_DUNGEON,
        new[] { ScoreingBoxTextType.KILL_COUNT, ScoreingBoxTextType.SCORE, ScoreingBoxTextType.BEST_SCORE }
    )]
    [InlineData(CONQURE, new[] { ScoreingBoxTextType.CONQURE_PER })]
    [InlineData(RANDOM_RELIC, new[] { ScoreingBoxTextType.KILL_COUNT })]
    [InlineData(TIMER_LADDER_DUNGEON, new ScoreingBoxTextType[0])]
    public void A_results_figures_count_up_from_nothing_to_what_was_scored(
        DungeonType kind,
        ScoreingBoxTextType[] scores
    )
    {
        using var game = InFight(kind, Purse);
        Win(game);
        Label[] figures =
            kind == TIMER_LADDER_DUNGEON
                ? [Result.TimerLadderBoxRect.TimeText]
                : [.. scores.Select(score => Result.TextBox[score].ScoreText)];
        var seen = figures.Select(_ => new List<double>()).ToArray();
        game.PlayUntil(
            () =>
            {
                // The condition doubles as the sampler: PlayUntil asks it again and again as the
                // game runs, and a figure's value is noted when it differs from the last one. Text
                // without a number is passed over.
                foreach (var (figure, values) in figures.Zip(seen))
                    if (Number(figure.Text) is { } value && (values.Count == 0 || values[^1] != value))
                        values.Add(value);
                return Result.HomeButton.IsShown;
            },
            what: "the result's buttons"
        );

        foreach (var (figure, values) in figures.Zip(seen))
        {
            // A figure seen as 0, 4, 9 passes. One seen as 0, 9 lacks a value between, and one
            // that falls on the way fails the check of the order.
            Assert.Equal(0, values[0]);
            Assert.Equal(Number(figure.Text), values[^1]);
            Assert.True(values[^1] > 0, figure.Text);
            // Counted: rising through values between, never back.
            Assert.True(values.Count >= 3, string.Join(" ", values));
            Assert.Equal(values.Order(), values);
        }

        static double? Number(string text)
        {
            // Drops markup and all but digits and dots, so "12%" reads as 12, and text without
            // digits gives null. The invariant culture takes the dot as the decimal point whatever
            // the machine's settings.
            var digits = new string([.. RichText.Strip(text).Where(c => char.IsDigit(c) || c == '.')]);
            return double.TryParse(digits, CultureInfo.InvariantCulture, out var value) ? value : null;
        }
    }

    [Fact]
    public void The_advert_over_a_lost_stages_result_closes_from_its_own_button_and_leaves_the_result_working()
    {
        using var game = InFight(STAGE, Purse);
        game.KillHero();
        game.PlayUntil(() => ADSManager.Inst.IsShowing, what: "the advert after a lost stage");
        Assert.True(Result.IsShown);

        game.Tap(game.Find<AdvertCard>().CloseButton);
        game.Frames(2);
        Assert.False(ADSManager.Inst.IsShowing);
        Assert.True(Result.HomeButton.IsShown && Result.TryAgainButton.IsShown);
        AssertGoesHome(game);
    }

    [Fact]
    public void An_advert_revives_the_hero_once_in_a_fight()
    {
        using var game = InFight(STAGE, Purse);
        game.KillHero();
        // Noted right after the fall: the offer, the advert and the revival together may take at
        // most one second off the fight's clock.
        var timeLeft = DungeonManager.Inst.GetLeftTime();
        game.Play(1);
        game.Tap(ReviveOffer.RetryButton);
        game.WatchAdvert();
        game.PlayUntil(FightManager.Inst.ActionCheckAble);
        Assert.True(UnitManager.Inst.playerHero.isAlive);
        Assert.InRange(DungeonManager.Inst.GetLeftTime(), timeLeft - 1, timeLeft);

        // The second fall has to lead straight to the result, with no further offer.
        game.KillHero();
        Assert.Equal((true, false), (Result.IsShown, ReviveOffer.IsShown));
        game.AwaitResult();
        AssertGoesHome(game);
    }

    [Theory]
    [InlineData(STAGE, STAGE_FAILED_DEAD, 0)]
    [InlineData(TIME_DUNGEON, TIME_DUNGEON_END, 2)]
    public void Leaving_from_the_options_pays_the_rounds_won_and_offers_only_the_way_home(
        DungeonType kind,
        DungeonGameOverType ending,
        int score
    )
    {
        using var game = InFight(kind, Purse);
        // Fights on until the wanted score stands: 0 for the stage, and 2 for the time dungeon,
        // which must then be kept as the best.
        game.Overpower(() => DungeonManager.Inst.currentScore == score);
        game.Tap(game.OpenOptions().StageEndButton);

        AssertPaysWhatItShows(game, ending);
        Assert.Equal(score, Player.GetBestScore(kind));
        Assert.False(Result.TryAgainButton.IsShown || Result.NextButton.IsShown);
        AssertGoesHome(game);
    }

    [Fact]
    public void Leaving_during_the_bosss_entrance_ends_the_fight_there_without_a_clear()
    {
        using var game = InFight(STAGE, Purse);
        game.Overpower(() => DungeonManager.Inst.currentDungeonStats == DungeonStats.BOSS_ANIMATING);
        game.Tap(game.OpenOptions().StageEndButton);

        AssertPaysWhatItShows(game, STAGE_FAILED_DEAD);
        // Gives the entrance time to run out, which must neither bring the fight back nor count as
        // a clear.
        game.Play(5);
        Assert.Equal((true, false), (FightManager.Inst.IsStageStats(StageStats.RESULT), HasWon(STAGE)));
    }

    [Theory]
    [InlineData(BOSS_DUNGEON, true, "2")]
    [InlineData(BOSS_DUNGEON, false, "1")]
    [InlineData(LIMIT_DUNGEON, true, "3")]
    public void A_best_score_that_does_not_count_up_shows_from_the_first_frame_of_the_result(
        DungeonType kind,
        bool won,
        string best
    )
    {
        using var game = InFight(kind, Purse);
        if (won)
            Win(game);
        else
            game.KillHero();
        // Stops at the first moment the result is open, so a figure that began at 0 and counted up
        // would be caught.
        game.PlayUntil(() => Result.IsShown);

        var shown = Result.TextBox[ScoreingBoxTextType.BEST_SCORE].ScoreText;
        Assert.Equal(best, shown.Text);
        game.AwaitResult();
        Assert.Equal(best, RichText.Strip(shown.Text));
    }

    [Theory]
    [InlineData(STAGE)]
    [InlineData(BOSS_DUNGEON)]
    [InlineData(CONQURE)]
    public void Next_leads_to_the_fight_after_the_one_that_was_won(DungeonType kind)
    {
        using var game = InFight(kind, Purse);
        Win(game);
        game.AwaitResult();

        AssertTakesOneFee(game, Result.NextButton, kind);
        Win(game);
        // The ending is taken from the result itself, so this call is about the payout. The switch
        // below names what the second win must have recorded, such as a best score of 3 in the
        // boss dungeon.
        AssertPaysWhatItShows(game, Result.Outcome.gameoverType);
        Assert.True(
            kind switch
            {
                STAGE => Player.stageInventory.IsStageRoundClear(StageIndex.STAGE_1, 1),
                CONQURE => Player.stageInventory.GetConqureProgress(ConqureFieldType.STAGE_1_2).isClear,
                _ => Player.GetBestScore(kind) == FirstBossLevel + 2,
            }
        );
    }

    [Fact]
    public void A_broken_boss_rock_stands_again_in_the_next_run()
    {
        using var game = InFight(TIMER_LADDER_DUNGEON, Purse);
        Win(game);
        game.AwaitResult();
        game.Tap(Result.TryAgainButton);
        game.AwaitFight();

        // A second clear needs a whole rock to break, so it proves that the next run set it up
        // anew.
        Win(game);
        AssertPaysWhatItShows(game, LADDER_TIMER_CLEAR);
    }

    /// <summary>
    /// Lower times are better. RankScoreDefault acts as no record yet and gives NEW without an
    /// arrow. A best of 9000 is slower than the run, so the gap is negative and the record falls;
    /// 0.01 is faster, so the gap is positive and the record stands.
    /// </summary>
    [Theory]
    [InlineData(RankInventory.RankScoreDefault, "NEW", false, true)]
    [InlineData(9_000f, "-", true, true)]
    [InlineData(0.01f, "+", true, false)]
    public void The_timer_ladder_result_shows_its_gap_to_the_record_with_an_arrow_and_marks_a_new_record(
        float best,
        string gapStart,
        bool arrow,
        bool record
    )
    {
        using var game = InFight(TIMER_LADDER_DUNGEON, Purse);
        Player.GetRankInventory().SetTimerScore(best);
        Win(game);
        game.AwaitResult();

        var box = Result.TimerLadderBoxRect;
        Assert.StartsWith(gapStart, box.TimerLadderDifferentText.Text);
        Assert.Equal((arrow, record), (box.TimeLadderArrowImage.Visible, box.TimerLadderTiedText.Visible));
        if (arrow)
            Assert.Equal(SpriteBox.Inst.GetUpperArrow(gapStart == "-" ? 1 : 0), box.TimeLadderArrowImage.Sprite);
    }

    [Theory]
    [InlineData(BOSS_DUNGEON)]
    [InlineData(RANDOM_RELIC)]
    [InlineData(LADDER_DUNGEON)]
    [InlineData(TIMER_LADDER_DUNGEON)]
    public void A_win_is_paid_though_the_game_is_closed_as_its_result_opens(DungeonType kind)
    {
        using var game = InFight(kind, Purse);
        Win(game);
        // Win returns as the result opens, before the payout, so the stock plus the rewards is
        // what the player is due. It is reckoned before the restart, which ends the game that this
        // outcome belongs to.
        var expected = Holdings(plus: Result.Outcome.Rewards);

        game.Restart();
        Assert.True(HasWon(kind));
        Assert.Equal(expected, Holdings());
    }

    [Fact]
    public void A_boss_level_past_a_stage_s_last_round_readies_its_result_and_pays_its_win()
    {
        // Rounds count from 0, so the last one is STAGE_ROUND_COUNT - 1 and this level lies one
        // past it.
        const int level = Enums.STAGE_ROUND_COUNT;
        using var game = WithGemStones(Purse, player => player.SetBestScore(BOSS_DUNGEON, level));
        FightUIManager.Inst.StartStage(BOSS_DUNGEON, level);
        game.AwaitFight();
        Win(game);

        AssertPaysWhatItShows(game, BOSS_DUNGEON_CLEAR);
        Assert.Equal(level + 1, Player.GetBestScore(BOSS_DUNGEON));
    }

    /// <summary>Plays until the result opens. A dungeon without an end is won for a few rounds, and then sat out.</summary>
    [Fact]
    public void A_stage_clear_is_recorded_under_the_stage_cleared()
    {
        using var game = WithGemStones(Purse);
        FightUIManager.Inst.StartStage(StageIndex.STAGE_2, 1);
        game.AwaitFight();
        Win(game);
        game.Quit();

        var clears = File.ReadAllLines(Path.Combine(game.ProfileFolder, AnalyticsLog.FileName))
            .Where(line => line.Contains("\"stageclear\""));
        // STAGE_2 follows the ten rounds of the first stage, and round 1 is its second: 10 + 2 =
        // 12. Single also fails if the clear is logged twice.
        Assert.Contains("\"Stage 12\"", Assert.Single(clears));
    }

    /// <summary>
    /// Overpower ends at the result or, in an endless dungeon, at a score of three; Stall then
    /// carries that dungeon to its end. In the other kinds the result is open by then, so Stall's
    /// condition is met from the start.
    /// </summary>
    private static void Win(GameDriver game)
    {
        var isEndless = GameManager.Inst.dungeonType is TIME_DUNGEON or LIMIT_DUNGEON;
        game.Overpower(() => Result.IsShown || (isEndless && DungeonManager.Inst.currentScore == EndlessRoundsWon));
        game.Stall(() => Result.IsShown);
    }

    /// <summary>
    /// Looks for the mark that the first win of a kind leaves: round 0, field STAGE_1_1, relic
    /// level 1 and so on. Boss and endless scores must match exactly, so a second, higher win would
    /// no longer count. The last arm serves the timer ladder, where a time below the default is a
    /// record.
    /// </summary>
    private static bool HasWon(DungeonType kind) =>
        kind switch
        {
            STAGE => Player.stageInventory.IsStageRoundClear(StageIndex.STAGE_1, 0),
            BOSS_DUNGEON => Player.GetBestScore(kind) == FirstBossLevel + 1,
            TIME_DUNGEON or LIMIT_DUNGEON => Player.GetBestScore(kind) == EndlessRoundsWon,
            CONQURE => Player.stageInventory.GetConqureProgress(ConqureFieldType.STAGE_1_1).isClear,
            RANDOM_RELIC => Player.GetRelicCard(RandomRelicType.RELIC_LEVEL_1).GotThis(),
            LADDER_DUNGEON => Player.GetLadderTier() == LadderTier.IRON,
            _ => Player.GetRankInventory().GetTimerScore() < RankInventory.RankScoreDefault,
        };

    private static void AssertPaysWhatItShows(GameDriver game, DungeonGameOverType ending)
    {
        // Drops picked up late would change the stock, so they are waited for before it is taken.
        // The rewards are added to that stock, AwaitResult lets the payout run, and the two must
        // then agree: nothing missing and nothing paid twice.
        game.Play(LastDropsSeconds);
        var outcome = Result.Outcome;
        var expected = Holdings(plus: outcome.Rewards);
        game.AwaitResult();

        Assert.Equal(ending, outcome.gameoverType);
        Assert.Equal(outcome.Rewards.Count, Result.RewardIcons.Count(icon => icon.IsShown));
        Assert.Equal(expected, Holdings());
    }

    /// <summary>The hero, and as many knights, shown in the result and all in one pose.</summary>
    private static void AssertPartyPoses(FigurePose pose, int knights)
    {
        var party = Result.Party;
        Assert.True(party.Box.IsShown);
        Assert.Equal(pose, party.Hero.Pose);
        // Hidden knights are left out of the count; with none shown, the check of their poses
        // passes by itself.
        var shown = party.Knights.Where(knight => knight.Box.IsShown).ToList();
        Assert.Equal(knights, shown.Count);
        Assert.All(shown, knight => Assert.Equal(pose, knight.Pose));
    }

    private static void AssertTakesOneFee(GameDriver game, Button button, DungeonType kind)
    {
        var expected = GemStones - StageDataBox.Inst.GetAdventureCost(kind);
        game.Tap(button);
        // The second tap aims at the same spot on the screen, where a button that still listened
        // would take the fee again.
        game.Tap(button.ScreenCenter);
        Assert.Equal(expected, GemStones);
        game.AwaitFight();
        Assert.False(Result.IsShown);
    }

    private static void AssertGoesHome(GameDriver game)
    {
        game.Tap(Result.HomeButton);
        game.AwaitFight();
        Assert.Equal((TOWN, false), (GameManager.Inst.dungeonType, Result.IsShown));
        Assert.All(FightStageManager.Inst.Enemies, enemy => Assert.IsType<RockObject>(enemy));
        // The number must fall, which also proves that there were rocks at all, since the check
        // above passes for an empty list.
        var rocks = FightStageManager.Inst.Enemies.Count;
        game.PlayUntil(() => FightStageManager.Inst.Enemies.Count < rocks, what: "the party mines again");
    }

    /// <summary>Everything that a fight can pay, as the player has it, with some rewards added.</summary>
    private static Dictionary<string, long> Holdings(IEnumerable<GachaRollPiece>? plus = null)
    {
        // ACC is a single total to which each piece adds one. The other types have an entry for
        // each index, keyed like "COST 3" and raised by the piece's amount.
        Dictionary<string, long> held = new()
        {
            [$"{GachaRollPieceType.ACC}"] = Player.accInventory.GetCurrentAccCount(),
        };
        Count<CostType>(GachaRollPieceType.COST, kind => Player.GetCost(kind));
        Count<MineralType>(GachaRollPieceType.INGOT, Player.GetIngotCount);
        Count<ItemIndex>(GachaRollPieceType.ITEM, Player.GetItemCount);
        Count<ItemBoxType>(GachaRollPieceType.ITEM_BOX, Player.GetItemBoxCount);
        Count<PotionType>(GachaRollPieceType.POTION, Player.GetPotionCount);
        foreach (var piece in plus ?? [])
        {
            if (piece.pieceType == GachaRollPieceType.ACC)
                held[$"{piece.pieceType}"]++;
            else
                held[$"{piece.pieceType} {piece.typeIndex}"] += piece.amount;
        }
        // The zero entries were needed up to here so that += finds its key; without them the
        // dictionaries hold just what is owned.
        return held.Where(entry => entry.Value != 0).ToDictionary();

        void Count<T>(GachaRollPieceType type, Func<T, int> owned)
            where T : struct, Enum
        {
            // The enum value becomes a number here so that the key matches the one made from a
            // reward's typeIndex.
            foreach (var kind in Enum.GetValues<T>())
                held[$"{type} {Convert.ToInt32(kind)}"] = owned(kind);
        }
    }
}
