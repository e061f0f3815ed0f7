/*
 * Tests how the client reports a service that does not answer or cannot be reached, and which
 * addresses the HTTP transport accepts. A fake clock and a transport whose reply the test controls
 * make the timeout immediate.
 */
namespace Emberdelve.Cloud.Tests.Client;

public sealed class CloudClientTests
{
    [Fact]
    public async Task Calls_to_a_silent_service_time_out_together_and_later_ones_go_through()
    {
        var time = new FakeTimeProvider();
        var service = new Stalling();
        var client = new CloudClient(service, time);
        Task[] calls = [client.PingAsync(), client.PingAsync()];
        Assert.False(client.IsIdle);

        // Both calls were started at the same instant, so one advance ends both.
        time.Advance(CloudClient.Timeout);
        await Task.WhenAll(calls.Select(call => Fails(CloudError.TimedOut, call)));
        Assert.False(client.IsReachable);

        // Stalling hands out one shared task, so once it is completed, later calls succeed at
        // once.
        service.Answer.SetResult(CloudReply.Done);
        await client.PingAsync();
        Assert.True(client.IsReachable);
    }

    [Fact]
    public async Task A_server_that_is_not_there_is_an_outage()
    {
        using var transport = new HttpTransport(new Uri("http://127.0.0.1:1"));
        await Fails(CloudError.Unavailable, new CloudClient(transport, TimeProvider.System).PingAsync());
    }

    [Theory]
    [InlineData("http://localhost:5740", true)]
    [InlineData("http://[::1]:5740", true)]
    [InlineData("https://example.org/game", true)]
    [InlineData("http://example.org", false)]
    [InlineData("http://127.0.0.1.example.org", false)]
    [InlineData("http://localhost@192.168.0.2", false)]
    [InlineData("file:///etc/passwd", false)]
    public void Plain_http_is_for_loopback_only(string address, bool accepted) =>
        Assert.Equal(accepted, Record.Exception(() => new HttpTransport(new Uri(address)).Dispose()) is null);

    private sealed class Stalling : ICloudTransport
    {
        public TaskCompletionSource<CloudReply> Answer { get; } = new();

        public Task<CloudReply> SendAsync(CloudRequest request, string? token, CancellationToken cancel) => Answer.Task;
    }
}
