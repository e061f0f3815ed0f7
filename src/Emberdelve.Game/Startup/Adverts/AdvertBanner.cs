namespace Emberdelve.Game.Screens;

/// <summary>Stands in for the banner at the foot of sleep mode.</summary>
public sealed class AdvertBanner : Widget
{
    private const float Height = 130;

    protected override void Build(Box root) =>
        root.Dock(Anchor.Bottom)
            .High(Height)
            .Holding(Kit.Plain(Theme.Ink), Kit.Label("caption.advert.standIn").Tinted(Theme.Faint));
}
