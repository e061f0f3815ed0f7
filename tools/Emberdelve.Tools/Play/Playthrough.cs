using System.Globalization;
using System.Text.Json;

namespace Emberdelve.Tools;

/// <summary>A bot's game of a new account, played hour by hour, and the figures by which its balance is judged.</summary>
public sealed class Playthrough(GameDriver game, TextWriter trace)
{
    private static readonly TimeSpan Hour = TimeSpan.FromHours(1);
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    // The heap is read this often: one reading would fall in a fight or between fights by chance, and a pool that
    // gives back what it holds once a fight ends would choose the figure.
    private static readonly TimeSpan HeapReadings = TimeSpan.FromMinutes(10);

    private readonly List<(TimeSpan At, long Bytes)> liveHeap = [];

    public Bot Bot { get; } = new(game, trace);

    private static DataManager Player => DataManager.Inst;

    /// <summary>Plays on, reads the live heap every ten minutes, and writes the figures to the trace at each hour.</summary>
    public void Play(TimeSpan duration)
    {
        for (var at = HeapReadings; at <= duration; at += HeapReadings)
        {
            Bot.Play(at);
            var live = LiveBytes();
            liveHeap.Add((at, live));
            if (at.Ticks % Hour.Ticks == 0 && at < duration)
                trace.WriteLine(
                    $"after {at.TotalHours:0} h: {string.Join(", ", Figures().Select(Format))}, live_bytes {live}, "
                        + $"warnings {game.Logged.Warnings.Count}"
                );
        }
        Bot.Play(duration);
    }

    // Five readings at each end: from minute 20 to the end of the first hour, when the account has its first
    // holdings, and in the last 40 minutes. Their middles lie an hour apart less than the game's length, as the
    // readings at the first hour and at the end would.
    private static readonly TimeSpan FirstReadings = TimeSpan.FromMinutes(20),
        LastReadings = TimeSpan.FromMinutes(40);

    /// <summary>The middle reading of the live heap at the first hour and at the end; none in a game too short.</summary>
    private (double Start, double End)? HeapAtEachEnd()
    {
        if (liveHeap.Count == 0 || liveHeap[^1].At - LastReadings <= Hour)
            return null;
        var end = liveHeap[^1].At;
        return (
            Figure.Median(liveHeap.Where(r => r.At >= FirstReadings && r.At <= Hour).Select(r => (double)r.Bytes)),
            Figure.Median(liveHeap.Where(r => r.At >= end - LastReadings).Select(r => (double)r.Bytes))
        );
    }

    public IEnumerable<Figure> Figures()
    {
        yield return new("guide_index", Player.GetTownQuestIndex());
        yield return new("menus_unlocked", Enum.GetValues<MenuRockType>().Count(Player.MenuAble));
        yield return new("stage_rounds_cleared", Bot.StageRoundsCleared);
        yield return new("longest_stall_minutes", Bot.LongestStall.TotalMinutes);
        yield return new("first_forge_minutes", Bot.FirstForge?.TotalMinutes ?? double.NaN);
        yield return new("first_stage_win_minutes", Bot.FirstStageWin?.TotalMinutes ?? double.NaN);
        if (HeapAtEachEnd() is var (start, end))
            yield return new("heap_growth_percent", 100.0 * (end - start) / start);
        yield return new("errors", game.Logged.Errors.Count);
    }

    /// <summary>The texts of the account's document, key by key, for a test to start from where the bot stopped.</summary>
    public static void SaveAccount(string path)
    {
        var texts = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var key in Enum.GetValues<CloudDataSaveType>())
        {
            if (Player.GetSaveText(key) is { Length: > 0 } text)
                texts[$"{key}"] = text;
        }
        File.WriteAllText(path, JsonSerializer.Serialize(texts, Indented));
    }

    /// <summary>An account written by <see cref="SaveAccount"/>, in the form that the game loads a document in.</summary>
    public static IReadOnlyDictionary<CloudDataSaveType, object> ReadAccount(string path) =>
        JsonSerializer
            .Deserialize<Dictionary<string, string>>(File.ReadAllText(path))!
            .ToDictionary(entry => Enum.Parse<CloudDataSaveType>(entry.Key), entry => (object)entry.Value);

    /// <summary>The managed memory that is still in use once everything unreachable has been collected.</summary>
    private static long LiveBytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    /// <summary>A figure as a line of the report; not a number is a moment that has not come.</summary>
    public static string Format(Figure figure) =>
        $"{figure.Name} {(double.IsNaN(figure.Value) ? "never" : figure.Value.ToString("0.#", CultureInfo.InvariantCulture))}";
}
