namespace Emberdelve.Cloud;

/// <summary>The one way in which a cloud call fails. Its message never holds a secret.</summary>
public sealed class CloudException(CloudError error, string message, Exception? cause = null)
    : Exception(message, cause)
{
    public CloudError Error { get; } = error;

    /// <summary>The service gave no verdict, so a write may or may not have been applied.</summary>
    public bool IsOutage => Error is CloudError.Unavailable or CloudError.TimedOut;
}
