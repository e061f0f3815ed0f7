using System.Text.Json;

namespace Emberdelve.Cloud;

/// <summary>
/// A text field kept as the JSON string that it was read from, quotes and all, because that is exactly how it would be
/// written again. A save passes its fields through the server into the store, and they need not be decoded and
/// encoded on the way; whoever reads the field gets it decoded.
/// </summary>
internal sealed class EncodedText(byte[] json)
{
    public ReadOnlySpan<byte> Json => json;

    /// <summary>Keeps the string token that the reader stands on, if it is written as it would be written again.</summary>
    public static EncodedText? Keep(ref Utf8JsonReader reader)
    {
        if (reader.HasValueSequence || !QuotedText.IsAsWritten(reader.ValueSpan))
            return null;
        var json = new byte[reader.ValueSpan.Length + 2];
        json[0] = json[^1] = (byte)'"';
        reader.ValueSpan.CopyTo(json.AsSpan(1));
        return new EncodedText(json);
    }

    public string Decode()
    {
        var reader = new Utf8JsonReader(json);
        reader.Read();
        return QuotedText.Read(ref reader);
    }
}
