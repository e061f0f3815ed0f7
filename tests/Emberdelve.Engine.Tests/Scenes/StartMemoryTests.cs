using System.Runtime;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Logging;

namespace Emberdelve.Engine.Tests.Scenes;

public sealed class StartMemoryTests
{
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_game_left_running_collects_the_start_s_garbage_once_and_a_test_s_game_never(bool givesBack, int times)
    {
        var lines = new RecordingLogger(LogLevel.Information);
        using (var runtime = new Runtime(new RuntimeOptions { Logger = lines, GivesBackStartMemory = givesBack }))
        {
            // The main scene may be loaded again, as after signing in anew.
            runtime.GiveBackStartMemory();
            runtime.GiveBackStartMemory();
        }
        Assert.Equal(
            times,
            lines.Notes.Count(line => line.StartsWith(Runtime.StartMemoryLine, StringComparison.Ordinal))
        );
    }

    [Theory]
    [InlineData(true, new[] { false, true, false })]
    [InlineData(false, new[] { false, false, false })]
    public void Old_garbage_is_collected_under_a_cover_once_it_has_outgrown_its_allowance(
        bool givesBack,
        bool[] collected
    )
    {
        var lines = new RecordingLogger(LogLevel.Information);
        var taken = new List<bool>();
        using (var runtime = new Runtime(new RuntimeOptions { Logger = lines, GivesBackStartMemory = givesBack }))
        {
            runtime.GiveBackStartMemory();
            taken.Add(Cover(runtime));
            var old = OldGarbage();
            GC.Collect();
            GC.KeepAlive(old);
            old = null;
            taken.Add(Cover(runtime));
            taken.Add(Cover(runtime));
        }
        Assert.Equal(collected, taken);
        Assert.Equal(
            collected.Count(isTaken => isTaken),
            lines.Notes.Count(line => line.StartsWith(Runtime.CoveredCollectionLine, StringComparison.Ordinal))
        );
    }

    [Fact]
    public void Old_garbage_due_under_a_cover_is_collected_by_the_settling_s_whole_collection_and_no_other()
    {
        var lines = new RecordingLogger(LogLevel.Information);
        using var runtime = Started(lines);
        var old = OldGarbage();
        GC.Collect();
        GC.KeepAlive(old);
        old = null;
        var collections = GC.CollectionCount(0);
        Assert.True(runtime.CollectUnderCover());
        // Asked again before the cover lifts, it is still the one collection.
        Assert.False(runtime.CollectUnderCover());
        Assert.Equal(collections, GC.CollectionCount(0));
        Assert.True(runtime.CompactsWhenSettling);
        var wholeCollections = GC.CollectionCount(GC.MaxGeneration);
        runtime.SettleUnderCover(isFight: false);
        // One more if a background collection was already under way; the one asked for stops the game and compacts.
        Assert.InRange(GC.CollectionCount(GC.MaxGeneration), wholeCollections + 1, wholeCollections + 2);
        Assert.True(GC.GetGCMemoryInfo(GCKind.FullBlocking).Compacted);
        Assert.True(GC.GetGCMemoryInfo(GCKind.FullBlocking).Index > GC.GetGCMemoryInfo(GCKind.Background).Index);
        Assert.False(runtime.CompactsWhenSettling);
        Assert.Single(lines.Notes, line => line.StartsWith(Runtime.CoveredCollectionLine, StringComparison.Ordinal));
        Assert.False(runtime.CollectUnderCover());
    }

    [Fact]
    public void What_a_settling_made_old_is_the_field_s_own_and_not_growth_once_the_field_is_torn_down()
    {
        var lines = new RecordingLogger(LogLevel.Information);
        using var runtime = Started(lines);
        // A field is set up under a cover, and settled old as it lifts.
        var field = OldGarbage();
        runtime.SettleUnderCover(isFight: true);
        GC.KeepAlive(field);
        field = null;
        // Torn down under the next cover, it is swept by that cover's settling.
        Assert.False(runtime.CollectUnderCover());
        runtime.SettleUnderCover(isFight: false);
        // What the next field's play made old counts.
        var aged = OldGarbage();
        GC.Collect();
        GC.KeepAlive(aged);
        aged = null;
        Assert.True(runtime.CollectUnderCover());
        runtime.SettleUnderCover(isFight: false);
        Assert.Single(lines.Notes, line => line.StartsWith(Runtime.CoveredCollectionLine, StringComparison.Ordinal));
    }

    // A runtime that handles memory as the program does, past the start's giving back.
    private static Runtime Started(RecordingLogger lines)
    {
        var runtime = new Runtime(new RuntimeOptions { Logger = lines, GivesBackStartMemory = true });
        runtime.GiveBackStartMemory();
        return runtime;
    }

    // A cover: the old field is torn down, and what the new one set up is settled as it lifts.
    private static bool Cover(Runtime runtime)
    {
        var due = runtime.CollectUnderCover();
        runtime.SettleUnderCover(isFight: false);
        return due;
    }

    // Large blocks live in the oldest generations from the start; a collection records them there.
    private static List<byte[]> OldGarbage() =>
        [.. Enumerable.Range(0, (int)(2 * Runtime.OldGrowthBeforeCollecting >> 20)).Select(_ => new byte[1 << 20])];

    [Fact]
    public void What_a_cover_hid_is_settled_old_as_it_lifts_without_a_blocking_whole_collection_and_a_fight_is_collected_with_short_pauses()
    {
        var lines = new RecordingLogger(LogLevel.Information);
        // A town's worth of small objects in the oldest generation: under a heap this small the collector would stop
        // the game for its whole collections anyway, as they would take no time.
        var town = Enumerable.Range(0, 300_000).Select(index => new object[2]).ToArray();
        using var runtime = Started(lines);
        // Few and small, as the collector judges them: the kind that a single young collection leaves where it is.
        var field = Enumerable.Range(0, 2000).Select(index => new object()).ToList();
        Assert.All(field, piece => Assert.Equal(0, GC.GetGeneration(piece)));
        var (wholeCollections, blockingWhole) = (
            GC.CollectionCount(GC.MaxGeneration),
            GC.GetGCMemoryInfo(GCKind.FullBlocking).Index
        );
        try
        {
            runtime.SettleUnderCover(isFight: true);
            Assert.All(field, piece => Assert.Equal(GC.MaxGeneration, GC.GetGeneration(piece)));
            // The old garbage is swept in the background: a whole collection begun (two if the collector began one of
            // its own), none that stopped the game.
            Assert.InRange(GC.CollectionCount(GC.MaxGeneration), wholeCollections + 1, wholeCollections + 2);
            Assert.Equal(blockingWhole, GC.GetGCMemoryInfo(GCKind.FullBlocking).Index);
            Assert.Equal(GCLatencyMode.SustainedLowLatency, GCSettings.LatencyMode);
        }
        finally
        {
            runtime.SettleUnderCover(isFight: false);
        }
        GC.KeepAlive(field);
        GC.KeepAlive(town);
        Assert.Equal(GCLatencyMode.Interactive, GCSettings.LatencyMode);
        Assert.Equal(2, lines.Notes.Count(line => line.StartsWith(Runtime.SettledLine, StringComparison.Ordinal)));
    }

    [Fact]
    public void The_memory_kept_for_making_pictures_is_let_go_as_a_fight_s_cover_lifts_and_kept_as_a_town_s_does()
    {
        using var runtime = new Runtime(new RuntimeOptions { GivesBackStartMemory = true });
        try
        {
            Assert.True(StaysKept(runtime, isFight: false));
            Assert.False(StaysKept(runtime, isFight: true));
        }
        finally
        {
            runtime.SettleUnderCover(isFight: false);
        }
    }

    // Whether what is kept is still held once the cover has lifted. The settling sweeps the old garbage in the
    // background, so a whole collection here takes what it let go without waiting for that one to end. Nothing on the
    // test's own stack may hold it.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static bool StaysKept(Runtime runtime, bool isFight)
    {
        var kept = GiveBackAPiece();
        runtime.SettleUnderCover(isFight);
        GC.Collect();
        return kept.TryGetTarget(out _);
    }

    // A piece of memory given back for the next picture, as a screen's pictures leave it before the cover lifts; held
    // by nothing else once this returns.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<byte[]> GiveBackAPiece()
    {
        var piece = PictureMemory.Shared.Rent((1 << 20) + 1);
        PictureMemory.Shared.Return(piece);
        return new(piece);
    }

    [Fact]
    public void A_test_s_game_leaves_the_collector_as_it_is_when_a_cover_lifts()
    {
        var lines = new RecordingLogger(LogLevel.Information);
        using var runtime = new Runtime(new RuntimeOptions { Logger = lines });
        runtime.SettleUnderCover(isFight: true);
        Assert.Equal(GCLatencyMode.Interactive, GCSettings.LatencyMode);
        Assert.Empty(lines.Notes);
    }
}
