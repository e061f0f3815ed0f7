using Emberdelve.Cloud;

namespace Emberdelve.Tools;

/// <summary>
/// What the minute's save costs the main thread, on the profile's store as the program plays: an account that the bot
/// has played for a while is saved as the autosave saves it, after each further minute of play. The frames that run
/// while the store writes are counted too, less what such a frame costs without a save, since the save's answer is
/// taken in one of them. Times are the main thread's own CPU time, which leaves out the driver's waits for the store.
/// </summary>
public sealed class SaveBenchmark : IBenchmark
{
    private static readonly TimeSpan WarmUp = TimeSpan.FromMinutes(12);
    private static readonly TimeSpan BetweenSaves = TimeSpan.FromMinutes(1);
    private const int Saves = 12;
    private const int FramesBeforeSave = 30;
    private const double BytesPerKilobyte = 1024;

    public IEnumerable<Figure> Measure()
    {
        GameDriver.Defaults = (IsPresenting: false, null);
        using var game = new GameDriver(onProfileStore: true);
        game.EnterTown();
        game.FailsOnError = false;
        var bot = new Bot(game, TextWriter.Null);
        bot.Play(WarmUp);

        var (times, bytes) = (new List<double>(), new List<double>());
        for (var save = 1; save <= Saves; save++)
        {
            bot.Play(WarmUp + save * BetweenSaves);
            var (frameTime, frameBytes) = UsualFrame(game);
            var (time, allocated) = Timed(() => CloudManager.Inst.SaveDataAsync(true, true, true), out var saving);
            var frames = 0;
            while (!saving.IsCompleted)
            {
                // The store's thread writes meanwhile; the main thread waits between frames, as it does for vsync.
                Thread.Sleep(1);
                var (t, b) = Timed(game.Frame);
                (time, allocated, frames) = (time + t, allocated + b, frames + 1);
            }
            if (!saving.Result)
                throw new InvalidOperationException("A save failed.");
            times.Add(Math.Max(0, time - frames * frameTime));
            bytes.Add(Math.Max(0, allocated - frames * frameBytes));
        }
        if (Environment.GetEnvironmentVariable(Presented.PartsVariable) is { Length: > 0 })
            PrintParts();
        yield return new("save_main_thread_ms", Figure.Median(times));
        yield return new("save_main_thread_kilobytes", Figure.Median(bytes) / BytesPerKilobyte);
        yield return new("save_document_kilobytes", DocumentBytes() / BytesPerKilobyte);
    }

    /// <summary>Each field's text, and the fingerprints for the log, timed apart.</summary>
    private static void PrintParts()
    {
        var fields = new Document();
        foreach (var (key, name) in UserDocument.FieldNames)
        {
            var (time, allocated) = Timed(() => DataManager.Inst.GetSaveText(key), out var text);
            if (text is not null)
                fields[name] = text;
            Console.Error.WriteLine(
                $"{key}: {text?.Length ?? 0} characters, {time:0.000} ms, {allocated / BytesPerKilobyte:0.0} KB"
            );
        }
        var (digest, digestBytes) = Timed(() => CloudManager.Digest(fields), out _);
        Console.Error.WriteLine($"fingerprints: {digest:0.000} ms, {digestBytes / BytesPerKilobyte:0.0} KB");
        var (json, jsonBytes) = Timed(fields.ToJson, out _);
        Console.Error.WriteLine($"whole document as JSON: {json:0.000} ms, {jsonBytes / BytesPerKilobyte:0.0} KB");
    }

    private static double DocumentBytes()
    {
        var fields = new Document();
        foreach (var (key, name) in UserDocument.FieldNames)
            if (DataManager.Inst.GetSaveText(key) is { } text)
                fields[name] = text;
        return System.Text.Encoding.UTF8.GetByteCount(fields.ToJson());
    }

    /// <summary>The median time and bytes of a frame of the same play without a save.</summary>
    private static (double Milliseconds, double Bytes) UsualFrame(GameDriver game)
    {
        var samples = Enumerable.Range(0, FramesBeforeSave).Select(_ => Timed(game.Frame)).ToList();
        return (Figure.Median(samples.Select(s => s.Milliseconds)), Figure.Median(samples.Select(s => s.Bytes)));
    }

    private static (double Milliseconds, double Bytes) Timed(Action work) =>
        Timed(
            () =>
            {
                work();
                return true;
            },
            out _
        );

    private static (double Milliseconds, double Bytes) Timed<T>(Func<T> work, out T result)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var began = ThreadClock.Nanoseconds();
        result = work();
        return ((ThreadClock.Nanoseconds() - began) / 1e6, GC.GetAllocatedBytesForCurrentThread() - allocated);
    }
}
