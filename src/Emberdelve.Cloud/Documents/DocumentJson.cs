using System.Text.Encodings.Web;
using System.Text.Json.Serialization;

namespace Emberdelve.Cloud;

[JsonSerializable(typeof(Document))]
internal sealed partial class DocumentJson : JsonSerializerContext
{
    // Most fields hold JSON themselves, and the default encoder spends six bytes on each of their quotes.
    public static DocumentJson Compact { get; } = new(new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
}
