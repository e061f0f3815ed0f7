using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Emberdelve.Game.Rules;

/// <summary>
/// One field's text as UTF-8, in memory and a JSON writer that are kept from save to save: a save writes every record
/// once a minute, and a writer, buffer or string made anew for each would cost the frame more than the record does.
/// </summary>
public sealed class SaveText
{
    // The largest record of a rich player is about 26 KB.
    private const int StartingBytes = 64 * 1024;

    private readonly ArrayBufferWriter<byte> buffer = new(StartingBytes);
    private readonly Utf8JsonWriter json;

    public SaveText() => json = new Utf8JsonWriter(buffer, SaveJson.WriterOptions);

    /// <summary>What has been written since the last <see cref="Clear"/>.</summary>
    public ReadOnlySpan<byte> Written => buffer.WrittenSpan;

    public void Clear() => buffer.ResetWrittenCount();

    /// <summary>The text that <see cref="SaveJson.ToJson"/> gives.</summary>
    public void Record<T>(T record)
    {
        json.Reset(buffer);
        JsonSerializer.Serialize(json, record, SaveJson.Options);
        json.Flush();
    }

    public void Text(string text)
    {
        var written = Encoding.UTF8.GetBytes(text, buffer.GetSpan(Encoding.UTF8.GetMaxByteCount(text.Length)));
        buffer.Advance(written);
    }
}
