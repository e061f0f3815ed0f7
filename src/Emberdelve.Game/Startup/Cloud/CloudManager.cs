using Emberdelve.Cloud;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Rules;

/// <summary>
/// The game's side of the cloud service. No operation throws, and none answers in the frame in which it was asked:
/// each ends in one of its callbacks, on the main thread.
/// </summary>
public sealed partial class CloudManager(LaunchOptions launch) : Component
{
    private const float HeartbeatSeconds = 2;

    private CloudClient client = null!;
    private IDisposable? ownTransport;

    public static CloudManager Inst { get; private set; } = null!;

    public bool IsEmbedded => launch is { Server: null, Cloud: null };

    /// <summary>The store is on this machine, the profile's own or one that stands in for it: a write is cheap.</summary>
    public bool IsLocalStore => launch.Server is null;

    /// <summary>Whether the service answered lately.</summary>
    public bool IsReachable => IsEmbedded || client.IsReachable;

    /// <summary>A call is under way.</summary>
    public bool IsBusy => !client.IsIdle;

    /// <summary>The server that holds the player's data; null when the profile does.</summary>
    public Uri? Server => launch.Server;

    public string serverString => Collections.Partitions[(int)GameManager.Inst.serverType];

    private static string? Profile => Runtime.Current.Options.ProfileFolder;

    /// <summary>The source of every time that is written to the cloud or compared with one from it. UTC.</summary>
    public static DateTime GetTimestamp() => Time.UtcNow;

    public static int GetMinutesSinceLastLogin(DateTime lastLoginTime) =>
        (int)Math.Max(0, (GetTimestamp() - lastLoginTime).TotalMinutes);

    public string GetPlayerPath() => Partitioned(Collections.Users, Collections.EditorUsers);

    public string GetRankingPath() => Partitioned(Collections.Ranking, Collections.EditorRanking);

    public string GetTimerLadderPath() => Partitioned(Collections.TimerRanking, Collections.EditorTimerRanking);

    public string GetDeletePath() => Partitioned(Collections.DeletedUsers, Collections.EditorDeletedUsers);

    public void CheckConnection(Action success, Action failed) =>
        Begin(Report(client.PingAsync(), "The cloud service cannot be used: ", success, failed));

    protected override void OnWake()
    {
        Inst = this;
        var transport = launch.Cloud ?? Connect();
        ownTransport = launch.Cloud is null ? transport as IDisposable : null;
        client = new CloudClient(transport, Time.Provider);
        if (!IsEmbedded)
            Run(Heartbeat());
    }

    protected override void OnDestroy() => ownTransport?.Dispose();

    private ICloudTransport Connect() =>
        launch.Server is { } server ? new HttpTransport(server)
        : Profile is { } folder
            ? EmbeddedCloud.InFolder(folder, EmberdelveGame.Version, Time.Provider, launch.AccountProvider)
        : throw new InvalidOperationException("The embedded store needs a profile.");

    private string Partitioned(string baseName, string makersName) =>
        GameManager.Inst.buildType == BuildType.FOR_VIDEO ? makersName : baseName + serverString;

    private IEnumerator<Wait> Heartbeat()
    {
        while (true)
        {
            yield return Wait.RealSeconds(HeartbeatSeconds);
            // The answer is kept in IsReachable; there is nothing else to do with it.
            if (client.IsIdle)
                _ = client.PingAsync();
        }
    }

    /// <summary>Repeats a call for as long as the service is out of reach, for when no answer is not an answer.</summary>
    private async Task<T> Insist<T>(Func<Task<T>> call)
    {
        while (true)
        {
            try
            {
                return await call();
            }
            catch (CloudException failure) when (failure.IsOutage && !IsEmbedded)
            {
                await Pause(HeartbeatSeconds);
            }
        }
    }

    private Task Pause(float realSeconds)
    {
        var done = new TaskCompletionSource();
        Run(Count());
        return done.Task;

        IEnumerator<Wait> Count()
        {
            yield return Wait.RealSeconds(realSeconds);
            done.SetResult();
        }
    }

    /// <summary>Waits for a call, at least until the next frame, and tells whether it succeeded.</summary>
    /// <param name="errorLine">Logged before the reason of a failure.</param>
    private static async Task<bool> Report(Task call, string errorLine, Action? success = null, Action? failed = null)
    {
        try
        {
            await call.ConfigureAwait(
                ConfigureAwaitOptions.ForceYielding | ConfigureAwaitOptions.ContinueOnCapturedContext
            );
        }
        catch (Exception failure) when (failure is CloudException or FormatException or OverflowException)
        {
            Log.Error(errorLine + failure.Message);
            Inst.Note(failure);
            failed?.Invoke();
            return false;
        }
        Inst.Note(null);
        success?.Invoke();
        return true;
    }

    private static void Ask<T>(Task<T> call, string errorLine, Action<T>? success, Action? failed) =>
        Begin(Report(call, errorLine, () => success?.Invoke(call.Result), failed));

    /// <summary>Lets a task run on by itself. Should it throw, the exception reaches the log.</summary>
    private static async void Begin(Task task) => await task;
}
