namespace Emberdelve.Tools;

/// <summary>Plays by pressing what a player can see: it follows the guide's arrow, and spends what it earns.</summary>
public sealed partial class Bot(GameDriver game, TextWriter trace)
{
    private const float PressSeconds = 0.6f;
    private const int MostPresses = 40;
    private static readonly TimeSpan ChoreInterval = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(10);

    private readonly DateTimeOffset start = game.Clock.GetUtcNow();
    private TimeSpan questBegan,
        nextChores,
        nextAttempt;

    /// <summary>The longest time spent on one quest of the guide's fixed chain.</summary>
    public TimeSpan LongestStall { get; private set; }

    /// <summary>When the first piece came off the anvil.</summary>
    public TimeSpan? FirstForge { get; private set; }

    /// <summary>When the first round of a stage was won.</summary>
    public TimeSpan? FirstStageWin { get; private set; }

    public static int StageRoundsCleared =>
        Player.GetStageInventory().stageProgresses.Sum(stage => stage.stageClears.Count(won => won));

    private static DataManager Player => DataManager.Inst;

    private static MainUIManager Main => MainUIManager.Inst;

    private static TownQuest Quest => Player.GetCurrentTownQuest();

    private static bool InTown => GameManager.Inst.dungeonType == DungeonType.TOWN;

    private TimeSpan Now => game.Clock.GetUtcNow() - start;

    public void Play(TimeSpan duration)
    {
        while (Now < duration)
        {
            if (ADSManager.Inst.IsShowing)
                game.WatchAdvert();
            else if (!InTown)
                SeeFightThrough();
            else if (Main.miniQuestPanel.isBright)
                Claim();
            else if (Now >= nextChores)
                DoChores();
            else if (Now >= nextAttempt)
                AttemptQuest();
            game.Play(1);
            NoteProgress();
        }
    }

    private void NoteProgress()
    {
        if (!Quest.isLoopingQuest && Now - questBegan > LongestStall)
            LongestStall = Now - questBegan;
        // Melting ingots counts there too, but it opens long after the first forge.
        if (FirstForge is null && Player.GetAchiveQuest(AchivementQuestType.OUT_SMELT_COUNT).GetCurrentCount() > 0)
            FirstForge = Now;
        if (FirstStageWin is null && StageRoundsCleared > 0)
            FirstStageWin = Now;
    }

    private void Claim()
    {
        Tidy();
        if (!Press(Main.miniQuestPanel.myButton))
            return;
        nextAttempt = questBegan = Now;
        trace.WriteLine(
            $"{Now:hh\\:mm\\:ss} quest {Quest.GuideIndex} {Quest.questType} x{Quest.Goal}: level {Player.GetGuildLevel()}, "
                + $"round {Player.GetRoundIndex()}, power {Player.GetHeroCard().GetPower()}, "
                + string.Join(
                    ' ',
                    Enum.GetValues<CostType>().Select(currency => $"{currency} {Player.GetCost(currency)}")
                )
        );
    }

    private void AttemptQuest()
    {
        Tidy();
        for (var presses = 0; presses < MostPresses && InTown && !Quest.IsClear(); presses++)
        {
            if (!DecideForgedPiece() && !(Main.questArrow.IsShown && Press(Main.questArrow.currentTargetRect)))
                break;
        }
        // The arrow leaves the choice of a hunting ground to the player, who picks the hardest round already won.
        if (Quest.questType == TownQuestType.KILL_MOB && Main.IsPopup())
        {
            var won = Player
                .GetStageInventory()
                .stageProgresses.SelectMany(stage =>
                    stage.stageClears.Select((isWon, round) => (stage.stageIndex, round, isWon))
                )
                .LastOrDefault(entry => entry.isWon);
            if (won.isWon)
                EnterStage(won.stageIndex, won.round);
            else
                EnterStage(Player.GetStageInventory().GetBestStage());
        }
        nextAttempt = Now + RetryInterval;
    }

    /// <summary>Challenges a round of a stage; by default the stage's first round not yet won.</summary>
    private void EnterStage(StageIndex stage, int? round = null)
    {
        var adventure = Main.GetPanel<AdventurePanel>();
        Press(adventure.toggles[(int)AdventureType.STAGE].myButton);
        Press(adventure.PickQuestArrowDungeonSelect(stage));
        if (round is { } chosen)
            Press(adventure.PickQuestArrowDungeonSelect(chosen));
        Press(adventure.stagePopupBox.ChallangeButton);
    }

    private void SeeFightThrough()
    {
        // A fight that did not finish the quest is tried again only after growing for a while.
        nextAttempt = Now + ChoreInterval;
        Press(GameDriver.ReviveOffer.SkipButton);
        Press(GameDriver.Result.HomeButton);
    }

    /// <summary>Closes whatever covers the town.</summary>
    private void Tidy()
    {
        for (var presses = 0; presses < MostPresses && InTown && !game.CanTap(Main.miniQuestPanel.myButton); presses++)
        {
            if (DecideForgedPiece() || Press(game.Find<SaveBatteryPanel>().CloseButton))
                continue;
            game.Press(Key.Escape);
            game.Play(PressSeconds);
        }
    }

    /// <returns>False if the control is hidden, switched off or out of reach.</returns>
    private bool Press(Box? control)
    {
        var target = control
            ?.Descendants()
            .OfType<Box>()
            .FirstOrDefault(box => box is { TakesPointer: true, IsShown: true });
        if (target is null or Button { Interactable: false } || !game.CanReach(target))
            return false;
        game.Tap(target);
        game.Play(PressSeconds);
        return true;
    }
}
