/*
 * Turns the recipe files of the audio folder into Sound objects and keeps them. Get looks in Found
 * first; on a miss, Search asks Load for the whole family, which Read parses and Families keeps
 * under its path. Reading a family renders nothing: each Sound is given closures over its parsed
 * Score, and these go to the SoundCache, which calls the synthesiser only when it has no usable
 * samples.
 */
using System.Collections.Concurrent;

namespace Emberdelve.Engine;

/// <summary>The sounds of content/audio. "sfx/DENIED" is the recipe DENIED in the file sfx.json.</summary>
public static class Sounds
{
    private const string Folder = "audio";
    private const string InstrumentsFamily = "instruments";

    private static readonly ConcurrentDictionary<string, OrderedDictionary<string, Sound>> Families = [];
    private static readonly ConcurrentDictionary<string, Sound> Found = [];

    public static IEnumerable<Sound> All =>
        Content
            .List(Folder, "*.json")
            .Select(file => Path.GetFileNameWithoutExtension(file))
            .Where(family => family != InstrumentsFamily)
            .SelectMany(family => Load(family).Values);

    public static Sound Get(string name) => Found.GetOrAdd(name, Search);

    /// <summary>Checks every recipe now, and gets the samples ready in the background.</summary>
    public static Task Prepare()
    {
        // ToList parses the families here, on the caller's thread, so a faulty recipe throws from
        // Prepare itself and not inside the task.
        var sounds = All.ToList();
        return Task.Run(() => sounds.ForEach(sound => sound.Prepare()));
    }

    private static Sound Search(string name)
    {
        var family = name.Split('/')[0];
        return Load(family).GetValueOrDefault(name)
            ?? throw new ContentException(FileOf(family), Path.GetFileName(name), "a sound of this name");
    }

    private static string FileOf(string family) => $"{Folder}/{family}.json";

    /// <summary>
    /// Threads that race for a family may both run Read, but they all get the one dictionary that
    /// was stored.
    /// </summary>
    private static OrderedDictionary<string, Sound> Load(string family) =>
        Families.GetOrAdd(Content.PathOf(FileOf(family)), static (_, family) => Read(family), family);

    private static OrderedDictionary<string, Sound> Read(string family)
    {
        var (file, instrumentsFile) = (FileOf(family), FileOf(InstrumentsFamily));
        var (text, instrumentsText) = (Content.ReadText(file), Content.ReadText(instrumentsFile));
        var instruments = Content.Parse<Dictionary<string, Instrument>>(instrumentsFile, instrumentsText);
        // Both texts go into the seal, so an edit to one instrument also makes the family's cached
        // files fail the check in Get and Open.
        var cache = new SoundCache(Path.Combine(Content.CacheFolder, Folder), text + instrumentsText);

        OrderedDictionary<string, Sound> sounds = [];
        foreach (var (key, recipe) in Content.Parse<OrderedDictionary<string, SoundRecipe>>(file, text))
        {
            var name = $"{family}/{key}";
            var score = Score.Read(recipe, instruments, (where, expected) => new(file, $"{key}.{where}", expected));
            // A slash would name a subfolder, so "sfx/DENIED" is cached as "sfx-DENIED".
            var cached = $"{family}-{key}";
            sounds[name] = new(
                name,
                () => cache.Get(cached, () => Synthesiser.Render(score)),
                recipe.Loop,
                () => cache.Store(cached, () => Synthesiser.Render(score)),
                () => cache.Open(cached, () => Synthesiser.Render(score))
            );
        }
        return sounds;
    }
}
