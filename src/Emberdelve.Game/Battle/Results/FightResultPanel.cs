/*
 * Runs the end of a fight as a timed chain. DoFinish records the outcome, holds its rewards and
 * fills the panel; Step2 counts the scores up once the fade-in is over; the result box for this
 * kind of fight plays its finale; Step3 then grants the rewards, pops their icons in one by one
 * and brings up the buttons. Each link starts the next by timer or callback, so a finale that did
 * not call back would leave the player without rewards or buttons. The kind of fight is read live
 * from the game manager and picks the box, the scores and the buttons.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Screens;
using Emberdelve.Game.Shell;
using static Emberdelve.Game.Rules.CloudDataSaveType;
using static Emberdelve.Game.ScoreingBoxTextType;

namespace Emberdelve.Game.World;

/// <summary>Closes every fight: counts its figures up, pays its rewards, and offers the way home or onward.</summary>
/// <param name="figure">Makes the figures of the hero and the knights, which the screens draw.</param>
public sealed partial class FightResultPanel(Func<float, IResultFigure> figure) : MainPanel(MainPanelType.FIGHT_RESULT)
{
    private const float fadeT = 0.7f;
    private const float aniT = 0.75f;

    // Each reward pops in from this much of its size.
    private const float RewardBounce = 1.5f;

    /// <summary>
    /// Icons on loan from the shared pool. They stay here while the result is on view and go back
    /// when the next result is set up.
    /// </summary>
    private readonly List<ItemIcon> resultColumns = [];
    /// <summary>
    /// Set by DoFinish before anything reads it. It suppresses the advice on losing as well as the
    /// buttons for another try or the next fight.
    /// </summary>
    private bool isDirectOver;

    /// <summary>
    /// Null until DoFinish has run, so the steps that read it must come after that call.
    /// </summary>
    public FightOutcome Outcome { get; private set; } = null!;
    internal IReadOnlyList<ItemIcon> RewardIcons => resultColumns;

    protected override bool IsBlackBackground => false;

    private static GameManager Game => GameManager.Inst;
    private static DungeonType Kind => Game.dungeonType;

    /// <summary>Who fought, posed in the result shown.</summary>
    internal ResultParty Party => ShownBox.Party;

    /// <summary>
    /// Stage, boss, time and limit fights share the default box; the other four kinds each have
    /// their own.
    /// </summary>
    private ResultBox ShownBox =>
        Kind switch
        {
            DungeonType.CONQURE => ConqureFieldBox,
            DungeonType.RANDOM_RELIC => RandomRelicBoxRect,
            DungeonType.LADDER_DUNGEON => LadderBoxRect,
            DungeonType.TIMER_LADDER_DUNGEON => TimerLadderBoxRect,
            _ => HeroKnightBox,
        };

    /// <summary>
    /// SetInfo shows these scores and Step2 counts the same ones up, so a kind added here needs a
    /// matching branch in Step2. The ladder kinds list none, because their boxes present the result
    /// themselves.
    /// </summary>
    private static ScoreingBoxTextType[] Scores =>
        Kind switch
        {
            DungeonType.STAGE or DungeonType.RANDOM_RELIC => [KILL_COUNT],
            DungeonType.BOSS_DUNGEON => [BEST_SCORE],
            DungeonType.TIME_DUNGEON => [KILL_COUNT, SCORE, BEST_SCORE],
            DungeonType.LIMIT_DUNGEON => [SCORE, BEST_SCORE],
            DungeonType.CONQURE => [CONQURE_PER],
            _ => [],
        };

    /// <summary>
    /// Makes the pictures that the result of the fight under way will show ready, however it ends: the party, the
    /// panel with its rays, frames and buttons, and the icons of what a win pays.
    /// </summary>
    public void MakeArtReady()
    {
        ShownBox.Party.MakeReady();
        // Boxes that belong to other kinds of fight are left out, since this result will not show
        // them.
        Image.MakeReadyWithin(Box, leaves: box => Boxes.Any(other => other != ShownBox && other.Box == box));
        foreach (var piece in FightOutcome.WhatAWinPays())
        {
            // An icon is borrowed only to prepare its picture and goes straight back to the pool.
            // It is made ready for the bounce scale because SpawnRewardCallback pops icons in at
            // that size, larger than they rest at.
            var icon = MainUIManager.Inst.GetPoolingItemIcon(RewardHead, new(RewardSize));
            icon.SetEnable(piece);
            Image.MakeReadyWithin(icon.Box, RewardBounce);
            icon.SetPoolingDisable();
        }
    }

    /// <param name="isDirect">The player left the fight from the options.</param>
    public void DoFinish(DungeonGameOverType gameOverType, bool isDirect)
    {
        Log.Info($"********            {gameOverType}");
        isDirectOver = isDirect;
        // The outcome must exist before the hold and SetInfo, both of which use it. The hold is
        // keyed by this panel, and Step3 grants it by the same key; the result boxes hold their
        // own prizes under their own keys.
        Outcome = new(gameOverType);
        // The clear is on record from here on, so its rewards must survive a quit during the show.
        PendingGrants.Inst.Hold(this, Outcome.GiveResults);
        SoundManager.Inst.DoSFX(Outcome.tempClear ? SoundSFXType.DUNGEON_SUCCESS : SoundSFXType.DUNGEON_FAILED);
        SetInfo();
        // The wait equals the fade-in begun in SetInfo, so counting starts when the panel is fully
        // opaque.
        After(fadeT, Step2);
    }

    /// <summary>
    /// The back key does nothing here: the way out is through the buttons, which appear only after
    /// the rewards have been granted.
    /// </summary>
    public override void DoAndroidBack() { }

    /// <summary>
    /// Puts the panel in its starting state for this outcome. The panel serves fight after fight,
    /// so whatever the last result left behind, such as icons, buttons and the visible box, is
    /// reset here.
    /// </summary>
    private void SetInfo()
    {
        var (title, color) =
            Outcome.tempClear ? ("CLEAR", GradientTextColorType.GREEN)
            : Outcome.IsTimeOver ? ("TIME OVER", GradientTextColorType.ORANGE)
            : ("GAME OVER", GradientTextColorType.RED);
        (EndTitleText.Text, EndTitleText.Gradient) = (title, ColorBox.Inst.GetTextGradient(color));
        StageNameText.Text = ShownBox.Name;
        // Exactly one box stays visible, and it is the one prepared just below.
        foreach (var box in Boxes)
            box.Visible = box == ShownBox;
        ShownBox.Prepare(Outcome.tempClear);
        StageTitle(Outcome.tempClear);
        TextBox.Show(Scores);
        // A best score that stays as it is shows from the start: a box would read 0 until the count-up began.
        if (Kind is DungeonType.BOSS_DUNGEON or DungeonType.LIMIT_DUNGEON)
            TextBox[BEST_SCORE].UpdateText(DataManager.Inst.GetBestScore(Kind));
        DisableColumns();
        SetRewardBox(Outcome.Rewards.Count);
        LossAdviceText.Visible = IsLostToStrength;
        // Hidden until DoEndButtons, so the player cannot leave while the rewards are still being
        // shown.
        ButtonHeadRect.Hide();
        Box.Opacity = 0;
        Box.OpacityTo(1, fadeT);
    }

    // A fight that the party was too weak for, and did not leave of its own accord.
    private bool IsLostToStrength =>
        !Outcome.tempClear
        && !isDirectOver
        && Kind is DungeonType.STAGE or DungeonType.BOSS_DUNGEON or DungeonType.CONQURE or DungeonType.RANDOM_RELIC;

    /// <summary>
    /// Hands the icons back before forgetting them. Without the clear, the next call would return
    /// the same icons to the pool a second time.
    /// </summary>
    private void DisableColumns()
    {
        foreach (var icon in resultColumns)
            icon.SetPoolingDisable();
        resultColumns.Clear();
    }

    private void Step2()
    {
        SoundManager.Inst.DoSFX(SoundSFXType.DUNGEON_RESULT_ROLL);
        var (fight, best) = (DungeonManager.Inst, DataManager.Inst.GetBestScore(Kind));
        foreach (var score in Scores)
        {
            // The float arguments pick the overload that writes a percentage: a current score of
            // 30 against a target of 40 counts from 0 to 0.75. The other scores use the overload
            // for whole numbers.
            if (score == CONQURE_PER)
                TextBox[score].DoNumberingText(0f, (float)fight.currentScore / fight.scoreTarget, aniT);
            else if (score == BEST_SCORE)
                TextBox[score].DoNumberingText(Kind == DungeonType.TIME_DUNGEON ? 0 : best, best, aniT);
            else
                TextBox[score]
                    .DoNumberingText(0, score == SCORE ? fight.currentScore : FightUIManager.Inst.tempKillCount, aniT);
        }
        // With scores on view the finale waits 0.75 seconds for the count-up. Without them it
        // waits 1 - 0.7 = 0.3 seconds, which puts it one second after DoFinish.
        After(TextBox.Visible ? aniT : 1 - fadeT, () => ShownBox.Finish(Outcome.tempClear, Step3));
    }

    /// <summary>
    /// Passed to the result box as its done callback. The grant comes first, so the rewards are
    /// already paid while their icons are still popping in.
    /// </summary>
    private void Step3()
    {
        PendingGrants.Inst.Grant(this);
        if (Outcome.tempClear)
            ResultBox.Celebrate(EndTitleText);
        Run(SpawnRewardCallback());
    }

    /// <summary>
    /// Each reward takes 0.2 seconds and the buttons follow half a second after the last: three
    /// rewards give 3 × 0.2 + 0.5 = 1.1 seconds, none gives 0.5. Only the display happens here, as
    /// Step3 has already paid.
    /// </summary>
    private IEnumerator<Wait> SpawnRewardCallback()
    {
        foreach (var piece in Outcome.Rewards)
        {
            var icon = MainUIManager.Inst.GetPoolingItemIcon(RewardHead, new(RewardSize));
            resultColumns.Add(icon);
            icon.SetEnable(piece);
            // Scrolls to each new icon, so that a long list of rewards does not pop in out of
            // view.
            RewardScroll.ScrollTo(icon.Box);
            TweenHelper.Inst.BounceObject(icon.Box, 0.2f, new(RewardBounce));
            SoundManager.Inst.DoSFX(SoundSFXType.GACHA_ROLL_TICK);
            yield return Wait.Seconds(0.2f);
        }
        yield return Wait.Seconds(0.5f);
        DoEndButtons();
    }

    private void DoEndButtons()
    {
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
        ButtonHeadRect.Show();
        TweenHelper.Inst.BounceObject(ButtonHeadRect, 0.5f, new(1.1f), Ease.OutSine);
        // The advert check waits until the bounce of the buttons, also half a second long, has
        // ended.
        After(0.5f, CheckInterstitialAD);
        UpdateButtons();
        if (Outcome.tempClear)
            SaveClear();
    }

    /// <summary>
    /// Runs only after a win, and after Step3 and the box's finale have made their grants, so the
    /// saved inventories include what the fight paid.
    /// </summary>
    private static void SaveClear() =>
        CloudManager.Inst.DoSaveData(
            true,
            true,
            true,
            [
                USER_STATS,
                STAGE_INVENTORY,
                ITEM_INVENTORY,
                SKILL_INVENTORY,
                KNIGHT_INVENTORY,
                ACC_INVENTORY,
                RANK_INVENTORY,
                DUNGEON_BOSS_LEVEL,
                DUNGEON_TIME_LEVEL,
                DUNGEON_LIMIT_LEVEL,
            ]
        );

    /// <summary>
    /// At most one of the two fight buttons shows. A win with a further fight offers the next one;
    /// a loss, or a win with nothing beyond it, offers another try. A won league duel offers
    /// neither, and nor does a fight left from the options.
    /// </summary>
    private void UpdateButtons()
    {
        var hasNext = Kind switch
        {
            DungeonType.STAGE => Game.targetRound < Enums.STAGE_ROUND_COUNT - 1,
            DungeonType.BOSS_DUNGEON => true,
            DungeonType.CONQURE => FightOutcome.PickNextConqureMap(Game.conqureFieldType) is not null,
            _ => false,
        };
        var isLeagueWon = Outcome.tempClear && Kind == DungeonType.LADDER_DUNGEON;
        NextButton.Visible = !isDirectOver && Outcome.tempClear && hasNext;
        TryAgainButton.Visible = !isDirectOver && !NextButton.Visible && !isLeagueWon;
        NextButton.ShowFee(Kind, "{0}/{1}");
        TryAgainButton.ShowFee(Kind, "{0}/{1}");
        // NextName is asked only while the next button is visible. For a conquest that guarantees
        // a next map, which NextName relies on when it unwraps the value.
        NextStageGuideText.Text =
            NextButton.Visible && NextName() is { } name ? $"{ExtraTextType.NEXT.Text()} -> <color=yellow>{name}" : "";
    }

    private static string? NextName() =>
        Kind switch
        {
            DungeonType.STAGE => $"{TranslateDataBox.Inst.GetStageName(Game.targetStage)}-{Game.targetRound + 2}",
            DungeonType.CONQURE => DataManager
                .Inst.GetStageInventory()
                .GetConqureProgress(FightOutcome.PickNextConqureMap(Game.conqureFieldType)!.Value)
                .GetNameString(),
            _ => null,
        };

    /// <summary>
    /// An advert needs both a player who has not switched adverts off and an ending listed in the
    /// array.
    /// </summary>
    private void CheckInterstitialAD()
    {
        if (!DataManager.Inst.IsNoADS() && ADSManager.interstitialDungeonADArray.Contains(Outcome.gameoverType))
            ADSManager.Inst.ShowInterstitialAd();
    }

    private void ToHome()
    {
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
        FightUIManager.Inst.FightToHome();
    }

    /// <summary>
    /// Charges the fee for the current kind of fight. On false the callers return at once and the
    /// player stays on the result.
    /// </summary>
    private static bool TryPayFee(PriceButton button)
    {
        if (!button.TryPayFee(Kind))
            return false;
        SoundManager.Inst.DoSFX(SoundSFXType.PURCHASE_LEVEL_1);
        return true;
    }

    private void ToTryAgain()
    {
        if (TryPayFee(TryAgainButton))
            FightUIManager.Inst.FightToFight(Kind);
    }

    private void ToNext()
    {
        if (!TryPayFee(NextButton))
            return;
        // The map must move on before FightToFight, which is given only the kind of fight. The
        // unwrap relies on the next button being visible only when there is a next map.
        if (Kind == DungeonType.CONQURE)
            Game.conqureFieldType = FightOutcome.PickNextConqureMap(Game.conqureFieldType)!.Value;
        // A stage moves to its next round explicitly; the other kinds are started by kind alone.
        if (Kind == DungeonType.STAGE)
            FightUIManager.Inst.FightToFight(Game.targetStage, Game.targetRound + 1);
        else
            FightUIManager.Inst.FightToFight(Kind);
    }
}
