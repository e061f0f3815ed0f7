/*
 * Works the map editor as its user would, with GameDriver choosing buttons by their text, dragging
 * over cells and typing into fields, then reads the map and room data behind the screen. Each test
 * gets its own editor from the `maker` field, and Dispose closes it. A drag takes the start cell
 * but not the end one, and the expected counts below rest on that.
 */
namespace Emberdelve.Game.Tests.Editor;

public sealed class MapEditorTests : IDisposable
{
    private readonly GameDriver maker = GameDriver.InMapEditor();

    private static EditorHandler Editor => EditorHandler.Inst;

    public void Dispose() => maker.Dispose();

    [Theory]
    [InlineData(EditorToggleType.DRAW_GROUND, MapTilemapLayer.GROUND)]
    [InlineData(EditorToggleType.DRAW_PATH, MapTilemapLayer.PATH)]
    [InlineData(EditorToggleType.DRAW_OVERLAY, MapTilemapLayer.OVERLAY)]
    [InlineData(EditorToggleType.DRAW_CLIFF, MapTilemapLayer.CLIFF)]
    [InlineData(EditorToggleType.DRAW_WALL, MapTilemapLayer.WALL)]
    public void Clicks_and_drags_paint_and_erase_the_tools_layer_only(EditorToggleType tool, MapTilemapLayer layer)
    {
        var map = Editor.currentMapObject;
        var tiles = map.GetTilemap(layer);
        Editor.SetToggle(tool);
        // Choosing the eraser a second time turns it off. The drag between clears the cells used
        // below, so that each one painted adds exactly one tile.
        maker.Choose("지우기");
        maker.DragCells(new(2, 3), new(8, 8));
        maker.Choose("지우기");
        var (before, others) = (tiles.Count, OtherLayers());
        // No palette entry is chosen yet, so a click paints nothing.
        maker.TapCell(new(7, 7));
        Assert.Equal(before, tiles.Count);

        maker.Tap(maker.PaletteEntry(0));
        maker.TapCell(new(7, 7));
        maker.DragCells(new(2, 3), new(5, 5));
        maker.DragCells(new(2, 3), new(2, 7));
        // The click adds one tile and the first drag 3 by 2, x from 2 to 4 and y from 3 to 4. The
        // second drag has no width and adds none.
        Assert.Equal(before + 1 + 3 * 2, tiles.Count);

        maker.Choose("지우기");
        // Dragged from the opposite corner, the same six cells go and the single tile at (7, 7)
        // stays.
        maker.DragCells(new(5, 5), new(2, 3));
        Assert.Equal((before + 1, true), (tiles.Count, tiles.HasTile(new(7, 7))));
        Assert.Equal(others, OtherLayers());

        // The next tool must differ from the current one, because it is the switch that should end
        // erasing.
        Editor.SetToggle(tool == EditorToggleType.DRAW_PATH ? EditorToggleType.DRAW_WALL : EditorToggleType.DRAW_PATH);
        Assert.False(EditorPlayerController.Inst.eraseMode);

        // Counts come in the order of the enum, so the comparison is layer by layer.
        int[] OtherLayers() =>
            [
                .. Enum.GetValues<MapTilemapLayer>()
                    .Where(other => other != layer)
                    .Select(other => map.GetTilemap(other).Count),
            ];
    }

    [Fact]
    public void Rooms_never_overlap_and_keep_their_walls_and_boss_on_their_floor()
    {
        maker.Choose("룸", "룸 추가", "룸 추가", "1", "룸 그리기");
        maker.DragCells(new(0, 0), new(4, 4));
        maker.Choose("2", "룸 그리기");
        maker.DragCells(new(2, 0), new(6, 4));
        var room = Editor.roomHandler.roomInfoPanel.roomInfo;
        // The drag covers 16 cells, but the 8 with x of 2 and 3 belong to room 1 already and stay
        // there.
        Assert.Equal(8, room.roomVectors.Count);

        maker.Choose("보스벽 그리기");
        maker.DragCells(new(0, 0), new(8, 1));
        maker.Choose("룸 지우기");
        maker.TapCell(new(4, 0));
        // Of the 8 cells dragged over, only (4, 0) and (5, 0) are this room's floor. Erasing the
        // floor at (4, 0) takes its wall along.
        Assert.Equal([new Cell(5, 0)], room.bossWallVectors);

        maker.Choose("적 추가", "적 추가");
        Assert.Equal(
            [(MinionIndex)0, (MinionIndex)1],
            room.enemySpawnInfo.spawnMinionList.Select(piece => piece.minionIndex)
        );
        maker.Choose("노말", "웨이브", "웨이브 추가");
        // One wave comes with the switch to waves, and the button adds the second.
        Assert.Equal(2, room.waveSpawnInfo.waveInfos.Count);

        maker.Choose("웨이브", "최종 보스");
        maker.TapCell(new(5, 2));
        maker.TapCell(new(1, 1));
        // The click on (1, 1) falls in room 1, so the boss keeps its earlier place.
        Assert.Equal(new Cell(5, 2), room.bossSpawnInfo.spawnNode);
    }

    [Fact]
    public void The_room_panel_holds_respawn_levels_enemies_and_the_boss_within_their_bounds()
    {
        maker.Choose("룸", "룸 추가", "1", "룸 그리기");
        maker.DragCells(new(0, 0), new(3, 3));
        var panel = Editor.roomHandler.roomInfoPanel;
        var room = panel.roomInfo;
        // A positive time below 10 becomes 10, and zero or less becomes -1. Text that is no number
        // keeps the last value, so it has to follow 12.5.
        foreach (var (typed, kept) in new[] { ("5", 10f), ("0", -1f), ("-3", -1f), ("12.5", 12.5f), ("abc", 12.5f) })
        {
            Enter(panel.RespawnInput, typed);
            Assert.Equal(kept, room.RespawnTime);
        }
        Enter(panel.MinLevelInput, "0");
        Enter(panel.MaxLevelInput, "-4");
        Assert.Equal((1, 1), (room.enemySpawnInfo.MinLevel, room.enemySpawnInfo.MaxLevel));
        Assert.Equal("최소 : <color=yellow>1</color>", panel.MinLevelText.Text);

        maker.Choose("적 추가", "적 추가", "적 추가");
        OpenEnemy(1);
        maker.Tap(panel.enemyBox.RemoveButton);
        maker.Choose("적 추가");
        // Removing the second row leaves 0 and 2. The next enemy takes the lowest free index, 1,
        // but goes to the end of the list.
        Assert.Equal([0, 2, 1], room.enemySpawnInfo.spawnMinionList.Select(piece => (int)piece.minionIndex));

        OpenEnemy(2);
        var box = panel.enemyBox;
        Enter(box.IndexInput, "-5");
        Assert.Equal(1, (int)box.tempSpawnInfo.minionIndex);
        Enter(box.IndexInput, "200");
        Enter(box.CountInput, "-2");
        Assert.Equal(
            (Enum.GetValues<MinionIndex>()[^1], 1),
            (box.tempSpawnInfo.minionIndex, box.tempSpawnInfo.SpawnCount)
        );
        // Set to 5 first, to show that turning the enemy into a boss brings the count back to 1.
        Enter(box.CountInput, "5");
        maker.Tap(box.toggle);
        Assert.Equal(
            (EnemyLevelType.BOSS, 1, false),
            (box.tempSpawnInfo.levelType, box.tempSpawnInfo.SpawnCount, box.CountBox.Visible)
        );
        Assert.Equal("필드 보스", box.ToggleText.Text);

        maker.Choose("노말", "웨이브");
        // The switch to waves drops the respawn time of 12.5.
        Assert.Equal(-1, room.RespawnTime);
        var column = Assert.Single(Editor.Box.GetAllBelow<EditorWaveColumn>(), wave => wave.Visible);
        Assert.Equal("1.", column.IndexText.Text);
        // This is the only wave, and after its removal there is still one, holding a single TYPE_1
        // enemy.
        maker.Tap(column.RemoveColumnButton);
        Assert.Equal(
            MinionIndex.TYPE_1,
            Assert.Single(Assert.Single(room.waveSpawnInfo.waveInfos).wavePieces).minionIndex
        );

        maker.Choose("웨이브", "층 보스");
        var boss = panel.bossBox;
        Enter(boss.PowerInput, "0.5");
        Enter(boss.LevelInput, "0");
        // Power and level are both raised to 1, and the field shows the corrected power, not the
        // typed one.
        Assert.Equal(
            (1f, 1, "1.0"),
            (room.bossSpawnInfo.TargetPow, room.bossSpawnInfo.TargetStatLevel, boss.PowerInput.Field.Text)
        );
        maker.TapCell(new(2, 1));
        Assert.Equal(("현재 노드 2,1", "층 보스"), (boss.NodeText.Text, boss.BossTypeText.Text));

        // The index counts visible rows only, since hidden ones can remain in the tree.
        void OpenEnemy(int index) =>
            maker.Tap(Editor.Box.GetAllBelow<EditorEnemyColumn>().Where(row => row.Visible).ElementAt(index).Box);
    }

    [Fact]
    public void The_camera_moves_with_the_arrows_and_zooms_within_its_bounds()
    {
        var camera = EditorCamera.Inst;
        maker.Press(Key.Right);
        maker.Press(Key.Down);
        // One press moves the camera by 2 units.
        Assert.Equal(new Vector2(2, -2), camera.Node.Position);

        // Zooming in from 21 stops at 20, and at 40 zooming out changes nothing.
        camera.myCam.OrthographicSize = 21;
        camera.SetComOrth(zoomsOut: false);
        Assert.Equal(20, camera.myCam.OrthographicSize);
        camera.myCam.OrthographicSize = 40;
        camera.SetComOrth(zoomsOut: true);
        Assert.Equal(40, camera.myCam.OrthographicSize);
    }

    /// <summary>
    /// Replaces the field's text and confirms it with the enter key, then runs two frames so that
    /// the panel can settle before the checks.
    /// </summary>
    private void Enter(NumberInput input, string text)
    {
        input.Field.Text = "";
        maker.Type(input.Field, text, enter: true);
        maker.Frames(2);
    }
}
