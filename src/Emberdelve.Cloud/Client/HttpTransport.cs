/*
 * Posts each request as JSON to one fixed endpoint and turns the answer into a reply or a
 * CloudException. The constructor checks the address once, and SendAsync then encodes, sends and
 * decodes. Cancellation is not translated here: it passes through to CloudClient, which reports it
 * as a timeout.
 */
using System.Net.Http.Json;
using System.Text.Json;

namespace Emberdelve.Cloud;

/// <summary>Reaches an Emberdelve server.</summary>
public sealed class HttpTransport : ICloudTransport, IDisposable
{
    private readonly HttpClient http;
    private readonly Uri endpoint;

    /// <exception cref="ArgumentException">The address is neither https nor on this machine.</exception>
    public HttpTransport(Uri server)
    {
        if (!Wire.IsSafe(server))
            throw new ArgumentException($"{server} is not an https address. Plain http is for this machine only.");
        endpoint = new Uri($"{server.AbsoluteUri.TrimEnd('/')}/{Wire.Path}");
        // A redirect or a proxy would take a secret somewhere that was not checked.
        http = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = !server.IsLoopback });
    }

    public async Task<CloudReply> SendAsync(CloudRequest request, string? token, CancellationToken cancel)
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, endpoint) { Content = Encode(request) };
        if (token is not null)
            message.Headers.Authorization = new("Bearer", token);
        try
        {
            using var response = await http.SendAsync(message, cancel);
            if (response.IsSuccessStatusCode)
                return await ReadAsync<CloudReply>(response, cancel);
            // The status number is itself the error code; one that CloudError does not define
            // becomes Unavailable.
            var error = (CloudError)response.StatusCode;
            // A refusal whose body is not valid JSON ends in the catch below, so its status is
            // lost and it counts as Unavailable.
            var refusal = await ReadAsync<Wire.Refusal>(response, cancel);
            throw new CloudException(Enum.IsDefined(error) ? error : CloudError.Unavailable, refusal.Error);
        }
        catch (Exception error) when (error is HttpRequestException or IOException or JsonException)
        {
            throw new CloudException(
                CloudError.Unavailable,
                $"No answer from {endpoint.Authority}: {error.Message}",
                error
            );
        }
    }

    public void Dispose() => http.Dispose();

    private static ByteArrayContent Encode(CloudRequest request)
    {
        // Serialising to a buffer first makes the size known before anything is sent.
        var body = JsonSerializer.SerializeToUtf8Bytes(request, Wire.Json);
        // The server would hang up in mid-upload, which looks like an outage.
        if (body.Length > Limits.RequestBytes)
            throw new CloudException(CloudError.TooLarge, $"The request is larger than {Limits.RequestBytes} bytes.");
        return new ByteArrayContent(body) { Headers = { ContentType = new("application/json") } };
    }

    /// <summary>
    /// A body of JSON null deserialises to null; throwing JsonException lets SendAsync report it as
    /// Unavailable.
    /// </summary>
    private static async Task<T> ReadAsync<T>(HttpResponseMessage response, CancellationToken cancel) =>
        await response.Content.ReadFromJsonAsync<T>(Wire.Json, cancel)
        ?? throw new JsonException("The reply is empty.");
}
