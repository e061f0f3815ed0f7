using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Emberdelve.Cloud.Tests;

public sealed class DocumentTextTests
{
    private static readonly JsonSerializerOptions Relaxed = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static TheoryData<string> Texts =>
        [
            string.Concat(Enumerable.Range(' ', '~' - ' ' + 1).Select(letter => (char)letter)),
            """{"level":12,"count":40,"isNew":false},{"path":"C:\\saves\\a.json"}""",
            "\"\\\"\\\\",
            "lines\nand\ttabs\r\b\f\u0001\u007f",
            "Ember 한글 ünï 🔥 \u2028",
            "",
        ];

    [Theory]
    [MemberData(nameof(Texts))]
    public void Text_is_stored_as_the_serializer_writes_it_and_reads_back_whole(string text)
    {
        var json = new Document { ["t"] = text }.ToJson();

        Assert.Equal($$"""{"t":{{JsonSerializer.Serialize(text, Relaxed)}}}""", json);
        Assert.Equal(text, Document.Parse(json)["t"]);
        Assert.Equal(text, Document.Parse(Encoding.UTF8.GetBytes(json))["t"]);
    }

    [Theory]
    [InlineData("""\/\"\\\b\f\n\r\t""", "/\"\\\b\f\n\r\t")]
    [InlineData("""a\u0041\"\ud83d\udd25""", "aA\"🔥")]
    [InlineData("\\\"\\u00e9\\\"", "\"é\"")]
    public void Every_escape_reads_as_its_character(string escaped, string text) =>
        Assert.Equal(text, Document.Parse($$"""{"t":"{{escaped}}"}""")["t"]);

    [Fact]
    public void Escaped_text_that_is_not_utf8_is_refused_as_before()
    {
        byte[] json = [.. """{"t":"\"a"""u8, 0xC3, 0x28, .. "\"}"u8];

        Assert.ThrowsAny<InvalidOperationException>(() => Document.Parse(json));
        Assert.Throws<JsonException>(() =>
            JsonSerializer.Deserialize<CloudRequest>(
                [.. """{"op":"set","collection":"c","id":"i","sequence":1,"fields":"""u8, .. json, .. "}"u8],
                Wire.Json
            )
        );
    }
}
