using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>A knight in the frame of its tier; a locked silhouette while the class is not owned.</summary>
public sealed class KnightPortrait(float size) : Widget
{
    private const float SizeAtFullScale = 182;

    /// <summary>The padlock over a silhouette, as a share of the frame.</summary>
    private const float LockShare = 0.45f;

    private readonly UIHero uiHero = new(size / SizeAtFullScale);
    private readonly Image TierBackImage = new() { Stretches = true };
    private readonly Image TierTopImage = new() { Stretches = true };
    private readonly Image lockImage = Kit.Icon("ui/lock").Hidden();

    /// <param name="card">Null leaves the frame empty.</param>
    public void Show(KnightCard? card)
    {
        var tier = card?.GetTier() ?? ItemTier.TIER_1;
        TierBackImage.Sprite = SpriteBox.Inst.GetItemIconBottom(tier);
        TierTopImage.Sprite = SpriteBox.Inst.GetItemIconTop(tier);
        uiHero.SetEnable(card is not null);
        var isLocked = card is not null && !card.HasThis();
        lockImage.Visible = isLocked;
        TierBackImage.Color = TierTopImage.Color = isLocked ? ColorBox.Inst.DisableColor : Color.White;
        if (card is null)
            return;
        uiHero.UpdateSkin(card);
        uiHero.SetColor(isLocked ? Color.Black : Color.White);
    }

    protected override void Build(Box root) =>
        root.Sized(size)
            .With(
                TierBackImage.Fill(),
                TierTopImage.Fill(),
                uiHero.Box.At(Anchor.Center, 0, size / 30),
                lockImage.Sized(size * LockShare).At(Anchor.Center)
            );
}
