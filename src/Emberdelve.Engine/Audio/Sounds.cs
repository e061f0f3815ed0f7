using System.Collections.Concurrent;

namespace Emberdelve.Engine;

/// <summary>The sounds under content/audio, by "family/name".</summary>
public static class Sounds
{
    private static readonly ConcurrentDictionary<string, Sound> Known = [];

    // TODO(Audio): render the recipes.
    public static Sound Get(string name) => Known.GetOrAdd(name, static name => new Sound(name, () => [0, 0]));
}
