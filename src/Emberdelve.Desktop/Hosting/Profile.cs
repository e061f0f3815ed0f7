namespace Emberdelve.Desktop;

/// <summary>The folder that stands for the player's device. One running game holds it at a time.</summary>
public sealed class Profile : IDisposable
{
    private const string LockName = "running.lock";

    // The system lets go of the lock when the process ends, however it ends.
    private readonly FileStream held;

    public Profile(string folder)
    {
        var isWritable = false;
        try
        {
            // The save and its keys are the player's alone: other users of the machine may not even list them.
            Folder = (
                OperatingSystem.IsWindows()
                    ? Directory.CreateDirectory(folder)
                    : Directory.CreateDirectory(folder, OwnerOnly.Folder)
            ).FullName;
            File.Create(Path.Combine(Folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            isWritable = true;
            held = new FileStream(
                Path.Combine(Folder, LockName),
                OwnerOnly.Options(FileMode.OpenOrCreate, FileAccess.Write, FileShare.None)
            );
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartException(
                isWritable && error is IOException
                    ? $"The profile {folder} is in use by a running game. Close it, or choose another with --profile."
                    : $"The profile {folder} cannot be written: {error.Message}"
            );
        }
    }

    public static string DefaultFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Emberdelve"
        );

    public string Folder { get; }

    public void Dispose() => held.Dispose();
}
