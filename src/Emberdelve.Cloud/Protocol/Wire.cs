using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Emberdelve.Cloud;

/// <summary>What the HTTP client and the server agree on.</summary>
public static class Wire
{
    public const string Path = "v1/call";

    public static JsonSerializerOptions Json { get; } =
        new()
        {
            PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
            DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            RespectNullableAnnotations = true,
            RespectRequiredConstructorParameters = true,
            AllowOutOfOrderMetadataProperties = true,
        };

    /// <summary>
    /// Reads a request whole before it parses it: in one piece, a save's long strings take one pass, and not one for
    /// each buffer that they span and another to make sure that a document has arrived before it is converted.
    /// </summary>
    /// <exception cref="JsonException">The body is not a request.</exception>
    public static async Task<CloudRequest> ReadRequestAsync(Stream body)
    {
        using var json = await PooledBytes.ReadAsync(body);
        return JsonSerializer.Deserialize<CloudRequest>(json.Written.Span, Json)
            ?? throw new JsonException("It is empty.");
    }

    /// <summary>Secrets travel only under TLS, or within this machine.</summary>
    public static bool IsSafe(Uri address) =>
        address.IsAbsoluteUri
        && (address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback));

    /// <summary>The body of every reply whose status is not 200.</summary>
    public sealed record Refusal(string Error);
}
