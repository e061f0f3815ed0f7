/*
 * Keeps the status display of the main scene current: currency boxes, hero power, stage name, gold
 * per minute, the no-ads icon and the autosave notice. Callers change the game data first and then
 * call the matching update method, which reads the value again. Currency appears twice, in the
 * boxes looked up by CostType and in the single box above an open tab.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Screens;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Shell;

public sealed partial class MainUIManager
{
    private const float WalletWidth = 470;
    /// <summary>
    /// Room for two cost boxes, one above the other, with one tiny gap between them.
    /// </summary>
    private const float WalletHeight = 2 * MainCostBox.Height + Gap.Tiny;

    private readonly Label goldPerMinuteText = Kit.Label().Font(28).Gold().OneLine();
    private readonly Box GoldPerMinuteRect = Kit.Row().Plate().Padded(Gap.Medium, 0);
    private readonly Image NoADSImage = Kit.Icon("icons/no-ads", 48);
    /// <summary>
    /// Indexed by the numeric value of CostType, so it needs a slot for every value.
    /// </summary>
    private MainCostBox[] costBoxes = null!;

    public MainPlayerBox playerBox { get; } = new();
    public TopPlayerBox topPlayerBox { get; } = new();
    public Label StageNameText { get; } = Kit.Label().Font(30).OneLine();
    public Label RoundText { get; } = Kit.Label().Small().Gold().OneLine();

    private MainCostBox PanelCostBox => downButtonHead.PanelCostBox;
    private Label autoSaveText => downButtonHead.Notice;

    public MainCostBox GetCostBox(CostType type) => costBoxes[(int)type];

    public void UpdateCostBox(CostType type, CostBoxAnimationLevel ani, int amount, bool spawnHoverText)
    {
        GetCostBox(type).UpdateCostText(ani, amount, directionUp: false, spawnHoverText);
        // Income arrives while a tab is open, and its box must not lag behind the one above.
        PanelCostBox.UpdateCostText(CostBoxAnimationLevel.NONE, 0, true, false);
    }

    /// <summary>
    /// Chooses the currency shown above the open tab; DownButtonHead calls it whenever a tab is
    /// selected.
    /// </summary>
    public void InitializePanelCostBox(CostType costType) => PanelCostBox.Initialize(costType);

    /// <param name="spawnHoverText">False where a screen is opening over the tab, which would leave the text floating.</param>
    public void UpdatePanelCostBox(
        CostBoxAnimationLevel ani = CostBoxAnimationLevel.NONE,
        int amount = 0,
        bool spawnHoverText = true
    ) => PanelCostBox.UpdateCostText(ani, amount, directionUp: true, spawnHoverText);

    public Vector2 GetCostBoxAnchorPos(CostType type) => GetCostBox(type).GetAnchorPos();

    public void UpdatePowerText() => playerBox.UpdatePower();

    public void UpdateTopPlayerInfo() => topPlayerBox.UpdatePlayerInfo();

    public void CheckPowerUpPopup(IUnitStats targetStats)
    {
        // The change is marked complete only together with the popup, so a FOR_VIDEO build does
        // neither. The power text below is refreshed in every case.
        if (GameManager.Inst.buildType != BuildType.FOR_VIDEO && targetStats.PowerChanged())
        {
            centerPopup.SetEnable(CenterPopupType.POWER_UP, targetStats.Power);
            targetStats.SetPowerComplete();
        }
        playerBox.UpdatePower();
    }

    public void UpdateStageNameText()
    {
        // Both labels are set from one switch so that they change together. The stage round is
        // stored from zero and shown from one, so targetRound 4 reads as 5; the town's round index
        // is shown as it comes. Every other dungeon type shows its own name in place of a round.
        var (game, texts) = (GameManager.Inst, TranslateDataBox.Inst);
        (StageNameText.Text, RoundText.Text) = game.dungeonType switch
        {
            DungeonType.STAGE => (
                texts.GetStageNameString(0),
                $"{texts.GetStageName(game.targetStage)} - {game.targetRound + 1}"
            ),
            DungeonType.TOWN => (
                MineralDataBox.Inst.GetMineInformation(DataManager.Inst.GetCurrentMineType()).GetNameString(),
                $"{DataManager.Inst.GetRoundIndex()}"
            ),
            _ => (texts.GetStageNameString(1), texts.GetDungeonTypeName(game.dungeonType)),
        };
    }

    /// <summary>
    /// N0 drops decimals and groups the digits, so 12345 reads 12,345 under an English culture.
    /// </summary>
    public void UpdateGoldPerMinute() => goldPerMinuteText.Text = $"{TownFightManager.GoldPerMinute():N0}";

    public void SetGoldPerMinuteBox(bool shown) => GoldPerMinuteRect.Visible = shown;

    public void UpdateNoADS() => NoADSImage.Visible = DataManager.Inst.IsNoADS();

    public void AutoSaveCompleteCallback()
    {
        // A fade still running from an earlier save would go on dimming the text, so it is stopped
        // first. White also restores full opacity; the notice then stays for half a second and
        // fades over one second.
        Tween.Kill(autoSaveText);
        autoSaveText.Color = Color.White;
        autoSaveText.FadeTo(0, 1).Delayed(0.5f);
    }
}
