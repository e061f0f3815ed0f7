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
    private readonly ArtStartOrder startOrder;
    private readonly Lazy<ArtFile?> common;
    private readonly ConcurrentDictionary<string, Lazy<OrderedDictionary<string, SpriteSource>>> families = [];
    private readonly ConcurrentDictionary<string, Sprite?> found = [];

    public ArtLibrary(string directory, string cacheDirectory)
    {
        this.directory = directory;
        cache = new ArtCache(cacheDirectory);
        // Beside the cache, not in it: when the pictures must all be drawn again, it says which to draw first.
        startOrder = new ArtStartOrder(cacheDirectory.TrimEnd('/', '\\') + ArtStartOrder.Extension);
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

    /// <summary>Reads and checks every file, and throws on the first fault, without rasterising anything.</summary>
    public void Check() => Sources();

    /// <summary>
    /// Checks every file and rasterises, on all cores but one, whatever the cache lacks: first the sprites that the
    /// last start showed, in the order in which it showed them, so that this one finds them drawn.
    /// </summary>
    /// <param name="cores">How many sprites to draw at once; by default all cores but the one that the game plays on.</param>
    public void Prepare(int? cores = null)
    {
        try
        {
            var sources = startOrder.Sort(Sources(), source => source.Sprite.Name);
            var files = sources.Select(source => source.File).Distinct().ToList();
            files.ForEach(file => file.Keep());
            try
            {
                Draw(sources, cores);
            }
            finally
            {
                files.ForEach(file => file.Release());
            }
            var versions = sources.Select(source => source.Version).ToHashSet();
            cache.Prune(versions);
            // A sprite whose file could not be written is drawn again by the next start.
            if (sources.All(source => source.IsCached))
                cache.MarkComplete(versions);
        }
        catch (AggregateException errors)
        {
            ExceptionDispatchInfo.Throw(errors.InnerExceptions[0]);
        }
    }

    private static void Draw(List<SpriteSource> sources, int? cores)
    {
        var options = new ParallelOptions
        {
            MaxDegreeOfParallelism = cores ?? Math.Max(1, Environment.ProcessorCount - 1),
        };
        // One at a time and in order, so that the first in the list are drawn first.
        Parallel.ForEach(
            Partitioner.Create(sources, EnumerablePartitionerOptions.NoBuffering),
            options,
            () => (byte[]?)null,
            (source, _, buffer) =>
            {
                source.Prepare(ref buffer);
                return buffer;
            },
            _ => { }
        );
    }

    /// <summary>
    /// Whether the cache holds every sprite of the files as they are now, as the last <see cref="Prepare"/> left it.
    /// Cheap: the files are read and hashed, not parsed.
    /// </summary>
    public bool IsPrepared
    {
        get
        {
            var commonPath = Path.Combine(directory, CommonName + Extension);
            var commonHash = File.Exists(commonPath) ? ArtFile.HashOf(File.ReadAllBytes(commonPath), null) : null;
            var versions = Families
                .SelectMany(FilesOf)
                .Select(path => SpriteSource.VersionOf(ArtFile.HashOf(File.ReadAllBytes(path), commonHash)));
            return cache.IsComplete(versions.ToHashSet());
        }
    }

    /// <summary>From now on, notes the order in which sprites are first drawn, until <see cref="KeepStartOrder"/>.</summary>
    public void BeginStartOrder() => startOrder.Begin();

    /// <summary>Keeps the order noted since <see cref="BeginStartOrder"/> for the next start, and stops noting.</summary>
    public void KeepStartOrder() => startOrder.Keep();

    private List<SpriteSource> Sources() =>
        [.. Families.AsParallel().AsOrdered().SelectMany(family => Family(family).Values)];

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
                var source = new SpriteSource(family, id, index, parsed, later, cache, startOrder);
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
