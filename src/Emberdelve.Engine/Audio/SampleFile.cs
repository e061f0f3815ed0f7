using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Microsoft.Win32.SafeHandles;

namespace Emberdelve.Engine;

/// <summary>
/// A sound's samples in the cache, read a stretch at a time as they play: each piece of music is 15 to 20 MB of
/// samples and the effects are 9 MB together, which the game would otherwise hold from the moment each first plays. The file stays open, so another game
/// that writes the cache anew does not change what this one reads.
/// </summary>
public sealed class SampleFile : IDisposable
{
    private readonly SafeFileHandle handle;
    private readonly long start;

    private SampleFile(SafeFileHandle handle, long start, int count) =>
        (this.handle, this.start, Count) = (handle, start, count);

    /// <summary>How many samples it holds, left and right in turn.</summary>
    public int Count { get; }

    /// <summary>
    /// Opens the file, and checks its samples against the seal at its start. Null if there is no such file, or it is
    /// stale or damaged.
    /// </summary>
    /// <param name="seal">The seal that samples of the given hash must begin with.</param>
    public static SampleFile? Open(string path, int sealBytes, Func<byte[], byte[]> seal)
    {
        if (!File.Exists(path))
            return null;
        // Another game may replace the file meanwhile, as it writes the cache, or clear the cache away.
        var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
        try
        {
            var length = RandomAccess.GetLength(handle);
            if (length < sealBytes || (length - sealBytes) % sizeof(short) != 0)
                return Refused(handle);
            var found = new byte[sealBytes];
            if (RandomAccess.Read(handle, found, 0) != sealBytes)
                return Refused(handle);
            using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
            var stretch = new byte[1 << 16];
            for (var offset = (long)sealBytes; offset < length; )
            {
                var read = RandomAccess.Read(handle, stretch, offset);
                if (read == 0)
                    return Refused(handle);
                hash.AppendData(stretch, 0, read);
                offset += read;
            }
            return found.AsSpan().SequenceEqual(seal(hash.GetHashAndReset()))
                ? new(handle, sealBytes, (int)((length - sealBytes) / sizeof(short)))
                : Refused(handle);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    private static SampleFile? Refused(SafeFileHandle handle)
    {
        handle.Dispose();
        return null;
    }

    /// <summary>
    /// Reads the samples from <paramref name="first"/> on into <paramref name="into"/>, as many as fit and the file
    /// holds, on any thread, and gives how many it read.
    /// </summary>
    public int Read(int first, Span<short> into)
    {
        into = into[..Math.Min(into.Length, Count - first)];
        var bytes = MemoryMarshal.AsBytes(into);
        var read = 0;
        while (read < bytes.Length)
        {
            var more = RandomAccess.Read(handle, bytes[read..], start + (long)first * sizeof(short) + read);
            if (more == 0)
                break;
            read += more;
        }
        return read / sizeof(short);
    }

    public void Dispose() => handle.Dispose();
}
