using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Emberdelve.Server;

/// <summary>The cloud service over HTTP.</summary>
public sealed class CloudServer : IAsyncDisposable
{
    private const string BearerPrefix = "Bearer ";

    private const string Busy = "The server is busy. Try again in a moment.";

    /// <summary>
    /// What one connection reads ahead of the request that it carries. By default each reads up to a megabyte, in
    /// pinned blocks, whether or not its request is being worked on, so that a flood of large saves held a megabyte
    /// for every sender; past this the sender waits, as its request does.
    /// </summary>
    private const int ConnectionBufferBytes = 64 * 1024;

    private static readonly string TooLarge = $"The request is larger than {Limits.RequestBytes} bytes.";

    private readonly WebApplication app;
    private readonly CloudService service;
    private int inFlight;
    private long bytesInFlight;

    private CloudServer(CloudService service, string urls, IReadOnlyList<IPAddress> proxies)
    {
        this.service = service;
        // The program's own folder, because the host watches its content root and all that is below it.
        var builder = WebApplication.CreateSlimBuilder(
            new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory }
        );
        builder.Logging.SetMinimumLevel(LogLevel.Warning);
        builder
            .WebHost.UseUrls(urls)
            .UseKestrelHttpsConfiguration()
            .UseSockets(sockets => sockets.MaxReadBufferSize = ConnectionBufferBytes)
            .ConfigureKestrel(kestrel =>
            {
                kestrel.Limits.MaxRequestBodySize = Limits.RequestBytes;
                kestrel.Limits.MaxRequestBufferSize = ConnectionBufferBytes;
            });
        app = builder.Build();
        // A forwarded address is believed only from a proxy that the operator named: any other sender, its own
        // machine too, could claim an address of its choosing and so be counted afresh by the rate limits. The
        // headers are not read at all without one, since empty lists would let every sender through.
        if (proxies.Count > 0)
        {
            var forwarding = new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor };
            forwarding.KnownIPNetworks.Clear();
            forwarding.KnownProxies.Clear();
            foreach (var proxy in proxies)
                forwarding.KnownProxies.Add(proxy);
            app.UseForwardedHeaders(forwarding);
        }
        app.MapPost(Wire.Path, AnswerAsync);
    }

    /// <summary>Where it listens, with the real port when it was asked for port 0.</summary>
    public Uri Address => new(app.Urls.First());

    /// <param name="proxies">The proxies whose <c>X-Forwarded-For</c> names the caller; none by default.</param>
    public static async Task<CloudServer> StartAsync(
        CloudService service,
        string urls = "http://127.0.0.1:0",
        IReadOnlyList<IPAddress>? proxies = null
    )
    {
        var server = new CloudServer(service, urls, proxies ?? []);
        await server.app.StartAsync();
        return server;
    }

    public Task WaitForShutdownAsync(CancellationToken stop) => app.WaitForShutdownAsync(stop);

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }

    private async Task AnswerAsync(HttpContext http)
    {
        var declared = http.Request.ContentLength;
        if (declared > Limits.RequestBytes)
        {
            await RefuseAsync(http, new CloudException(CloudError.TooLarge, TooLarge));
            return;
        }
        // What a request holds grows with its body, so the bodies being worked on are counted as well as the
        // requests; one of no declared length may be as long as any. Both are counted before the body is read, so
        // that what the server holds stays flat however many arrive.
        var bytes = declared ?? Limits.RequestBytes;
        var requests = Interlocked.Increment(ref inFlight);
        var held = Interlocked.Add(ref bytesInFlight, bytes);
        if (requests > service.Settings.RequestsInFlight || (held > service.Settings.BytesInFlight && held > bytes))
        {
            Leave(bytes);
            http.Response.StatusCode = (int)CloudError.Unavailable;
            http.Response.Headers.RetryAfter = "1";
            await http.Response.WriteAsJsonAsync(new Wire.Refusal(Busy), Wire.Json);
            return;
        }
        try
        {
            await AnswerInTurnAsync(http, declared);
        }
        finally
        {
            Leave(bytes);
        }
    }

    private void Leave(long bytes)
    {
        Interlocked.Decrement(ref inFlight);
        Interlocked.Add(ref bytesInFlight, -bytes);
    }

    private async Task AnswerInTurnAsync(HttpContext http, long? declared)
    {
        try
        {
            var request = await ReadRequestAsync(http, declared);
            var reply = await service.HandleAsync(
                request,
                TokenOf(http.Request),
                SourceOf(http.Connection.RemoteIpAddress),
                http.RequestAborted
            );
            await http.Response.WriteAsJsonAsync(reply, Wire.Json);
        }
        catch (CloudException failure)
        {
            if (failure.IsOutage)
                app.Logger.LogError("{Failure}", failure.Message);
            await RefuseAsync(http, failure);
        }
    }

    private static async Task RefuseAsync(HttpContext http, CloudException failure)
    {
        http.Response.StatusCode = (int)failure.Error;
        await http.Response.WriteAsJsonAsync(
            new Wire.Refusal(failure.IsOutage ? "The store is not available." : failure.Message),
            Wire.Json
        );
    }

    private static async Task<CloudRequest> ReadRequestAsync(HttpContext http, long? declared)
    {
        try
        {
            return await Wire.ReadRequestAsync(http.Request.Body, declared);
        }
        catch (BadHttpRequestException error) when (error.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            throw new CloudException(CloudError.TooLarge, TooLarge);
        }
        catch (Exception error) when (error is JsonException or NotSupportedException or BadHttpRequestException)
        {
            throw new CloudException(CloudError.BadRequest, Describe(error));
        }
    }

    /// <summary>
    /// Says what is wrong with a request in words. The serializer's own messages name the types that it was filling,
    /// which tell a caller nothing and the world how the server is built, so they give way to where the fault is.
    /// </summary>
    private static string Describe(Exception error)
    {
        var path = (error as JsonException)?.Path;
        var where = path is null or "$" ? "" : $" at {path}";
        return error switch
        {
            JsonException { Message: var words } when !NamesType(words) => $"The request is malformed{where}: {words}",
            JsonException when path is null && error.InnerException is null => "The request is not a JSON object.",
            JsonException => $"The request is malformed{where}: a member is missing, or has the wrong kind of value.",
            NotSupportedException => "The request does not name an operation first or at all.",
            _ => "The request could not be read.",
        };
    }

    private static bool NamesType(string message) =>
        message.Contains("Emberdelve.", StringComparison.Ordinal)
        || message.Contains("System.", StringComparison.Ordinal)
        || message.Contains("Type '", StringComparison.Ordinal);

    private static string? TokenOf(HttpRequest request) =>
        request.Headers.Authorization is [{ } header] && header.StartsWith(BearerPrefix, StringComparison.Ordinal)
            ? header[BearerPrefix.Length..]
            : null;

    /// <summary>One IPv6 subscriber has a whole 64-bit network, so that is what is counted.</summary>
    private static string? SourceOf(IPAddress? address) =>
        address switch
        {
            { IsIPv4MappedToIPv6: true } => address.MapToIPv4().ToString(),
            { AddressFamily: AddressFamily.InterNetworkV6 } => Convert.ToHexString(address.GetAddressBytes(), 0, 8),
            _ => address?.ToString(),
        };
}
