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

    /// <summary>
    /// Opens the samples on disk to be read as they play, rendered and written first unless a sound file of them is
    /// there. Null if the cache cannot be used: the samples are then held.
    /// </summary>
    public SampleFile? Open(string name, Func<short[]> render)
    {
        var path = Path.Combine(folder, $"{name}.pcm");
        try
        {
            if (SampleFile.Open(path, SHA256.HashSizeInBytes, SealOfHash) is { } file)
                return file;
            Write(path, render());
            return SampleFile.Open(path, SHA256.HashSizeInBytes, SealOfHash);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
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

    private byte[] Seal(ReadOnlySpan<byte> samples) => SealOfHash(SHA256.HashData(samples));

    private byte[] SealOfHash(byte[] samplesHash) =>
        SHA256.HashData([.. Encoding.UTF8.GetBytes($"{Synthesiser.Version}{recipes}"), .. samplesHash]);
}
