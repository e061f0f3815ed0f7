namespace Emberdelve.Engine;

/// <summary>One instrument's line in a sound.</summary>
/// <param name="Notes">
/// Separated by spaces: "C#4" a note, "C4+E4+G4" a chord, "-" a rest, "@verse" a pattern and "@verse^5" one raised by
/// five semitones. ":0.5" after a note sets the length in beats from there on; "*4" repeats; "|" is only for the eye.
/// </param>
/// <param name="Pan">From -1, left, to 1, right.</param>
public sealed record SoundTrack(string Play, string Notes, float Gain = 1f, float Pan = 0f);
