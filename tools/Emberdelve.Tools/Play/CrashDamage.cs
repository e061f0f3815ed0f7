namespace Emberdelve.Tools;

/// <summary>What <see cref="CrashRun"/> does to the profile between two runs, and what the game must then say.</summary>
public enum CrashDamage
{
    None,

    /// <summary>The guest keys end halfway, as after a crash in the middle of writing them by hand.</summary>
    TornGuestKeys,

    /// <summary>The store is empty, as after a disk check that cut it off, while the keys still name its player.</summary>
    EmptiedStore,

    /// <summary>The first page of the store is overwritten.</summary>
    DamagedStore,

    /// <summary>A file stands where the folder of logs should be.</summary>
    BlockedLogs,
}
