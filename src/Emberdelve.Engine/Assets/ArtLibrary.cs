using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Emberdelve.Engine;

/// <summary>The sprites of one art folder. A family's files are read when one of its sprites is first asked for.</summary>
public sealed class ArtLibrary
{
    private const string CommonName = "common";
    private const string Extension = ".svg";

    private readonly string directory;
    private readonly ArtCache cache;
    private readonly Lazy<ArtFile?> common;
    private readonly ConcurrentDictionary<string, Lazy<OrderedDictionary<string, SpriteSource>>> families = [];
    private readonly ConcurrentDictionary<string, Sprite?> found = [];

    public ArtLibrary(string directory, string cacheDirectory)
    {
        this.directory = directory;
        cache = new ArtCache(cacheDirectory);
        var path = Path.Combine(directory, CommonName + Extension);
        common = new(() => File.Exists(path) ? new ArtFile(NameOf(path), File.ReadAllBytes(path), null) : null);
    }

    public IEnumerable<string> Families =>
        Directory
            .EnumerateFileSystemEntries(directory)
            .Where(path => path.EndsWith(Extension) || Directory.Exists(path))
            .Select(path => Path.GetFileNameWithoutExtension(path))
            .Where(family => family != CommonName)
            .Distinct()
            .Order(StringComparer.Ordinal);

    public IEnumerable<Sprite> SpritesOf(string family) => Family(family).Values.Select(source => source.Sprite);

    public Sprite? Find(string name) => found.GetOrAdd(name, static (name, library) => library.Search(name), this);

    /// <summary>Checks every file and rasterises, on all cores but one, whatever the cache lacks.</summary>
    public void Prepare()
    {
        try
        {
            var sources = Families.AsParallel().SelectMany(family => Family(family).Values).ToList();
            // One core is left to the game, which plays on meanwhile.
            var cores = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) };
            Parallel.ForEach(
                sources,
                cores,
                () => (byte[]?)null,
                (source, _, buffer) =>
                {
                    source.Prepare(ref buffer);
                    return buffer;
                },
                _ => { }
            );
            cache.Prune(sources.Select(source => source.Version).ToHashSet());
        }
        catch (AggregateException errors)
        {
            ExceptionDispatchInfo.Throw(errors.InnerExceptions[0]);
        }
    }

    private Sprite? Search(string name) =>
        name.IndexOf('/') is > 0 and var slash ? Family(name[..slash]).GetValueOrDefault(name)?.Sprite : null;

    private OrderedDictionary<string, SpriteSource> Family(string family) =>
        families.GetOrAdd(family, name => new(() => Read(name))).Value;

    private OrderedDictionary<string, SpriteSource> Read(string family)
    {
        OrderedDictionary<string, SpriteSource> sources = [];
        foreach (var path in FilesOf(family))
        {
            var bytes = File.ReadAllBytes(path);
            ArtFile Parse() => new(NameOf(path), bytes, common.Value);
            var (parsed, later) = (Parse(), new ParsedArt(Parse));
            foreach (var (index, id) in parsed.SpriteIds.Index())
            {
                var source = new SpriteSource(family, id, index, parsed, later, cache);
                if (!sources.TryAdd(source.Sprite.Name, source))
                    throw new ContentException(parsed.Name, id, "a name that no other file of the family uses");
            }
        }
        return sources;
    }

    private IEnumerable<string> FilesOf(string family)
    {
        var folder = Path.Combine(directory, family);
        string[] inFolder = Directory.Exists(folder) ? Directory.GetFiles(folder, "*" + Extension) : [];
        return inFolder.Order(StringComparer.Ordinal).Prepend(folder + Extension).Where(File.Exists);
    }

    private string NameOf(string path) => $"art/{Path.GetRelativePath(directory, path).Replace('\\', '/')}";
}
