namespace Emberdelve.Game;

/// <summary>A knight in the frame of its tier; a silhouette while the class is not owned.</summary>
public sealed class KnightPortrait(float size) : Widget
{
    private const float SizeAtFullScale = 182;

    private readonly UIHero uiHero = new(size / SizeAtFullScale);
    private readonly Image TierBackImage = new() { Stretches = true };
    private readonly Image TierTopImage = new() { Stretches = true };

    /// <param name="card">Null leaves the frame empty.</param>
    public void Show(KnightCard? card)
    {
        var tier = card?.GetTier() ?? ItemTier.TIER_1;
        TierBackImage.Sprite = SpriteBox.Inst.GetItemIconBottom(tier);
        TierTopImage.Sprite = SpriteBox.Inst.GetItemIconTop(tier);
        uiHero.SetEnable(card is not null);
        if (card is null)
            return;
        uiHero.UpdateSkin(card);
        uiHero.SetColor(card.HasThis() ? Color.White : Color.Black);
    }

    protected override void Build(Box root) =>
        root.Sized(size).With(TierBackImage.Fill(), TierTopImage.Fill(), uiHero.Box.At(Anchor.Center, 0, size / 30));
}
