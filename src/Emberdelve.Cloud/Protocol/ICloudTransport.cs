namespace Emberdelve.Cloud;

/// <summary>Carries one request to the service. Wrap one to delay, drop or watch calls.</summary>
public interface ICloudTransport
{
    /// <param name="token">The token of the caller's session, or null before sign-in.</param>
    /// <exception cref="CloudException">The request was refused, or the service is out of reach.</exception>
    Task<CloudReply> SendAsync(CloudRequest request, string? token, CancellationToken cancel);
}
