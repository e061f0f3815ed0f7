/*
 * Shows a merge level by switching stars on and off in a fixed row that Build creates once.
 */
namespace Emberdelve.Game.Screens;

/// <summary>A row of stars: one more than the merge level.</summary>
public sealed class StarBox : Widget
{
    private const int MostStars = 5;

    private Image[] StarImages = null!;

    public void SetEnable(int mergeLevel)
    {
        Visible = true;
        foreach (var (i, star) in StarImages.Index())
            star.Visible = mergeLevel >= i;
    }

    public void SetDisable() => Visible = false;

    protected override void Build(Box root) =>
        root.Row(Kit.Many(out StarImages, MostStars, _ => Kit.Icon("icons/star", 36)))
            .Spaced(Gap.None)
            .Justified(Align.Center);
}
