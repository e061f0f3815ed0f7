using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Emberdelve.Cloud;

/// <summary>What the HTTP client and the server agree on.</summary>
public static class Wire
{
    public const string Path = "v1/call";

    /// <summary>The member of a request that names its operation.</summary>
    private const string OperationName = "op";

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
    /// How the server reads requests. Their documents are only written to the store, so text that the store would
    /// write as it stands is kept encoded.
    /// </summary>
    private static readonly JsonSerializerOptions Requests = new(Json)
    {
        Converters = { new DocumentConverter { KeepsText = true } },
    };

    /// <summary>
    /// The same for a request that names its operation first, as the client does. Looking for the name elsewhere
    /// costs a pass over the whole body before it is read.
    /// </summary>
    private static readonly JsonSerializerOptions RequestsNamedFirst = new(Requests)
    {
        AllowOutOfOrderMetadataProperties = false,
    };

    /// <summary>
    /// Reads a request whole before it parses it: in one piece, a save's long strings take one pass, and not one for
    /// each buffer that they span and another to make sure that a document has arrived before it is converted.
    /// </summary>
    /// <exception cref="JsonException">The body is not a request.</exception>
    /// <param name="length">The body's length, where the sender gave it.</param>
    public static async Task<CloudRequest> ReadRequestAsync(Stream body, long? length = null)
    {
        using var json = await PooledBytes.ReadAsync(body, length);
        var span = json.Written.Span;
        return JsonSerializer.Deserialize<CloudRequest>(span, NamesOperationFirst(span) ? RequestsNamedFirst : Requests)
            ?? throw new JsonException("It is empty.");
    }

    private static bool NamesOperationFirst(ReadOnlySpan<byte> json)
    {
        var reader = new Utf8JsonReader(json);
        try
        {
            return reader.Read()
                && reader.TokenType == JsonTokenType.StartObject
                && reader.Read()
                && reader.TokenType == JsonTokenType.PropertyName
                && reader.ValueTextEquals(OperationName);
        }
        catch (JsonException)
        {
            // Left for the full read to report.
            return false;
        }
    }

    /// <summary>Secrets travel only under TLS, or within this machine.</summary>
    public static bool IsSafe(Uri address) =>
        address.IsAbsoluteUri
        && (address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback));

    /// <summary>The body of every reply whose status is not 200.</summary>
    public sealed record Refusal(string Error);
}
