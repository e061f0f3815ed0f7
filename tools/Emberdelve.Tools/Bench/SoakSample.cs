/*
 * Carries one minute's measurements from the process that plays the game to the one that judges
 * it, as a line of text. SoakProbe prints what Format returns, and SoakTool gives each line it
 * reads to Parse. Both walk the same constructor parameters, so a new parameter needs no change in
 * either.
 */
using System.Globalization;
using System.Reflection;

namespace Emberdelve.Tools;

/// <summary>What the soak reads from the game at the end of one minute of play.</summary>
public sealed record SoakSample(
    int Minute,
    double Seconds,
    long ResidentBytes,
    long HeapBytes,
    int Gen0,
    int Gen1,
    int Gen2,
    double PauseMilliseconds,
    double CpuSeconds,
    int InTown,
    int GlyphPictures,
    int AtlasPages,
    int SpritePictures,
    int PagesGivenOver,
    int PicturesMade,
    double TrimMilliseconds,
    double MedianFrameMilliseconds,
    double SlowestFrameMilliseconds,
    double SlowestSavingFrameMilliseconds,
    int Saves,
    long GcCommittedBytes,
    int SpritePages,
    int SpritePagesDrawn,
    int PagesClosed,
    int PagesCleared,
    int CardTextures,
    int TextLayouts,
    long AllocatedBytes,
    long PeakResidentBytes,
    double MainThreadRunSeconds,
    double MainThreadWaitSeconds,
    int PicturesMadeInFights,
    int PicturesFetchedAheadInFights
)
{
    // The line holds the values in the order of the constructor, each written and read by its own type.
    private static readonly ParameterInfo[] Values = typeof(SoakSample).GetConstructors().Single().GetParameters();

    public string Format() =>
        string.Join(
            ' ',
            Values
                .Select(value => typeof(SoakSample).GetProperty(value.Name!)!.GetValue(this))
                .Prepend(SoakProbe.SampleLine)
                .Select(value => Convert.ToString(value, CultureInfo.InvariantCulture))
        );

    /// <summary>
    /// Returns null for other output, which lets the reader skip it; a sample with an unreadable
    /// number throws instead.
    /// </summary>
    public static SoakSample? Parse(string line)
    {
        var parts = line.Split(' ');
        // The 33 values and the leading word make 34 parts, so a line cut short between values is
        // refused.
        if (parts is not [SoakProbe.SampleLine, ..] || parts.Length != Values.Length + 1)
            return null;
        var values = Values.Select(
            (value, i) => Convert.ChangeType(parts[i + 1], value.ParameterType, CultureInfo.InvariantCulture)
        );
        // The conversions run only here, as the spread enumerates them.
        return (SoakSample)Activator.CreateInstance(typeof(SoakSample), [.. values])!;
    }
}
