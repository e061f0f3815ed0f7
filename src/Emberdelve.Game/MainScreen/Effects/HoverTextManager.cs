/*
 * Floats short texts near interface boxes, using a fixed ring of texts built once. The spawn
 * methods work out the start point, wording and colour, then enable the text that Next hands out.
 * Next does not look whether that text is still flying: since a flight takes a second, a
 * thirteenth text within that time cuts the oldest short.
 */
namespace Emberdelve.Game.Screens;

/// <summary>Floats short texts over the interface, from a ring in which the oldest is reused.</summary>
public sealed class HoverTextManager : Widget
{
    private const int RingSize = 12;
    private const float spawnUpYOffset = 25;
    private const float spawnDownYOffset = 10;
    private static readonly Vector2 RandOffset = new(125, 45);

    private HoverText[] HoverTexts = null!;
    private int hoverCheckCount;

    public static HoverTextManager Inst { get; private set; } = null!;

    /// <summary>
    /// Clears the screen of texts and starts the ring again at its first slot. Build must have
    /// filled HoverTexts before.
    /// </summary>
    public void Initialize()
    {
        foreach (var text in HoverTexts)
            text.SetDisable();
        hoverCheckCount = 0;
    }

    /// <summary>A large gain that rises from somewhere near a box.</summary>
    public void SpawnGainText(Box targetRect, CostTextAniType aniType, CostType costType, int amount) =>
        SpawnCostText(targetRect, aniType, isBig: true, directionUp: true, isUp: true, costType, amount, randPos: true);

    public void SpawnCostText(
        Box targetRect,
        CostTextAniType aniType,
        bool isBig,
        bool directionUp,
        bool isUp,
        CostType costType,
        int amount,
        bool randPos
    )
    {
        // The text adds its own start offset to this one: rising, it begins 25 + 30 = 55 above the
        // centre of the box, sinking, 10 + 15 = 25 below.
        var start = targetRect.CanvasCenter + new Vector2(0, directionUp ? spawnUpYOffset : -spawnDownYOffset);
        if (randPos)
            start += new Vector2(Chance.Range(-RandOffset.X, RandOffset.X), Chance.Range(-RandOffset.Y, RandOffset.Y));
        Next()
            .SetEnable(
                start,
                Signed(isUp, amount),
                TweenHelper.Inst.GetAnimationColor(aniType),
                directionUp,
                isBig,
                costType
            );
    }

    public void SpawnHoverText(
        Box targetRect,
        HoverTextType textType,
        CostTextAniType aniType,
        bool directionUp,
        bool isUp,
        int amount
    )
    {
        // The amount and its sign matter only to the two cost types. A type without wording still
        // uses up a slot of the ring, with an empty text.
        var text = textType switch
        {
            HoverTextType.COST or HoverTextType.COST_BIG => Signed(isUp, amount),
            HoverTextType.LEVEL_UP => "LEVEL UP!",
            HoverTextType.STAGE_QUEST_CLEAR => "CLEAR!",
            _ => "",
        };
        var color = TweenHelper.Inst.GetAnimationColor(aniType);
        // The gold icon is seen only with COST_BIG, because a text that is not big hides its icon.
        Next()
            .SetEnable(
                targetRect.CanvasCenter,
                text,
                color,
                directionUp,
                textType == HoverTextType.COST_BIG,
                CostType.GOLD
            );
    }

    /// <summary>Lets what was just paid rise from a button, in red.</summary>
    public void SpawnSpent(Box targetRect, int amount) =>
        SpawnHoverText(targetRect, HoverTextType.COST, CostTextAniType.RED, directionUp: true, isUp: false, amount);

    protected override void Build(Box root) => root.Fill().With(Kit.Widgets(out HoverTexts, RingSize));

    protected override void OnWake() => Inst = this;

    /// <summary>
    /// The sign comes from isUp alone, so amounts are passed as positive numbers: 1500 with isUp
    /// false reads as a minus, then 1500 with the current culture's digit grouping.
    /// </summary>
    private static string Signed(bool isUp, int amount) => $"{(isUp ? '+' : '-')}{amount:N0}";

    private HoverText Next()
    {
        var text = HoverTexts[hoverCheckCount];
        // After slot 11 the count returns to 0, which by then holds the oldest text.
        hoverCheckCount = (hoverCheckCount + 1) % RingSize;
        return text;
    }
}
