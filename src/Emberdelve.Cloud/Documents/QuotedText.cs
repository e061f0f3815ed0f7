using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace Emberdelve.Cloud;

/// <summary>
/// Text fields that hold JSON of their own, as most of a save's do, have a quote every few characters. The serializer
/// takes each of those escapes as a special case; these read and write the common ones in one pass, with the same
/// result, and leave the rare rest (a <c>\u</c> escape, a character that is not printable ASCII) to it.
/// </summary>
internal static class QuotedText
{
    private const byte Quote = (byte)'"';
    private const byte Backslash = (byte)'\\';
    private const char FirstPlain = ' ';
    private const char LastPlain = '~';

    /// <summary>The text of the string token that the reader stands on.</summary>
    public static string Read(ref Utf8JsonReader reader)
    {
        if (!reader.ValueIsEscaped || reader.HasValueSequence)
            return reader.GetString()!;
        var escaped = reader.ValueSpan;
        var rented = ArrayPool<byte>.Shared.Rent(escaped.Length);
        try
        {
            var written = 0;
            for (var next = 0; next < escaped.Length; next++)
            {
                var letter = escaped[next];
                if (letter == Backslash)
                {
                    // The reader has checked every escape, so one always follows.
                    letter = Unescape(escaped[++next]);
                    if (letter == 0)
                        return reader.GetString()!;
                }
                rented[written++] = letter;
            }
            var utf8 = rented.AsSpan(0, written);
            // The reader's own message for text that is not UTF-8.
            return Utf8.IsValid(utf8) ? Encoding.UTF8.GetString(utf8) : reader.GetString()!;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(rented);
        }
    }

    /// <summary>Writes a string value as the writer itself would.</summary>
    public static void Write(Utf8JsonWriter writer, string text)
    {
        if (
            writer.Options.Encoder != JavaScriptEncoder.UnsafeRelaxedJsonEscaping
            || text.AsSpan().ContainsAnyExceptInRange(FirstPlain, LastPlain)
        )
        {
            writer.WriteStringValue(text);
            return;
        }
        var length = text.Length + text.AsSpan().Count('"') + text.AsSpan().Count('\\') + 2;
        var rented = ArrayPool<byte>.Shared.Rent(length);
        try
        {
            var written = 0;
            rented[written++] = Quote;
            foreach (var letter in text)
            {
                if (letter is '"' or '\\')
                    rented[written++] = Backslash;
                rented[written++] = (byte)letter;
            }
            rented[written++] = Quote;
            writer.WriteRawValue(rented.AsSpan(0, written), skipInputValidation: true);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(rented);
        }
    }

    /// <returns>Zero for an escape that is left to the reader.</returns>
    private static byte Unescape(byte letter) =>
        letter switch
        {
            Quote or Backslash or (byte)'/' => letter,
            (byte)'b' => (byte)'\b',
            (byte)'f' => (byte)'\f',
            (byte)'n' => (byte)'\n',
            (byte)'r' => (byte)'\r',
            (byte)'t' => (byte)'\t',
            _ => 0,
        };
}
