namespace Emberdelve.Game.Screens;

/// <summary>A card of the shop: a shining picture, a name over the contents, and what takes it on the right.</summary>
public abstract class ShelfCard : Widget
{
    protected Image BackgroundImage { get; private set; } = null!;
    protected Image IconImage { get; } = new Image().Sized(170).At(Anchor.Center);
    protected ShineRays Shine { get; } = new(230);
    protected Label NameText { get; } = Kit.Label().Font(36).Gold().Left().OneLine();
    protected PackageContents Contents { get; } = new();

    protected void BuildCard(Box root, params ReadOnlySpan<Pieces> controls) =>
        BackgroundImage = root.Row(
                new Box().Sized(190).With(Shine.Box, IconImage),
                Kit.Column(NameText, Contents).Justified(Align.Center).Grow(),
                Kit.Column(controls).Spaced(Gap.Tiny).Justified(Align.Center).Wide(210)
            )
            .Spaced(Gap.Medium)
            .Card();
}
