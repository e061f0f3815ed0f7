/*
 * Checks the digest that CloudManager makes of a document's fields. Each field is put alone into a
 * JSON object under its own name, and that text is hashed, so the expected values are built from
 * texts written out by hand. They fix the escaping too: quotes and backslashes are escaped, Korean
 * and accented letters stay as they are.
 */
using Emberdelve.Cloud;

namespace Emberdelve.Game.Tests.Startup;

public sealed class SaveDigestTests
{
    [Fact]
    public void The_log_fingerprints_each_field_by_the_start_of_the_hash_of_its_text()
    {
        var fields = new Document
        {
            ["userStats"] = """{"gold":12,"name":"한글 \"é\""}""",
            ["_onlineStats"] = false,
            ["lastLoginCheckTime"] = new DateTime(2030, 1, 31, 12, 0, 0, DateTimeKind.Utc),
        };

        // Worked out by hand from the texts {"userStats":"..."}, {"_onlineStats":false} and the timestamp's.
        Assert.Equal(
            "userStats="
                + Start("""{"userStats":"{\"gold\":12,\"name\":\"한글 \\\"é\\\"\"}"}""")
                + " _onlineStats="
                + Start("""{"_onlineStats":false}""")
                + " lastLoginCheckTime="
                + Start("""{"lastLoginCheckTime":{"timestamp":"2030-01-31T12:00:00Z"}}"""),
            CloudManager.Digest(fields)
        );
        Assert.Equal("", CloudManager.Digest([]));
    }

    /// <summary>
    /// Hashes the UTF-8 bytes and keeps the first 4 of the 32, which gives eight lowercase hex
    /// digits.
    /// </summary>
    private static string Start(string json) =>
        Convert.ToHexStringLower(
            System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(json)),
            0,
            4
        );
}
