using Emberdelve.Cloud;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Rules;

// A file of the profile that keeps the game from signing in or saving: said plainly, and never mended by starting
// a new player unasked.
public sealed partial class CloudManager
{
    private const string KeptAsideSuffix = ".damaged";

    private bool startsOver;
    private bool hasWarnedOfFullDisk;

    /// <summary>A settings file that cannot be read or written: the game goes on with the defaults.</summary>
    public static ProfileFault SettingsFault { get; } = new(ProfileFaultKind.Unusable, Settings.FileName);

    /// <summary>What the last failed call found wrong with the profile; null when it was not a file's fault.</summary>
    public ProfileFault? Fault { get; private set; }

    /// <summary>Why the last call failed, as the log has it.</summary>
    public string LastFailure { get; private set; } = "";

    /// <summary>The service's error of the last call that failed with one; null after a success.</summary>
    public CloudError? LastError { get; private set; }

    /// <summary>Whether a new player may take the place of the one whom the fault keeps out.</summary>
    public static bool CanStartOver(ProfileFault fault) =>
        fault.Kind
            is ProfileFaultKind.Damaged
                or ProfileFaultKind.Lost
                or ProfileFaultKind.DamagedDocument
                or ProfileFaultKind.NotAStore;

    /// <summary>The message for a fault: what is wrong and what the player can do.</summary>
    public static string Describe(ProfileFault fault) => Texts.Format($"fault.{fault.Kind}", fault.File);

    /// <summary>
    /// The player's choice, after a fault that <see cref="CanStartOver"/>: a damaged file is kept aside, and the next
    /// sign-in may make a new player. A damaged store is put aside whole and a new one is opened.
    /// </summary>
    public void StartOver(ProfileFault fault)
    {
        startsOver = true;
        Fault = null;
        if (
            fault.Kind
                is not (ProfileFaultKind.Damaged or ProfileFaultKind.DamagedDocument or ProfileFaultKind.NotAStore)
            || Profile is not { } folder
        )
            return;
        if (fault.File != SqliteDatabase.FileName)
        {
            KeepAside(Path.Combine(folder, fault.File));
            return;
        }
        if (!IsEmbedded)
            return;
        ownTransport?.Dispose();
        foreach (var part in new[] { "", "-wal", "-shm" })
            KeepAside(Path.Combine(folder, SqliteDatabase.FileName + part));
        var transport = Connect();
        ownTransport = transport as IDisposable;
        client = new CloudClient(transport, Time.Provider);
    }

    private static void KeepAside(string path)
    {
        if (File.Exists(path))
            File.Move(path, path + KeptAsideSuffix, overwrite: true);
        Log.Warning($"{path} is kept as {path}{KeptAsideSuffix}, and a new player may begin.");
    }

    private GuestKeyring Keyring() =>
        new(
            Path.Combine(Profile!, GuestKeysFile),
            launch.Server?.AbsoluteUri ?? "embedded",
            keepsLostPlayers: IsLocalStore && !startsOver
        );

    /// <summary>Keeps the outcome of a call, and says once in play that the disk is full.</summary>
    private void Note(Exception? failure)
    {
        Fault = ProfileFault.Of(failure);
        LastFailure = failure?.Message ?? "";
        LastError = (failure as CloudException)?.Error;
        if (Fault is not { Kind: ProfileFaultKind.DiskFull })
        {
            hasWarnedOfFullDisk &= failure is not null;
            return;
        }
        if (hasWarnedOfFullDisk || !TimeManager.Inst.IsMainScene() || MainUIManager.Inst is not { } main)
            return;
        hasWarnedOfFullDisk = true;
        main.callbackBox.SetEnable(Texts.Get("fault.DiskFull.play"));
    }
}
