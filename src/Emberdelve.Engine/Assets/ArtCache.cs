using System.IO.Compression;

namespace Emberdelve.Engine;

/// <summary>
/// Rasterised sprites on disk: a folder for each version of an art file, a compressed file for each sprite. Anything
/// that cannot be read is simply drawn again, and a cache that cannot be written only costs time.
/// </summary>
internal sealed class ArtCache(string directory)
{
    private static readonly TimeSpan KeepUnusedFor = TimeSpan.FromDays(7);
    private const string CompleteFile = "complete.txt";

    public bool Has(string version, int index) => File.Exists(PathOf(version, index));

    /// <summary>Reads a sprite's pixels into <paramref name="pixels"/>, of its size; false if they could not be read.</summary>
    public bool Read(string version, int index, Span<byte> pixels)
    {
        if (!Has(version, index))
            return false;
        try
        {
            // The decompressor reads in large blocks of its own, so the file needs no buffer besides.
            using var file = new FileStream(PathOf(version, index), FileMode.Open, FileAccess.Read, FileShare.Read, 0);
            using var stream = new ZLibStream(file, CompressionMode.Decompress);
            stream.ReadExactly(pixels);

            // Reading on to the end is what checks the stream's checksum.
            return stream.ReadByte() < 0;
        }
        catch (Exception error) when (error is InvalidDataException || IsDiskError(error))
        {
            return false;
        }
    }

    public void Write(string version, int index, ReadOnlySpan<byte> pixels)
    {
        try
        {
            var path = PathOf(version, index);
            var draft = $"{path}.{Guid.NewGuid():N}";
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var stream = new ZLibStream(File.Create(draft), CompressionLevel.Fastest))
                stream.Write(pixels);
            File.Move(draft, path, overwrite: true);
        }
        catch (Exception error) when (IsDiskError(error))
        {
            // The sprite is drawn again at the next start.
        }
    }

    /// <summary>Removes old versions. Recent ones stay, because another copy of the game may share the cache.</summary>
    public void Prune(IReadOnlySet<string> versionsInUse) =>
        Try(() =>
        {
            foreach (var folder in new DirectoryInfo(directory).EnumerateDirectories())
                if (!versionsInUse.Contains(folder.Name) && DateTime.UtcNow - folder.LastWriteTimeUtc > KeepUnusedFor)
                    folder.Delete(recursive: true);
        });

    /// <summary>Notes that every sprite of these versions is drawn: the next start need not look for any to draw.</summary>
    public void MarkComplete(IReadOnlySet<string> versions) =>
        Try(() => AtomicFile.WriteLines(CompletePath, versions.Order(StringComparer.Ordinal)));

    /// <summary>Whether these are the versions that were last marked complete.</summary>
    public bool IsComplete(IReadOnlySet<string> versions)
    {
        try
        {
            return File.Exists(CompletePath) && versions.SetEquals(File.ReadAllLines(CompletePath));
        }
        catch (Exception error) when (IsDiskError(error))
        {
            return false;
        }
    }

    private string CompletePath => Path.Combine(directory, CompleteFile);

    private string PathOf(string version, int index) => Path.Combine(directory, version, $"{index}.rgba.z");

    private static bool IsDiskError(Exception error) => error is IOException or UnauthorizedAccessException;

    private static void Try(Action change)
    {
        try
        {
            change();
        }
        catch (Exception error) when (IsDiskError(error))
        {
            // The sprites are drawn again at the next start.
        }
    }
}
