using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Emberdelve.Cloud;

internal static class Secrets
{
    private const int SecretBytes = 32;
    private const int UserIdLength = 28;

    public static string NewSecret() => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(SecretBytes));

    public static string NewUserId() => RandomNumberGenerator.GetHexString(UserIdLength, lowercase: true);

    /// <summary>The same account always gets the same id, and the id tells nothing about the account.</summary>
    public static string UserIdOf(string issuer, string subject) => Hash($"{issuer}\n{subject}")[..UserIdLength];

    // Secrets are 256 random bits, so a slow password hash would add nothing.
    public static string Hash(string secret) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    public static bool Matches(string secret, string hash) =>
        CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(Hash(secret)), Encoding.ASCII.GetBytes(hash));
}
