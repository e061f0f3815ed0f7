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
        var rented = PooledBytes.Pool.Rent(escaped.Length);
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
            PooledBytes.Pool.Return(rented);
        }
    }

    /// <summary>
    /// Whether <see cref="Write"/> writes the text of a string token exactly as it stands: printable ASCII, with no
    /// escapes but those of quotes and backslashes.
    /// </summary>
    /// <param name="escaped">The token's value as the reader has checked it, so that an escape always follows a backslash.</param>
    public static bool IsAsWritten(ReadOnlySpan<byte> escaped)
    {
        if (escaped.ContainsAnyExceptInRange((byte)FirstPlain, (byte)LastPlain))
            return false;
        // Each quote inside a string is escaped by a backslash of its own. With no more backslashes than quotes there
        // is no other escape, and the count takes a fraction of the walk below.
        if (escaped.Count(Backslash) == escaped.Count(Quote))
            return true;
        for (var next = escaped.IndexOf(Backslash); next >= 0; next = escaped.IndexOf(Backslash))
        {
            if (escaped[next + 1] is not (Quote or Backslash))
                return false;
            escaped = escaped[(next + 2)..];
        }
        return true;
    }

    /// <summary>Writes a string value as the writer itself would.</summary>
    public static void Write(Utf8JsonWriter writer, string text)
    {
        if (!IsRelaxed(writer) || text.AsSpan().ContainsAnyExceptInRange(FirstPlain, LastPlain))
        {
            writer.WriteStringValue(text);
            return;
        }
        var length = text.Length + text.AsSpan().Count('"') + text.AsSpan().Count('\\') + 2;
        var rented = PooledBytes.Pool.Rent(length);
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
            PooledBytes.Pool.Return(rented);
        }
    }

    /// <summary>Writes text that was kept as it was read.</summary>
    public static void Write(Utf8JsonWriter writer, EncodedText text)
    {
        if (IsRelaxed(writer))
            writer.WriteRawValue(text.Json, skipInputValidation: true);
        else
            Write(writer, text.Decode());
    }

    /// <summary>Whether the writer escapes in printable ASCII only quotes and backslashes.</summary>
    private static bool IsRelaxed(Utf8JsonWriter writer) =>
        writer.Options.Encoder == JavaScriptEncoder.UnsafeRelaxedJsonEscaping;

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
