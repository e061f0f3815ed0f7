/*
 * Builds the controls of the odds popup once, and the other half of the class fills them. The
 * popup stacks a title row, a level row and three alternative bodies, of which the other half
 * shows one at a time. Outcome lists start as empty columns, because their rows come from a pool
 * when a draw is shown.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

public sealed partial class GachaPerPanel
{
    private const float ListHeight = 1150;

    private readonly ItemIcon itemIcon = new();
    private readonly Label TitleNameText = Kit.Label().Heading().Gold().OneLine();
    private readonly Box costHead = Lines();
    private readonly Box ingotHead = Lines();
    private readonly Box BoxGridHead = Lines();
    private readonly Box MarketGridHead = Lines();
    /// <summary>
    /// Indexed by the number of a GachaPerPanelType: 0 the skill tiers, 1 the box lists, 2 the
    /// market list. The order in Build must stay that of the enum, or a draw opens another draw's
    /// body.
    /// </summary>
    private Box[] panels = null!;
    private Box levelRow = null!;
    private TierPerText[] perTexts = null!;
    private Image[] TargetingImages = null!;

    internal Label CenterText { get; } = Kit.Label().Heading().OneLine();
    internal Button LeftArrow { get; } = Kit.IconButton(out _, "ui/previous");
    internal Button RightArrow { get; } = Kit.IconButton(out _, "ui/next");

    protected override void Build(Box root)
    {
        // One pip for each skill level, so pip 0 stands for level 1.
        var pips = Kit.Many(out TargetingImages, SkillDataBox.Inst.SkillProbs.Count, _ => Kit.Icon("ui/circle", 18));
        panels =
        [
            Kit.Column(
                    Kit.Widgets(out perTexts, EnumExtensions.Length<ItemTier>()),
                    Kit.Row(pips).Justified(Align.Center).High(Gap.Huge)
                )
                .Spaced(Gap.Tiny),
            Kit.List(
                    Kit.Section("caption.odds.currency"),
                    costHead,
                    Kit.Section("caption.odds.ingots"),
                    ingotHead,
                    Kit.Section("caption.odds.extras"),
                    BoxGridHead
                )
                .Grow(0)
                .High(ListHeight),
            Kit.Scroll(MarketGridHead).Grow(0).High(ListHeight),
        ];
        levelRow = Kit.Stack(CenterText, LeftArrow.At(Anchor.Left), RightArrow.At(Anchor.Right))
            .Sized(520, Kit.TouchSize);
        root.Popup(ExtraTextType.PANEL_PERCENTAGE, SetDisable, Hue.Blue)
            .Column(
                Kit.Row(itemIcon.Box.Sized(104), TitleNameText).Spaced(Gap.Medium).Justified(Align.Center),
                levelRow,
                panels
            );
    }

    private static Box Lines() => Kit.Column().Spaced(Gap.Tiny);
}
