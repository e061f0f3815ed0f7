/*
 * Flies one currency icon between two canvas points and books its share on arrival. Box travels
 * straight to the end while SpreadRect, inside it, swings out and back, which bends the path.
 * Landing hides the widget, and that marks it free for another flight.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>One flying icon of a currency, which pays its share when it lands.</summary>
public sealed class CostTrain : Widget
{
    private const float SwingSeconds = 0.5f;
    private const float spreadOffset = 100;
    private const float OutsineSpeed = 500;
    private const float ranDelay = 0.1f;

    private Image SpreadRect = null!;

    public void SetEnable(Vector2 startAnchor, Vector2 endAnchor, CostType costType, int goldGiven)
    {
        Tween.Kill(Box);
        // The swing lasts 1 second, but a flight of 250 units lands after about 0.5, so a reused
        // icon may still be swinging.
        Tween.Kill(SpreadRect);
        (Visible, Box.AnchoredPosition) = (true, startAnchor);
        (SpreadRect.Sprite, SpreadRect.AnchoredPosition) = (SpriteBox.Inst.GetCostIcon(costType), Vector2.Zero);

        var swing = new Vector2(Chance.Range(-spreadOffset, spreadOffset), Chance.Range(-spreadOffset, spreadOffset));
        SpreadRect.AnchorTo(swing, SwingSeconds).Eased(Ease.InOutSine).Looped(2, LoopKind.Yoyo);
        Box.AnchorTo(endAnchor, Vector2.Distance(startAnchor, endAnchor) / OutsineSpeed)
            .Delayed(Chance.Range(0f, ranDelay))
            .Eased(Ease.OutSine)
            .OnComplete(() =>
            {
                DataManager.Inst.SetCost(costType, true, goldGiven, CostBoxAnimationLevel.UPPER);
                SetDisable();
            });
    }

    public void SetDisable() => Visible = false;

    public bool GetEnable() => Visible;

    protected override void Build(Box root) => root.At(Anchor.BottomLeft, Anchor.Center).With(Kit.Icon(out SpreadRect));
}
