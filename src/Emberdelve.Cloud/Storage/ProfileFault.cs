using Microsoft.Data.Sqlite;

namespace Emberdelve.Cloud;

/// <summary>A file of the profile that stops the game, found among the causes of a failure.</summary>
/// <param name="File">The file's name within the profile; empty when only the disk is known.</param>
public sealed record ProfileFault(ProfileFaultKind Kind, string File)
{
    // SQLite's primary result codes.
    private const int SqliteReadOnly = 8;
    private const int SqliteCorrupt = 11;
    private const int SqliteFull = 13;
    private const int SqliteCannotOpen = 14;
    private const int SqliteNotADatabase = 26;

    // ENOSPC on Linux and macOS; ERROR_DISK_FULL and ERROR_HANDLE_DISK_FULL on Windows.
    private const int NoSpace = 28;
    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);

    /// <summary>The fault that <paramref name="failure"/> or one of its causes names, if any does.</summary>
    public static ProfileFault? Of(Exception? failure)
    {
        for (var cause = failure; cause is not null; cause = cause.InnerException)
        {
            var fault = cause switch
            {
                ProfileFileException file => new ProfileFault(
                    IsDiskFull(file.InnerException) ? ProfileFaultKind.DiskFull : file.Kind,
                    file.FileName
                ),
                StoreFaultException store => Store(store.Kind),
                SqliteException { SqliteErrorCode: SqliteFull } => Store(ProfileFaultKind.DiskFull),
                SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase } => Store(
                    ProfileFaultKind.Damaged
                ),
                SqliteException { SqliteErrorCode: SqliteReadOnly or SqliteCannotOpen } => Store(
                    ProfileFaultKind.Unusable
                ),
                IOException io when IsDiskFull(io) => new ProfileFault(ProfileFaultKind.DiskFull, ""),
                _ => null,
            };
            if (fault is not null)
                return fault;
        }
        return null;
    }

    /// <summary>Whether a write failed for want of space.</summary>
    public static bool IsDiskFull(Exception? error) =>
        error is IOException { HResult: NoSpace or WindowsDiskFull or WindowsHandleDiskFull }
        || error is SqliteException { SqliteErrorCode: SqliteFull };

    private static ProfileFault Store(ProfileFaultKind kind) => new(kind, SqliteDatabase.FileName);
}
