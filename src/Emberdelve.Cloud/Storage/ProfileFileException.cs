namespace Emberdelve.Cloud;

/// <summary>The cause of a failure that lies in a file of the profile, and that no retry mends by itself.</summary>
public sealed class ProfileFileException(
    ProfileFaultKind kind,
    string fileName,
    string message,
    Exception? cause = null
) : IOException(message, cause)
{
    public ProfileFaultKind Kind { get; } = kind;

    /// <summary>The file's name within the profile.</summary>
    public string FileName { get; } = fileName;
}
