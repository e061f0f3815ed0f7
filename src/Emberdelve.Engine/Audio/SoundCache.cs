using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Emberdelve.Engine;

/// <summary>
/// Rendered samples on disk. A file begins with a hash of the recipes and of its own samples, so a stale or damaged
/// one is rendered again.
/// </summary>
internal sealed class SoundCache(string folder, string recipes)
{
    public short[] Get(string name, Func<short[]> render)
    {
        var path = Path.Combine(folder, $"{name}.pcm");
        short[]? samples = null;
        try
        {
            samples = Read(path);
            if (samples is null)
                Write(path, samples = render());
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A cache that cannot be used only costs time.
        }
        return samples ?? render();
    }

    /// <summary>Renders the samples into the cache unless a file of them is there; a damaged one is found by <see cref="Get"/>.</summary>
    public void Store(string name, Func<short[]> render)
    {
        var path = Path.Combine(folder, $"{name}.pcm");
        try
        {
            if (!File.Exists(path))
                Write(path, render());
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // They are rendered when they are played.
        }
    }

    private short[]? Read(string path)
    {
        var bytes = File.Exists(path) ? File.ReadAllBytes(path) : [];
        if (bytes.Length < SHA256.HashSizeInBytes)
            return null;
        var samples = bytes.AsSpan(SHA256.HashSizeInBytes);
        return bytes.AsSpan().StartsWith(Seal(samples)) ? MemoryMarshal.Cast<byte, short>(samples).ToArray() : null;
    }

    private void Write(string path, short[] samples)
    {
        var bytes = MemoryMarshal.AsBytes(samples.AsSpan());
        AtomicFile.Write(path, [.. Seal(bytes), .. bytes]);
    }

    private byte[] Seal(ReadOnlySpan<byte> samples) =>
        SHA256.HashData([.. Encoding.UTF8.GetBytes($"{Synthesiser.Version}{recipes}"), .. SHA256.HashData(samples)]);
}
