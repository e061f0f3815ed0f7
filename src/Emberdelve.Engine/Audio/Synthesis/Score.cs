/*
 * Reads the text notation of a recipe into a flat list of notes with start and length in seconds
 * and frequency in hertz. Read checks each track and its instrument, then passes the line to Add,
 * which matches it word by word, carries the time and beat length along, and calls itself for
 * patterns. The fault delegate gains the track's place on the way down, so an error names where it
 * arose. Notes are added track by track, so the list is not sorted by start.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Emberdelve.Engine;

/// <summary>A recipe read into notes with times and frequencies.</summary>
internal sealed partial class Score(SoundRecipe recipe)
{
    private const int DeepestPattern = 8;
    private const float ConcertPitch = 440f;
    /// <summary>
    /// A4 counted in semitones from C0: 12 * 4 + 9.
    /// </summary>
    private const int ConcertPitchKey = 57;
    /// <summary>
    /// The index of a letter is its semitone above C; the dots hold the places of the sharps.
    /// </summary>
    private const string Scale = "C.D.EF.G.A.B";

    public SoundRecipe Recipe => recipe;
    public List<Note> Notes { get; } = [];

    /// <summary>Up to the end of the last note or rest.</summary>
    public double Seconds { get; private set; }

    public static Score Read(
        SoundRecipe recipe,
        Dictionary<string, Instrument> instruments,
        Func<string, string, ContentException> fault
    )
    {
        if (recipe.Tempo <= 0f || recipe.Tracks.Length == 0)
            throw fault("tracks", "at least one track, and a tempo above 0");
        var score = new Score(recipe);
        foreach (var (index, track) in recipe.Tracks.Index())
        {
            if (
                !instruments.TryGetValue(track.Play, out var instrument)
                || instrument.Partials.Any(partial => partial.Length != 3)
            )
                throw fault($"tracks[{index}].play", "an instrument whose partials are three numbers each");
            var end = score.Add(
                track.Notes,
                new(instrument, track, 0, 0f, 0f),
                0,
                0,
                expected => fault($"tracks[{index}].notes", expected)
            );
            // A loop is folded at Seconds, so a track that ended earlier would leave a gap in each
            // round. The first track sets the length the others must match.
            if (recipe.Loop && index > 0 && Math.Abs(end - score.Seconds) > 0.001)
                throw fault(
                    $"tracks[{index}].notes",
                    $"{score.Seconds:0.###} s like the other tracks of the loop, not {end:0.###} s"
                );
            score.Seconds = Math.Max(score.Seconds, end);
        }
        return score;
    }

    /// <summary>Adds a line of notes that begins at the start of <paramref name="first"/>, and gives its end.</summary>
    private double Add(string line, Note first, int shift, int depth, Func<string, ContentException> fault)
    {
        // A pattern starts again at one beat: it neither takes over the length of the line that
        // calls it nor changes it.
        var (time, beats) = (first.Start, 1.0);
        foreach (var word in line.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = Word().Match(word) is { Success: true } match
                ? match.Groups
                : throw fault($"a note, not \"{word}\"");
            beats = Number(parts["beats"], beats);
            for (var left = Number(parts["times"], 1); left > 0; left--)
            {
                // Half a beat at tempo 120 is 0.5 * 60 / 120 = 0.25 s.
                var note = first with { Start = time, Seconds = (float)(beats * 60 / recipe.Tempo) };
                if (parts["pattern"] is { Success: true, Value: var name })
                {
                    // The depth limit ends a pattern that contains itself before the stack runs
                    // out; honest nesting may go eight deep.
                    if (!recipe.Patterns.TryGetValue(name, out var pattern) || depth >= DeepestPattern)
                        throw fault($"a pattern named \"{name}\" that does not contain itself");
                    // The line goes on where the pattern ended. Shifts add up, so "^2" inside "^5"
                    // raises by 7.
                    time = Add(pattern, note, shift + (int)Number(parts["shift"], 0), depth + 1, fault);
                    continue;
                }
                // A chord has several captures, which share one start. A rest has none, so only
                // the time moves on.
                Notes.AddRange(
                    parts["key"].Captures.Select(key => note with { Frequency = FrequencyOf(key.Value, shift) })
                );
                time += beats * 60 / recipe.Tempo;
            }
        }
        return time;
    }

    private static double Number(Group group, double fallback) =>
        group.Success ? double.Parse(group.Value, CultureInfo.InvariantCulture) : fallback;

    private static float FrequencyOf(string key, int shift)
    {
        var accidental = key[1] switch
        {
            '#' => 1,
            'b' => -1,
            _ => 0,
        };
        // C#4 is 12 * 4 + 0 + 1 = 49, eight semitones below A4, or about 277.2 Hz.
        var semitone = 12 * (key[^1] - '0') + Scale.IndexOf(key[0]) + accidental + shift;
        return ConcertPitch * MathF.Pow(2f, (semitone - ConcertPitchKey) / 12f);
    }

    /// <summary>
    /// A rest, a pattern or a chord, then the length, then the repeat: "C4:0.5*4" matches,
    /// "C4*4:0.5" does not.
    /// </summary>
    [GeneratedRegex(
        @"^(?:-|@(?<pattern>\w+)(?:\^(?<shift>-?\d+))?|(?:(?<key>[A-G][#b]?\d)\+?)+)(?::(?<beats>\d*\.?\d+))?(?:\*(?<times>\d+))?$"
    )]
    private static partial Regex Word();

    public readonly record struct Note(
        Instrument Instrument,
        SoundTrack Track,
        double Start,
        float Seconds,
        float Frequency
    );
}
