/*
 * Loads the states and clips that an Animator plays and checks them before handing them out. Get
 * reads the main file, adds the clips of the folder beside it and keeps the set for later calls,
 * while Parse takes a single text and neither looks in a folder nor caches. Both end in Checked,
 * which also copies inherited tracks into the clips, so that Animator can look up states and clips
 * by name without testing them. Sets from Get are shared by their animators, so a change to one
 * shows in them all.
 */
using System.Collections.Concurrent;

namespace Emberdelve.Engine;

/// <summary>The states and clips of one kind of rig: a file, or a folder of files, under content/animation.</summary>
public sealed class AnimationSet
{
    /// <summary>
    /// Keyed by the path, not the bare name. Threads that ask at once may both run Read, but one
    /// result is kept and given to both.
    /// </summary>
    private static readonly ConcurrentDictionary<string, AnimationSet> Loaded = [];

    /// <summary>The state that an animator begins in.</summary>
    public string Start { get; set; } = "";
    public Dictionary<string, AnimationState> States { get; init; } = [];
    public Dictionary<string, Clip> Clips { get; init; } = [];

    /// <summary>Reads animation/NAME.json together with every file in animation/NAME/, once for the process.</summary>
    public static AnimationSet Get(string name) =>
        Loaded.GetOrAdd(Content.PathOf($"animation/{name}"), static (_, name) => Read(name), name);

    public static AnimationSet Parse(string file, string json) => Content.Parse<AnimationSet>(file, json).Checked(file);

    private static AnimationSet Read(string name)
    {
        var file = $"animation/{name}.json";
        var set = Content.Read<AnimationSet>(file);
        // Only clips are taken from these files; a start or states written there are ignored. The
        // check waits until all are merged, so a state or a "like" may name a clip from another
        // file.
        foreach (var extra in Content.List($"animation/{name}", "*.json"))
        {
            foreach (var (clipName, clip) in Content.Read<AnimationSet>(extra).Clips)
                Content.Require(
                    set.Clips.TryAdd(clipName, clip),
                    extra,
                    $"clips.{clipName}",
                    "a name that no other clip has"
                );
        }
        return set.Checked(file);
    }

    private AnimationSet Checked(string file)
    {
        Content.Require(States.ContainsKey(Start), file, "start", "the name of a state");
        foreach (var (name, state) in States)
        {
            Content.Require(
                state.Next is null || States.ContainsKey(state.Next),
                file,
                $"states.{name}.next",
                "the name of a state"
            );
            // ClipNames lists the options at every depth, so a choice cannot lead to a missing
            // clip during play.
            foreach (var clip in state.Clip.ClipNames)
                Content.Require(Clips.ContainsKey(clip), file, $"states.{name}.clip", $"a clip named \"{clip}\"");
        }
        foreach (var (name, clip) in Clips)
        {
            // Comes before the track check below, so that inherited tracks are checked with the
            // clip's own.
            Inherit(file, name, clip);
            Content.Require(clip.Length > 0f, file, $"clips.{name}.length", "more than 0");
            Content.Require(
                IsRising(clip.Events.Select(e => e.Time), clip.Length),
                file,
                $"clips.{name}.events",
                "rising times within the clip"
            );
            foreach (var (track, keys) in clip.Tracks)
                Content.Require(
                    keys.Length > 0 && IsRising(keys.Select(key => key.Time), float.MaxValue),
                    file,
                    $"clips.{name}.tracks.{track}",
                    "keyframes with rising times"
                );
        }
        return this;
    }

    /// <summary>
    /// Walks from the nearest ancestor to the farthest, and TryAdd keeps what is there, so a clip's
    /// own track beats its parent's, and the parent's beats the grandparent's. The key arrays are
    /// shared, not copied.
    /// </summary>
    private void Inherit(string file, string name, Clip clip)
    {
        var depth = 0;
        for (var like = clip.Like; like is not null; like = Clips[like].Like)
        {
            // The depth stops a circle: among 3 clips a chain has at most 2 steps, so a fourth
            // step fails here instead of looping for ever.
            Content.Require(
                Clips.ContainsKey(like) && depth++ < Clips.Count,
                file,
                $"clips.{name}.like",
                "the name of another clip"
            );
            foreach (var (track, keys) in Clips[like].Tracks)
                clip.Tracks.TryAdd(track, keys);
        }
    }

    /// <summary>
    /// Pairs each time with the one after it, between 0 and the limit: 0.2 and 0.5 with limit 1
    /// give (0, 0.2), (0.2, 0.5), (0.5, 1). Equal times pass, and so does an empty list.
    /// </summary>
    private static bool IsRising(IEnumerable<float> times, float limit) =>
        times.Prepend(0f).Zip(times.Append(limit)).All(pair => pair.First <= pair.Second);
}
