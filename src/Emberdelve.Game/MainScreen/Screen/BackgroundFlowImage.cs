/*
 * Drifts a tiled pattern diagonally behind the box given to SetParent. OnUpdate moves it at 30
 * units a second to Target, about 141 units away, and then puts it back at zero, so a cycle takes
 * about 4.7 s.
 */
namespace Emberdelve.Game.Screens;

/// <summary>A faint pattern that drifts behind a screen. It starts over after one repeat, so no seam shows.</summary>
public sealed class BackgroundFlowImage : Widget
{
    private const float FlowXMax = 100;
    private const float Spd = 30;
    private static readonly Vector2 Target = new(FlowXMax, FlowXMax);

    private Image pattern = null!;

    public void SetParent(Box parent)
    {
        parent.AddChild(Box).MoveToBack();
        Visible = true;
    }

    protected override void Build(Box root)
    {
        // Reaches 100 units past the root on each side, so the drift uncovers no edge; the root
        // clips the excess.
        pattern = Kit.Image("ui/pattern").Tinted(Color.White.WithAlpha(0.04f)).Fill(-FlowXMax);
        (pattern.Tiles, root.Clips) = (true, true);
        root.Fill(Gap.Small).Hidden().With(pattern);
    }

    /// <summary>
    /// The equality test works because MoveTowards stops exactly on the target instead of passing
    /// it.
    /// </summary>
    protected override void OnUpdate() =>
        pattern.AnchoredPosition =
            pattern.AnchoredPosition == Target
                ? Vector2.Zero
                : Maths.MoveTowards(pattern.AnchoredPosition, Target, Spd * Time.Delta);
}
