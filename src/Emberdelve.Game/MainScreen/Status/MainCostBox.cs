/*
 * Displays the held amount of one currency beside its icon. Initialize fixes the currency and must
 * come first, since GetCost reads it. UpdateCostText then fetches the current amount from
 * DataManager and, when asked for an animation, flashes the number, with an optional hover text
 * and a bounce for gains.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>The amount held of one currency, which flashes when it changes.</summary>
public sealed class MainCostBox : Widget
{
    public const float Height = 62;

    private const float FlashSeconds = 0.5f;

    private Image CostIconImage = null!;
    private CostType costType;
    /// <summary>
    /// Null until the first write, so even an amount of 0 counts as a change and is drawn.
    /// </summary>
    private int? lastestTargetCost;

    public Label CostText { get; } = Kit.Label().Right().OneLine();

    public void Initialize(CostType type)
    {
        (costType, CostIconImage.Sprite) = (type, SpriteBox.Inst.GetCostIcon(type));
        // NONE returns before the effects, so the other arguments are not used here.
        UpdateCostText(CostBoxAnimationLevel.NONE, 0, true, true);
    }

    public void UpdateCostText(CostBoxAnimationLevel ani, int amount, bool directionUp, bool spawnHoverText)
    {
        // The text is rebuilt only when the amount differs from the last one written, and the
        // interpolation stores the new one as it formats. The effects below do not depend on this.
        if (lastestTargetCost != GetCost())
            CostText.Text = $"{lastestTargetCost = GetCost():N0}";
        if (ani == CostBoxAnimationLevel.NONE)
            return;

        // Besides NONE, whatever is not UPPER is treated as a loss: red, and without a bounce.
        var isGain = ani == CostBoxAnimationLevel.UPPER;
        var color = isGain ? CostTextAniType.YELLOW : CostTextAniType.RED;
        if (spawnHoverText)
            HoverTextManager.Inst.SpawnCostText(
                CostText,
                color,
                isBig: false,
                directionUp,
                isGain,
                costType,
                amount,
                randPos: false
            );
        TweenHelper.Inst.DoCostAnimation(CostText, FlashSeconds, color);
        if (isGain)
            CostBounce();
    }

    public int GetCost() => DataManager.Inst.GetCost(costType);

    public void CostBounce() => TweenHelper.Inst.BounceObject(CostIconImage, 0.3f, new Vector2(1.1f), Ease.OutQuad);

    public Vector2 GetAnchorPos() => Box.CanvasCenter;

    protected override void Build(Box root) =>
        root.High(Height)
            .With(
                Kit.Image("ui/plate").Fill(new(Left: Gap.Tiny)),
                Kit.Icon(out CostIconImage, Height).At(Anchor.Left),
                CostText.Fill(new(Left: Height + Gap.Tiny, Right: Gap.Medium))
            );
}
