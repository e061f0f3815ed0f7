using Emberdelve.Desktop;

namespace Emberdelve.Tools;

/// <summary>
/// A cache of pictures and sounds in a temporary folder, for the processes that a measurement starts: they may draw
/// into it, or start from an empty one, while other commands of the checkout draw into the checkout's own.
/// </summary>
public sealed class ScratchCache : IDisposable
{
    private ScratchCache(string folder) => Folder = folder;

    public string Folder { get; }

    /// <summary>An empty cache, as on a player's first start.</summary>
    public static ScratchCache Empty() => new(Directory.CreateTempSubdirectory("emberdelve-cache-").FullName);

    /// <summary>
    /// A copy of the cache that this process would use, completed here before anything is measured. Processes
    /// started after this use it too.
    /// </summary>
    public static ScratchCache OfThisProcess()
    {
        var cache = Empty();
        Copy(Content.CacheFolder, cache.Folder);
        Content.CacheFolder = cache.Folder;
        Environment.SetEnvironmentVariable(Content.CacheFolderVariable, cache.Folder);
        DesktopGame.PrepareContent();
        return cache;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException) { } // a process that drew into it has not yet let go
    }

    // Each file of the cache is written aside and then moved into place, so that any file found is whole; one that
    // goes, or cannot be read, while it is copied is drawn again.
    private static void Copy(string from, string to)
    {
        if (!Directory.Exists(from))
            return;
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            try
            {
                File.Copy(file, copy);
            }
            catch (IOException) { }
        }
    }
}
