using System.Globalization;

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
    int CardTextures
)
{
    public string Format() =>
        string.Join(
            ' ',
            new object[]
            {
                SoakProbe.SampleLine,
                Minute,
                Seconds,
                ResidentBytes,
                HeapBytes,
                Gen0,
                Gen1,
                Gen2,
                PauseMilliseconds,
                CpuSeconds,
                InTown,
                GlyphPictures,
                AtlasPages,
                SpritePictures,
                PagesGivenOver,
                PicturesMade,
                TrimMilliseconds,
                MedianFrameMilliseconds,
                SlowestFrameMilliseconds,
                SlowestSavingFrameMilliseconds,
                Saves,
                GcCommittedBytes,
                SpritePages,
                SpritePagesDrawn,
                PagesClosed,
                PagesCleared,
                CardTextures,
            }.Select(value => Convert.ToString(value, CultureInfo.InvariantCulture))
        );

    public static SoakSample? Parse(string line)
    {
        var parts = line.Split(' ');
        if (parts is not [SoakProbe.SampleLine, ..] || parts.Length != 27)
            return null;
        double At(int i) => double.Parse(parts[i], CultureInfo.InvariantCulture);
        return new(
            (int)At(1),
            At(2),
            (long)At(3),
            (long)At(4),
            (int)At(5),
            (int)At(6),
            (int)At(7),
            At(8),
            At(9),
            (int)At(10),
            (int)At(11),
            (int)At(12),
            (int)At(13),
            (int)At(14),
            (int)At(15),
            At(16),
            At(17),
            At(18),
            At(19),
            (int)At(20),
            (long)At(21),
            (int)At(22),
            (int)At(23),
            (int)At(24),
            (int)At(25),
            (int)At(26)
        );
    }
}
