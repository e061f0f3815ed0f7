namespace Emberdelve.Game.World;

/// <summary>
/// Where the solid part of a figure's sprite is drawn. A sprite is measured as its picture is made; one that is shown
/// before it has been drawn is read for it at once, one in a frame, so that the first frame of a fight, which shows
/// every figure, does not read them all again.
/// </summary>
public static class FigureMeasure
{
    /// <summary>The sprites that may be read for their solid part in one frame, beyond those already drawn: a read may draw one.</summary>
    public const int ReadsPerFrame = 1;

    private static long frame = -1;
    private static int reads;

    /// <summary>The solid part of <paramref name="shown"/>, or of what <paramref name="renderer"/> shows, where it is drawn; null if unknown yet.</summary>
    public static Rect? BoundsOf(SpriteRenderer renderer, Sprite? shown = null)
    {
        if (renderer.SolidBoundsOf(shown) is { } known)
            return known;
        if ((shown ?? renderer.Sprite) is null)
            return null;
        if (frame != Time.FrameCount)
            (frame, reads) = (Time.FrameCount, 0);
        if (reads >= ReadsPerFrame)
            return null;
        reads++;
        return renderer.MeasureSolidBoundsOf(shown);
    }
}
