namespace Emberdelve.Game.Screens;

/// <summary>One badge in a row of tiers: dim above the row's level, and enlarged on it.</summary>
public sealed class TierMarker : Widget
{
    private const float CurrentScale = 1.2f;

    private Image IconImage = null!;
    private ItemTier myTier;

    public void Initialize(ItemTier tier) => (myTier, IconImage.Sprite) = (tier, SpriteBox.Inst.GetTierIcons(tier));

    public void SetLevel(int lev)
    {
        IconImage.Color = (int)myTier <= lev ? Color.White : ColorBox.Inst.DisableColor;
        IconImage.SetScale((int)myTier == lev ? CurrentScale : 1);
    }

    protected override void Build(Box root) => root.Holding(Kit.Icon(out IconImage));
}
