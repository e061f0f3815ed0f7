namespace Emberdelve.Game.Tests;

public sealed class MapEditorTests : IDisposable
{
    private readonly GameDriver maker = GameDriver.InMapEditor();

    private static EditorHandler Editor => EditorHandler.Inst;

    public void Dispose() => maker.Dispose();

    [Theory]
    [InlineData(EditorToggleType.DRAW_PATH, MapTilemapLayer.PATH)]
    [InlineData(EditorToggleType.DRAW_OVERLAY, MapTilemapLayer.OVERLAY)]
    [InlineData(EditorToggleType.DRAW_CLIFF, MapTilemapLayer.CLIFF)]
    [InlineData(EditorToggleType.DRAW_WALL, MapTilemapLayer.WALL)]
    public void Clicks_and_drags_paint_and_erase_the_tools_layer(EditorToggleType tool, MapTilemapLayer layer)
    {
        var tiles = Editor.currentMapObject.GetTilemap(layer);
        Editor.SetToggle(tool);
        maker.TapCell(new(7, 7));
        Assert.Equal(0, tiles.Count);

        maker.Tap(maker.PaletteEntry(0));
        maker.TapCell(new(7, 7));
        maker.DragCells(new(2, 3), new(5, 5));
        Assert.Equal(1 + 3 * 2, tiles.Count);

        maker.Choose("지우기");
        maker.DragCells(new(5, 5), new(2, 3));
        Assert.Equal([new Cell(7, 7)], tiles.Cells);
    }

    [Fact]
    public void Rooms_never_overlap_and_keep_their_walls_and_boss_on_their_floor()
    {
        maker.Choose("룸", "룸 추가", "룸 추가", "1", "룸 그리기");
        maker.DragCells(new(0, 0), new(4, 4));
        maker.Choose("2", "룸 그리기");
        maker.DragCells(new(2, 0), new(6, 4));
        var room = Editor.roomHandler.roomInfoPanel.roomInfo;
        Assert.Equal(8, room.roomVectors.Count);

        maker.Choose("보스벽 그리기");
        maker.DragCells(new(0, 0), new(8, 1));
        maker.Choose("룸 지우기");
        maker.TapCell(new(4, 0));
        Assert.Equal([new Cell(5, 0)], room.bossWallVectors);

        maker.Choose("적 추가", "적 추가");
        Assert.Equal(
            [(MinionIndex)0, (MinionIndex)1],
            room.enemySpawnInfo.spawnMinionList.Select(piece => piece.minionIndex)
        );
        maker.Choose("노말", "웨이브", "웨이브 추가");
        Assert.Equal(2, room.waveSpawnInfo.waveInfos.Count);

        maker.Choose("웨이브", "최종 보스");
        maker.TapCell(new(5, 2));
        maker.TapCell(new(1, 1));
        Assert.Equal(new Cell(5, 2), room.bossSpawnInfo.spawnNode);
    }
}
