/*
 * Reads the game's map layouts and checks that they can be played: enough wave points, ground
 * where units spawn, ground in one connected piece, closed town walls and stages that differ from
 * each other. Fight maps come from MapLayout by the prefix of their name, while town maps are
 * generated from a key of pool, concept and pack. ShareAlike compares two grids as text and has a
 * test of its own, and AssertGroundIsOnePiece serves both the fight and the town maps. Services
 * must be running before a layout is read, so those tests open a GameDriver first.
 */
namespace Emberdelve.Game.Tests.Battle;

public sealed class MapTests
{
    private static StageDataBox Design => StageDataBox.Inst;

    /// <summary>
    /// Each case gives a name prefix, the number of maps under it, the fewest wave points and the
    /// radius of the spawn ring. The underscore in "dungeons/TIME_" keeps the TIMER map out of that
    /// family.
    /// </summary>
    [Theory]
    [InlineData("stages/", 10, 4, 2)]
    [InlineData("dungeons/BOSS", 1, 2, 0)]
    [InlineData("dungeons/TIME_", 1, 1, 7)]
    [InlineData("dungeons/LIMIT", 1, 2, 0)]
    [InlineData("dungeons/TIMER", 1, 7, 0)]
    [InlineData("conquest/", 8, 2, 8)]
    [InlineData("relics/", 4, 1, 7)]
    [InlineData("leagues/", 11, 2, 0)]
    public void Fight_maps_have_their_points_and_room_for_the_spawns(string family, int maps, int points, int radius)
    {
        using var game = GameDriver.WithServices();
        var names = MapLayout.Names.Where(name => name.StartsWith(family, StringComparison.Ordinal)).ToList();
        Assert.Equal(maps, names.Count);
        Assert.All(
            names,
            name =>
            {
                var layout = MapLayout.Read(name);
                var map = Scenes.Root.AddOnChild(new DungeonObject(layout));
                // Tries one spot per degree on a circle round each centre. With a radius of 0 that
                // comes down to the centre itself.
                var spawns = CentresOf(family, map)
                    .SelectMany(centre =>
                        Enumerable.Range(0, 360).Select(angle => centre + radius * Vector2.UnitX.Rotated(angle))
                    );

                Assert.InRange(layout.WavePoints.Count(), points, 10);
                Assert.All(spawns, spawn => Assert.True(MapSymbol.IsGround(layout[map.GetCellPos(spawn)])));
                AssertGroundIsOnePiece(layout);
            }
        );
    }

    // A stage's waves of up to seventeen stand in two rings round one of its points; the other fights gather round the
    // middle or the hero's place.
    private static IEnumerable<Vector2> CentresOf(string family, DungeonObject map) =>
        family switch
        {
            "stages/" => Enumerable
                .Range(0, map.GetWavePointLength())
                .Select(point => map.GetWavePoint(point).GetMyPos()),
            "dungeons/TIME_" => [map.GetWarpPos()],
            _ => [map.GetMapCenter()],
        };

    [Fact]
    public void No_two_stage_maps_are_alike_in_more_than_half_of_their_cells()
    {
        using var game = GameDriver.WithServices();
        var grids = MapLayout
            .Names.Where(name => name.StartsWith("stages/", StringComparison.Ordinal))
            .Select(name => (name, rows: RowsOf(name)))
            .ToList();
        // Skipping i + 1 grids pairs each one only with those after it, so ten maps give 10 * 9 /
        // 2 = 45 pairs and none meets itself.
        var pairs = grids.SelectMany((a, i) => grids.Skip(i + 1), (a, b) => (a, b)).ToList();

        Assert.Equal(45, pairs.Count);
        Assert.All(
            pairs,
            pair =>
            {
                var share = ShareAlike(pair.a.rows, pair.b.rows);
                Assert.True(share <= 0.5, $"{pair.a.name} and {pair.b.name} are alike in {share:P0} of their cells");
            }
        );

        static string[] RowsOf(string name)
        {
            // Takes the rows straight from the JSON, so the grids are compared as written and not
            // as MapLayout reads them.
            var map = System.Text.Json.Nodes.JsonNode.Parse(Content.ReadText($"maps/{name}.json"))!;
            return [.. map["rows"]!.AsArray().Select(row => (string)row!)];
        }
    }

    [Fact]
    public void Each_stage_has_a_sight_of_its_own_that_is_drawn_once_and_is_solid()
    {
        using var game = GameDriver.WithServices();
        var stages = MapLayout.Names.Where(name => name.StartsWith("stages/", StringComparison.Ordinal)).ToList();
        var sights = stages.Select(name => MapLayout.Read(name).Landscape.Monument.Sprite.Name).Distinct();
        Assert.Equal(stages.Count, sights.Count());

        Assert.All(
            stages,
            name =>
            {
                var layout = MapLayout.Read(name);
                var map = Scenes.Root.AddOnChild(new DungeonObject(layout));
                var block = layout.CellsOf(MapSymbol.Monument).ToList();
                var walls = map.GetTilemap(MapTilemapLayer.WALL);
                // Of the cells in the block, only those whose wall tile is the monument itself
                // count as drawing it.
                var drawn = block.Where(cell => walls[cell] == layout.Landscape.Monument).ToList();

                Assert.Equal(6, block.Count);
                // The second of the six cells carries the picture. The others must hold something
                // else, or the monument would be drawn more than once, yet all six must stop a
                // unit, as the probes below check.
                Assert.Equal([block[1]], drawn);
                Assert.All(
                    block,
                    cell =>
                        Assert.NotEmpty(Physics.OverlapCircle(map.GetWorldPos(cell), 0.1f, LayerMask.Of(Layers.Wall)))
                );
                // Removed before the next stage is built, since walls left standing could answer
                // that stage's probes.
                map.DoDestory();
            }
        );
    }

    /// <summary>
    /// In the third case one cell of four agrees, which gives 0.25. In the last, the cells missing
    /// from the smaller grid count as blanks and match the blanks written in the other.
    /// </summary>
    [Theory]
    [InlineData("ab|cd", "ab|cd", 1)]
    [InlineData("ab|cd", "ab|dc", 0.5)]
    [InlineData("a", "ab|cd", 0.25)]
    [InlineData("a", "a |  ", 1)]
    public void Two_grids_are_compared_cell_by_cell_as_they_are_written(string a, string b, double expected) =>
        Assert.Equal(expected, ShareAlike(a.Split('|'), b.Split('|')), 3);

    // The cells of either grid, blanks among them, that hold the same character in both.
    private static double ShareAlike(string[] a, string[] b)
    {
        var (cells, alike) = (0, 0);
        var (width, height) = (
            Math.Max(a.Max(row => row.Length), b.Max(row => row.Length)),
            Math.Max(a.Length, b.Length)
        );
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            // Rows may differ in length, so y is checked before a row is indexed and x against
            // that row's own length.
            var (inA, inB) = (y < a.Length && x < a[y].Length, y < b.Length && x < b[y].Length);
            // A cell outside both grids is not counted, so ragged rows do not raise the share.
            if (!inA && !inB)
                continue;
            cells++;
            alike += (inA ? a[y][x] : MapSymbol.Wild) == (inB ? b[y][x] : MapSymbol.Wild) ? 1 : 0;
        }
        // The cast avoids whole-number division, which would give 0 for anything short of a full
        // match.
        return alike / (double)cells;
    }

    [Fact]
    public void Every_town_map_is_closed_and_has_a_start_and_its_share_of_spawn_cells()
    {
        using var game = GameDriver.WithServices();
        var generator = TownMapGenerator.Load();
        var concepts = Enum.GetValues<TownConcept>();
        // Only the NORMAL pool comes in every concept; the others are taken with the first concept
        // alone. Each pair is then spread over the packs of its pool.
        var keys = Enum.GetValues<TownMapLevelType>()
            .SelectMany(
                pool => pool == TownMapLevelType.NORMAL ? concepts : concepts[..1],
                (pool, concept) => (pool, concept)
            )
            .SelectMany(
                set => Enumerable.Range(0, Design.TOWN_LOWER_PACK_COUNT(set.pool)),
                (set, pack) => new TownMapKey(set.pool, set.concept, pack)
            )
            .ToList();

        Assert.Equal(315, keys.Count);
        Assert.All(
            keys,
            key =>
            {
                var layout = generator.Generate(key);
                Assert.True(layout.IsWalledIn());
                Assert.Single(layout.CellsOf(MapSymbol.Start));
                Assert.Equal(generator.Pools[key.LevelType].SpawnCells, layout.CellsOf(MapSymbol.Mineral).Count());
                AssertGroundIsOnePiece(layout);
            }
        );
    }

    /// <summary>
    /// The first case opens the bottom wall, the second has points 0 and 2 but no 1, and the third
    /// holds an unknown symbol.
    /// </summary>
    [Theory]
    [InlineData("####|#0.#|## #")]
    [InlineData("####|#02#|####")]
    [InlineData("####|#0?#|####")]
    public void A_map_with_a_gap_a_skipped_point_or_a_strange_symbol_is_refused(string rows)
    {
        using var game = GameDriver.WithServices();
        // A sound grid in the same frame must parse, which shows that the refusals come from the
        // rows and not from the rest of the file.
        Assert.Equal(2, Parse("####|#01#|####").WavePoints.Count());
        Assert.Throws<ContentException>(() => Parse(rows));

        static MapLayout Parse(string rows)
        {
            // Borrows a real stage for its other fields and replaces only the rows.
            var map = System.Text.Json.Nodes.JsonNode.Parse(Content.ReadText("maps/stages/STAGE_1.json"))!;
            map["rows"] = new System.Text.Json.Nodes.JsonArray([.. rows.Split('|')]);
            return MapLayout.Parse("maps/test.json", map.ToJsonString());
        }
    }

    [Fact]
    public void The_bag_of_town_maps_deals_each_once_and_is_refilled_for_another_pool()
    {
        using var game = GameDriver.WithServices();
        var town = Scenes.Root.AddOnChild(Design.GetTownObject());
        var opening = Design.TOWN_LOWER_PACK_COUNT(TownMapLevelType.VERY_SMALL);
        var pool = Enumerable
            .Range(0, opening)
            .Select(pack =>
                Shape(Scenes.Root.AddOnChild(Design.GetTownObjectMapTp(TownMapLevelType.VERY_SMALL, pack)))
            );

        // Dealing from another pool first means that the LEVEL_1 rounds have to refill the bag.
        // Those rounds run only when the assertion enumerates dealt, after this call.
        town.SetStageConcept(MineType.LEVEL_2, 0);
        var dealt = Enumerable
            .Range(0, opening)
            .Select(round =>
            {
                town.SetStageConcept(MineType.LEVEL_1, round);
                return Shape(town.GetCurrentMap());
            });
        // Both sides are sorted because the order of the deal does not matter. A map dealt twice
        // would push another out and break the match.
        Assert.Equal(pool.Order(), dealt.Order());

        // Maps are told apart by ground size and start point alone, so two that share both count
        // as the same.
        static string Shape(TownObjectMap map) => $"{map.GetGroundSize()} {map.GetPlayerStartPoint()}";
    }

    private static void AssertGroundIsOnePiece(MapLayout layout)
    {
        var unreached = layout.Symbols.Keys.Where(cell => MapSymbol.IsGround(layout[cell])).ToHashSet();
        // The start stays in unreached until a visited cell finds it among its surroundings. A
        // layout without any ground fails at First.
        Stack<Cell> frontier = new([unreached.First()]);
        while (frontier.TryPop(out var cell))
        {
            // Remove returns true only the first time a cell is met, so it both filters and marks:
            // no cell is pushed twice, and the loop ends. Whatever is left over belongs to a
            // separate piece of ground.
            foreach (var near in Direction2D.Around(cell).Where(unreached.Remove))
                frontier.Push(near);
        }
        Assert.Empty(unreached);
    }
}
