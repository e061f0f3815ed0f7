/*
 * Lays out the summon screen and moves its emblem. SetStage clears the screen for a roll, sizes
 * the grid and starts Tremble, which builds up the suspense; BurstEmblem then ends it and leaves
 * the rays behind the pieces. These steps share the emblem and the rays, and their tweens are tied
 * to the panel so that one Kill stops them. The kind of roll comes from boxType, which must be set
 * before SetStage.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

public sealed partial class GachaResultPanel
{
    private const float EmblemSize = 260;
    private const float ShelfWidth = 1065;

    /// <summary>A piece that comes alone is shown this much larger.</summary>
    private const float SoloScale = 2;

    private readonly ShineRays rays = new(1500);
    private readonly Image glow = Kit.Icon("icons/glow", 1900).At(Anchor.Center);
    private readonly Image emblem = new Image().Sized(EmblemSize).At(Anchor.Center);
    private readonly Box ColumnHead = Kit.Grid(1).At(Anchor.Center);
    private readonly Label titleText = Kit.Label().Title().OneLine();
    private Image backdrop = null!;
    private Box DownPanelRect = null!;

    internal Label GachaInfoText { get; } = Kit.Label().Title();
    internal Label AccWarningText { get; } = Kit.Label(ExtraTextType.ACC_FULL_ALERT).Tinted(Theme.Bad);
    internal Button AcceptButton { get; } = Kit.Button(ExtraTextType.ACCEPT);

    /// <summary>One roll, five, and as many as can be paid.</summary>
    internal PurchaseButton[] PurchaseButtons { get; } = [new(), new(), new()];

    /// <summary>
    /// The shelf's width is split by Columns, so the icon must fit: 6 columns leave 177.5 for a
    /// picture of 125.
    /// </summary>
    private (int Columns, float IconSize) Cells =>
        boxType switch
        {
            GachaBoxType.ITEM_BOX => (6, 125),
            GachaBoxType.ARTIFACT => (3, 200),
            _ => (5, 150),
        };

    protected override void Build(Box root)
    {
        var ribbon = Kit.Row(titleText.Grow()).Surface("ui/ribbon-gold", Insets.Of(Gap.Huge, Gap.Tiny)).Sized(620, 106);
        var shelf = new Box()
            .Grow()
            .With(glow, rays.Box, ColumnHead, emblem, GachaInfoText.Dock(Anchor.Bottom, Gap.Huge));
        DownPanelRect = Kit.Column(AccWarningText, Kit.Even(PurchaseButtons), AcceptButton).Justified(Align.End);
        var stage = Kit.Column(ribbon, shelf, Kit.Stack(DownPanelRect).High(300))
            .Padded(new Insets(Gap.Large, 215, Gap.Large, Gap.Huge));
        root.Holding(backdrop = Kit.Plain(Theme.Night).Solid(), new FitBox(Screen.Portrait).Fill().Holding(stage));
    }

    /// <summary>Clears the stage for a roll, and sets its emblem trembling.</summary>
    private void SetStage(GachaOrder order, int pieces)
    {
        GachaInfoText.Visible = DownPanelRect.Visible = false;
        // Fades in only when the panel was closed; a further roll from the open panel keeps its
        // backdrop.
        if (!GetPanelEnable())
            TweenHelper.Inst.DoFade(backdrop, fadeIn: true, 0.2f, Ease.OutQuad);
        titleText.Text = Texts.Get($"caption.gacha.{boxType}");
        SizeGrid(pieces);

        (emblem.Sprite, var light) = boxType switch
        {
            GachaBoxType.KNIGHT => (SpriteBox.Inst.GetDownToggleIcon(DownButtonType.KNIGHT), Theme.Sky),
            GachaBoxType.SKILL => (SpriteBox.Inst.GetDownToggleIcon(DownButtonType.SKILL), Theme.Violet),
            _ => (order.PriceIcon, Theme.Gold),
        };
        rays.SetColor(light);
        glow.Color = light.WithAlpha(0.4f);
        // Ends tweens left from the last roll, which would otherwise fight Tremble over the scale
        // of the rays.
        Tween.Kill(this);
        emblem.Show();
        Tween.Float(0, 1, Suspense, Tremble).Eased(Ease.Linear).On(this);
    }

    /// <summary>The grid has its final size from the start, so that no piece moves when the next appears.</summary>
    private void SizeGrid(int pieces)
    {
        var columns = Math.Min(pieces, Cells.Columns);
        // Rounds up, and needs at least one piece, since zero would divide by zero. Seven knights
        // take 5 columns and (7 + 4) / 5 = 2 rows, in a grid 1065 wide and (150 + 72) * 2 = 444
        // high.
        var rows = (pieces + columns - 1) / columns;
        ColumnHead.Layout = new GridLayout(columns);
        // Fewer pieces than columns narrow the grid but not its cells, so three knights take 213 *
        // 3 = 639 and stay centred.
        ColumnHead.Size = new(ShelfWidth / Cells.Columns * columns, GachaResultColumn.HeightFor(Cells.IconSize) * rows);
        ColumnHead.SetScale(pieces == 1 ? SoloScale : 1);
    }

    private void Tremble(float progress)
    {
        emblem.SetScale(1 + 0.6f * progress);
        // Four full swings that widen with progress up to 14. The sine is zero at both ends, so
        // the emblem starts and stops upright.
        emblem.Rotation = 14 * progress * MathF.Sin(progress * 4 * MathF.Tau);
        rays.Box.SetScale(0.2f + 0.3f * progress);
        // BurstEmblem leaves the rays at 0.55, so a further roll has to restore them.
        rays.Box.Opacity = 1;
    }

    private void BurstEmblem()
    {
        // Tremble has to stop first, as it sets the rays' scale on each step and would undo the
        // growth started below.
        Tween.Kill(this);
        emblem.Hide();
        rays.Box.ScaleTo(1, 0.3f).On(this);
        rays.Box.OpacityTo(0.55f, 1).On(this);
        UIParticleManager.Inst.SpawnParticle(UIParticleIndex.SKILL_PURCHASE, ColumnHead);
    }
}
