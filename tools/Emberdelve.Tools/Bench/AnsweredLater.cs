using Emberdelve.Cloud;

namespace Emberdelve.Tools;

/// <summary>A store that answers a request only when told to, as one that works on a thread of its own does.</summary>
internal sealed class AnsweredLater : ICloudTransport
{
    private readonly TaskCompletionSource<CloudReply> answer = new();

    public Task<CloudReply> SendAsync(CloudRequest request, string? token, CancellationToken cancel) => answer.Task;

    public void Answer() => answer.SetResult(CloudReply.Done);
}
