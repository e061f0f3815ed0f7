/*
 * Checks that document text survives being written, read, sent and hashed, with System.Text.Json
 * as the reference for the stored form. Texts go from value to JSON and back; Escapes go from JSON
 * spellings that the serializer may not choose to the characters they mean. A document parsed with
 * the replaced argument may hold its text still encoded, so several tests compare its JSON or
 * hashes with those of a document built from plain strings.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Emberdelve.Cloud.Tests.Documents;

public sealed class DocumentTextTests
{
    private static readonly JsonSerializerOptions Relaxed = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// Covers all printable ASCII, JSON inside a string, runs of quotes and backslashes, control
    /// characters, text beyond ASCII and the empty string.
    /// </summary>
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
        // Parsing from a string and from UTF-8 bytes are separate overloads, so both are checked.
        Assert.Equal(text, Document.Parse(Encoding.UTF8.GetBytes(json))["t"]);
    }

    /// <summary>
    /// The last pair catches a reader that goes through the escapes out of order: \\n is a
    /// backslash followed by the letter n, not a line break.
    /// </summary>
    public static TheoryData<string, string> Escapes =>
        new()
        {
            { """\/\"\\\b\f\n\r\t""", "/\"\\\b\f\n\r\t" },
            { """a\u0041\"\ud83d\udd25""", "aA\"🔥" },
            { "\\\"\\u00e9\\\"", "\"é\"" },
            { "\\\\n\\\\\\\"\\\"", "\\n\\\"\"" },
        };

    [Theory]
    [MemberData(nameof(Escapes))]
    public void Every_escape_reads_as_its_character(string escaped, string text) =>
        Assert.Equal(text, Document.Parse($$"""{"t":"{{escaped}}"}""")["t"]);

    [Theory]
    [MemberData(nameof(Texts))]
    public async Task Text_that_the_server_passes_on_is_stored_and_read_as_if_it_had_been_decoded(string text)
    {
        var sent = new Document
        {
            ["t"] = text,
            ["r"] = new Document { ["t"] = text },
        };
        var body = JsonSerializer.SerializeToUtf8Bytes<CloudRequest>(
            new CloudRequest.Update("c", "i", sent) { Sequence = 1 },
            Wire.Json
        );

        // Follows an update as a server would handle it: read the request, parse the stored
        // document while naming the fields about to be replaced, then merge. Here t is replaced, r
        // is added and kept must come through untouched.
        var fields = ((CloudRequest.Update)await Wire.ReadRequestAsync(new MemoryStream(body))).Fields;
        var stored = Document.Parse(
            Encoding.UTF8.GetBytes(new Document { ["kept"] = text, ["t"] = "old" }.ToJson()),
            replaced: fields
        );
        stored.Merge(fields);

        // JSON is compared before any value is read, so text still held encoded is written out
        // from that form.
        Assert.Equal(sent.ToJson(), fields.ToJson());
        Assert.Equal(
            new Document
            {
                ["kept"] = text,
                ["t"] = text,
                ["r"] = sent["r"]!,
            }.ToJson(),
            stored.ToJson()
        );
        Assert.Equal([text, text], new[] { fields["t"], stored["kept"] });
        Assert.Equal(text, ((Document)stored["r"]!)["t"]);
        // Enumeration is another way to read values besides the indexer and must give decoded text
        // as well.
        Assert.All(stored.Where(field => field.Key != "r"), field => Assert.Equal(text, field.Value));
    }

    [Theory]
    [MemberData(nameof(Escapes))]
    public async Task A_request_with_other_escapes_is_stored_as_the_serializer_writes_its_text(
        string escaped,
        string text
    )
    {
        // The operation named last, as the client never does.
        var body = $$"""{"collection":"c","id":"i","sequence":1,"fields":{"t":"{{escaped}}"},"op":"set"}""";

        var set = (CloudRequest.Set)await Wire.ReadRequestAsync(new MemoryStream(Encoding.UTF8.GetBytes(body)));

        Assert.Equal(new Document { ["t"] = text }.ToJson(), set.Fields.ToJson());
        Assert.Equal(text, set.Fields["t"]);
    }

    [Fact]
    public void Escaped_text_that_is_not_utf8_is_refused_as_before()
    {
        // 0xC3 opens a two-byte sequence, but 0x28 cannot continue one. The escaped quote before
        // it makes this a string that needs unescaping.
        byte[] json = [.. """{"t":"\"a"""u8, 0xC3, 0x28, .. "\"}"u8];

        Assert.ThrowsAny<InvalidOperationException>(() => Document.Parse(json));
        // Inside a request the same bytes must surface as a JsonException, the serializer's own
        // error for bad input.
        Assert.Throws<JsonException>(() =>
            JsonSerializer.Deserialize<CloudRequest>(
                [.. """{"op":"set","collection":"c","id":"i","sequence":1,"fields":"""u8, .. json, .. "}"u8],
                Wire.Json
            )
        );
    }

    [Fact]
    public void A_field_is_hashed_as_the_text_of_a_document_of_that_field_alone()
    {
        var stored = new Document
        {
            ["text"] = "Ember 한글 ünï 🔥 \u2028 \"quoted\" \\ lines\n\u0001",
            ["flag"] = true,
            ["number"] = -9_007_199_254_740_993,
            ["time"] = new DateTime(2030, 1, 31, 12, 0, 0, DateTimeKind.Utc),
            ["record"] = new Document { ["inner"] = "\"{}\"", ["count"] = 3 },
            ["kept"] = """{"level":12,"path":"C:\\a"}""",
        };
        // Read only to be written again, as the server holds it: the text stays encoded.
        var held = Document.Parse(Encoding.UTF8.GetBytes(stored.ToJson()), replaced: new Document { ["x"] = 1 });
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];

        foreach (var document in new[] { stored, held })
        foreach (var name in document.Names)
        {
            // Hashed before the expected text is made, and that text comes from stored alone, so
            // held is never decoded for the comparison.
            document.HashField(name, hash);
            var alone = new Document { [name] = stored[name] }.ToJson();
            Assert.Equal(
                Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(alone))),
                Convert.ToHexString(hash)
            );
        }
        // Names keep the order in which the fields were added, also after parsing.
        Assert.Equal(["text", "flag", "number", "time", "record", "kept"], held.Names);
    }
}
