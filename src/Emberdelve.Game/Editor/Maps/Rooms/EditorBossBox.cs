/*
 * Edits the boss of the room that the room panel currently holds. Room and Boss are looked up on
 * each access, so the inputs and labels follow the panel without a copy of their own. An input's
 * change is limited, written straight into the spawn info, shown in its label and then passed on
 * to redraw the markers on the map. SetEnable must run after the panel has its room, because it
 * reads all the values again.
 */
using System.Globalization;
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Shell;

/// <summary>The boss of a floor or final boss room: its kind, level, power and where it stands.</summary>
public sealed class EditorBossBox : Widget
{
    /// <summary>
    /// Channels run from 0 to 1: this is red 255, green 235, blue 4 out of 255.
    /// </summary>
    private static readonly Color Yellow = new(1, 0.92156863f, 0.015686275f);

    /// <summary>
    /// Set while a boss room's box is shown; meanwhile a click on the map places the boss. It belongs to the one box,
    /// so a new game starts without it.
    /// </summary>
    public bool BoxEnable { get; private set; }

    public NumberInput IndexInput { get; private set; } = null!;
    public NumberInput LevelInput { get; private set; } = null!;
    public NumberInput PowerInput { get; private set; } = null!;
    public Label NodeText { get; } = Kit.Label().Small().Left();
    public Label NameText { get; } = Kit.Label().Small().Left();
    public Label BossTypeText { get; } = Kit.Label().Heading().OneLine();

    /// <summary>
    /// The captions belong to the inputs, so they can be used only after Build has made those.
    /// </summary>
    public Label IndexText => IndexInput.CaptionText;
    public Label LevelText => LevelInput.CaptionText;
    public Label PowerText => PowerInput.CaptionText;

    private static RoomInfo Room => EditorHandler.Inst.roomHandler.roomInfoPanel.roomInfo;
    private static RoomBossSpawnInfo Boss => Room.bossSpawnInfo;

    /// <summary>
    /// One decimal and grouped digits, whatever the system's culture: 1250 gives 1,250.0.
    /// </summary>
    public static string FormatPower(double power) => power.ToString("N1", CultureInfo.InvariantCulture);

    public void SetEnable()
    {
        BoxEnable = true;
        foreach (var input in new[] { IndexInput, LevelInput, PowerInput })
            input.Refresh();
        UpdateIndexText();
        UpdateLevelText();
        UpdatePowerText();
        UpdateBossTypeText();
        UpdateNodeText();
    }

    public void SetDisable() => BoxEnable = false;

    /// <summary>
    /// Stores the level type, but the heading that is redrawn depends on the room's type.
    /// </summary>
    public void OnToggleChanged(EnemyLevelType levelType)
    {
        Boss.SetLevelType(levelType);
        UpdateBossTypeText();
    }

    public void UpdateIndexText()
    {
        IndexText.Text = $"인덱스 : <color=yellow>{(int)Boss.minionIndex}</color>";
        NameText.Text = MinionDataBox.Inst.GetMinionName(Boss.minionIndex);
    }

    public void UpdateLevelText() => LevelText.Text = $"레벨 : <color=yellow>{Boss.TargetStatLevel}</color>";

    public void UpdatePowerText() => PowerText.Text = $"파워 : <color=yellow>{FormatPower(Boss.TargetPow)}배</color>";

    public void UpdateBossTypeText() =>
        (BossTypeText.Text, BossTypeText.Color) =
            Room.roomType == RoomType.END_BOSS ? ("최종 보스", Color.Red) : ("층 보스", Yellow);

    public void UpdateNodeText() => NodeText.Text = $"현재 노드 {Boss.spawnNode.X},{Boss.spawnNode.Y}";

    protected override void Build(Box root)
    {
        // The captions start empty because the Update methods write them, with the value in
        // colour.
        IndexInput = new("", () => (int)Boss.minionIndex, OnIndexInputChanged);
        LevelInput = new("", () => Boss.TargetStatLevel, OnLevelInputChanged);
        PowerInput = new("", () => Boss.TargetPow, OnPowerInputChanged) { Format = FormatPower };
        root.Column(
            Kit.Row(BossTypeText, NameText.Grow()).Aligned(Align.Center),
            IndexInput,
            LevelInput,
            PowerInput,
            NodeText
        );
    }

    private void OnIndexInputChanged(int typed)
    {
        // Clamp turns the typed number into a minion kind, so the label can show another number
        // than the one typed.
        Boss.SetIndex(EditorMinions.Clamp(typed));
        UpdateIndexText();
        EditorHandler.Inst.roomHandler.UpdateRoomEnemies();
    }

    private void OnLevelInputChanged(int level)
    {
        // The lowest level is 1: typing 0 or -5 stores 1.
        Boss.SetTargetStatLevel(Math.Max(level, 1));
        UpdateLevelText();
        EditorHandler.Inst.roomHandler.UpdateRoomEnemies();
    }

    private void OnPowerInputChanged(double power)
    {
        // The lowest power is 1, so 0.5 is stored as 1; 2.5 passes unchanged.
        Boss.SetTargetPow((float)Math.Max(power, 1));
        UpdatePowerText();
        EditorHandler.Inst.roomHandler.UpdateRoomEnemies();
    }
}
