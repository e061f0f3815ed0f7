namespace Emberdelve.Game.Screens;

/// <summary>Two fans of light that turn behind a picture for as long as it is shown.</summary>
public sealed class ShineRays(float size) : Widget
{
    // Degrees a second.
    private const float FastTurn = 45 / 0.4f;
    private const float SlowTurn = 45 / 1.2f;

    private readonly Image ShineImage1 = Kit.Icon("icons/rays", size * 0.8f).At(Anchor.Center);
    private readonly Image ShineImage2 = Kit.Icon("icons/rays", size).At(Anchor.Center);

    public void SetColor(Color color) =>
        (ShineImage1.Color, ShineImage2.Color) = (color.WithAlpha(0.25f), color.WithAlpha(0.45f));

    protected override void Build(Box root)
    {
        root.Sized(size).At(Anchor.Center).With(ShineImage2, ShineImage1);
        SetColor(Theme.Gold);
    }

    protected override void OnUpdate()
    {
        ShineImage1.Rotation = (ShineImage1.Rotation + FastTurn * Time.Delta) % 360;
        ShineImage2.Rotation = (ShineImage2.Rotation + SlowTurn * Time.Delta) % 360;
    }
}
