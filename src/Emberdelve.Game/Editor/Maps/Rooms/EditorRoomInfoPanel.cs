/*
 * Shows and edits the room that the room handler has as its target. SetEnable fills the controls
 * for that room, and the change handlers write to its RoomInfo, refresh the texts that depend on
 * it and then ask the handler to update the enemies. Nothing of the room is cached here: roomInfo
 * is looked up on each use, so a change of target changes what the handlers edit. UpdatePanels
 * matches the visible boxes to the room type, while SetToggle holds the active tool.
 */
using Emberdelve.Game.Rules;
using static Emberdelve.Game.Shell.EditorRoomInfoToggleType;

namespace Emberdelve.Game.Shell;

/// <summary>The selected room: its type, respawn time, enemy levels and tools, and the box of its enemies.</summary>
public sealed partial class EditorRoomInfoPanel : Widget
{
    /// <summary>
    /// Stored as the respawn time of a room that does not respawn its enemies.
    /// </summary>
    private const float NoRespawn = -1;
    private const float ShortestRespawn = 10;
    private static readonly Color Yellow = new(1, 0.92156863f, 0.015686275f);
    private static readonly Color Cyan = new(0, 1, 1);

    /// <summary>
    /// Indexed by the tool's number, from NONE to REMOVE_BOSS_WALL. A tool inserted into the enum
    /// needs its entry at the same position.
    /// </summary>
    private static readonly (string Text, Color Color)[] ToolTitles =
    [
        ("선택중", Color.White),
        ("룸 그리기", Color.Green),
        ("룸 지우기", Color.Red),
        ("벽 그리기", Color.Green),
        ("벽 지우기", Color.Red),
        ("보스벽 그리기", Color.Green),
        ("보스벽 지우기", Color.Red),
    ];

    /// <summary>
    /// Indexed by the number of RoomType, so the order must match that enum.
    /// </summary>
    private static readonly (string Text, Color Color)[] TypeTitles =
    [
        ("일반", Color.White),
        ("룸웨이브", Yellow),
        ("필드보스 룸", Color.Green),
        ("층보스", Cyan),
        ("최종보스", Color.Red),
    ];

    public EditorRoomInfoToggleType lastestToggleType { get; private set; }

    public int targetedRoomIndex => Rooms.GetTargetRoomIndex();
    public RoomInfo roomInfo => EditorHandler.Inst.currentMapObject.GetRoomInfo(targetedRoomIndex);
    public WaveSpawnInfo waveSpawnInfo => roomInfo.waveSpawnInfo;

    private static EditorRoomHandler Rooms => EditorHandler.Inst.roomHandler;

    public RoomEnemySpawnInfo GetEnemySpawnInfo() => roomInfo.enemySpawnInfo;

    public void SetEnable()
    {
        Visible = true;
        targetIndexText.Text = $"선택됌 {targetedRoomIndex + 1}";
        RegenerateEnemyColumns();
        // Drops the tool left from the room shown before, so that it does not carry over to this
        // one.
        SetToggle(NONE);
        RoomTypeDropDown.Value = (int)roomInfo.roomType;
        UpdateRoomTypeText();
        UpdateRespawnTimeText();
        UpdatePanels();
        // The enemy box may still hold an entry of the previous room, so it is closed.
        enemyBox.SetDisable();
    }

    public void SetDisable()
    {
        Visible = false;
        bossBox.SetDisable();
        waveBox.SetDisable();
    }

    public void SetToggle(EditorRoomInfoToggleType tool)
    {
        // Stored before the player controller is told, because that call carries no argument and
        // the new tool must already be readable here.
        lastestToggleType = tool;
        EditorPlayerController.Inst.OnRoomInfoToggleChanged();
        foreach (var toggle in toggles)
            toggle.SetSelected(toggle.toggleType == tool);
        // SET_BOSS_POS has no title, so the status text keeps its last content. It has no toggle
        // either, so the loop above leaves them all unselected.
        if (tool != SET_BOSS_POS)
            (statsText.Text, statsText.Color) = ToolTitles[(int)tool];
    }

    public void OnDropDownChanged(int type)
    {
        // The type is written first because the updates below read it back from the room. The
        // respawn update also comes before UpdatePanels, since it may change the time that the
        // input shows.
        roomInfo.SetRoomType((RoomType)type);
        UpdateRoomTypeText();
        UpdateRespawnTimeText();
        UpdatePanels();
        Rooms.UpdateRoomEnemies();
    }

    public void UpdateRoomTypeText() => (RoomTypeText.Text, RoomTypeText.Color) = TypeTitles[(int)roomInfo.roomType];

    /// <summary>Only an ordinary room respawns its enemies.</summary>
    public void UpdateRespawnTimeText()
    {
        // Changing an ordinary room with a time of 30 into a wave room stores -1. This method does
        // not bring the 30 back when the room becomes ordinary again.
        if (roomInfo.roomType != RoomType.NORMAL && roomInfo.RespawnTime != NoRespawn)
        {
            roomInfo.SetRespawnTime(NoRespawn);
            RespawnInput.Refresh();
        }
        RespawnText.Color = roomInfo.GetRespawnAble() ? Yellow : Color.Red;
    }

    public void OnRespawnTimeChanged(double typed)
    {
        var seconds = (float)typed;
        // Zero and below mean no respawn, and a positive time is at least 10: 4 becomes 10, 25
        // stays 25, and 0 or -3 becomes -1.
        if (seconds < ShortestRespawn)
            seconds = seconds > 0 ? ShortestRespawn : NoRespawn;
        roomInfo.SetRespawnTime(seconds);
        // Also puts the time back to -1 if the room is not an ordinary one, whatever was typed.
        UpdateRespawnTimeText();
        Rooms.UpdateRoomEnemies();
    }

    public void OnMinLevelChanged(int level)
    {
        // Levels start at 1, so a typed 0 or -5 is stored as 1.
        GetEnemySpawnInfo().SetMinLevel(Math.Max(level, 1));
        UpdateLevelText();
        Rooms.UpdateRoomEnemies();
    }

    public void OnMaxLevelChanged(int level)
    {
        GetEnemySpawnInfo().SetMaxLevel(Math.Max(level, 1));
        UpdateLevelText();
        Rooms.UpdateRoomEnemies();
    }

    public void UpdateLevelText()
    {
        MinLevelText.Text = $"최소 : <color=yellow>{GetEnemySpawnInfo().MinLevel}</color>";
        MaxLevelText.Text = $"최대 : <color=yellow>{GetEnemySpawnInfo().MaxLevel}</color>";
    }

    /// <summary>Shows the enemy list, the boss or the waves, by the room's type.</summary>
    public void UpdatePanels()
    {
        var room = roomInfo;
        // The number is a position in both panel arrays: 0 for the enemy list, 1 for the boss, 2
        // for the waves. A WAVE room thus shows leftPanels[2] and rightPanels[2] and hides the
        // other pairs.
        var shown = room.roomType switch
        {
            RoomType.NORMAL or RoomType.FIELD_BOSS => 0,
            RoomType.WAVE => 2,
            _ => 1,
        };
        foreach (var (index, panel) in leftPanels.Index())
            (panel.Visible, rightPanels[index].Visible) = (index == shown, index == shown);
        // Both boxes are closed before one is opened, so going from a wave room to an ordinary one
        // leaves neither enabled.
        bossBox.SetDisable();
        waveBox.SetDisable();
        switch (shown)
        {
            case 0:
                MinLevelInput.Refresh();
                MaxLevelInput.Refresh();
                UpdateLevelText();
                RespawnInput.Refresh();
                break;
            case 2:
                waveTimeInput.Text = $"{room.waveSpawnInfo.WaveTime}";
                waveBox.SetEnable();
                break;
            default:
                // Showing a boss room also writes to its data: the boss is given the BOSS level
                // type here, before its box opens.
                room.bossSpawnInfo.levelType = EnemyLevelType.BOSS;
                bossBox.SetEnable();
                break;
        }
    }
}
