/*
 * Shows one reported find or level gain as an icon with a line of coloured text, for a limited
 * time. The public entry points differ only in the text and icon they compose; all of them end in
 * Show, which stores these, restarts the countdown and slides the line in. OnUpdate then runs the
 * countdown and hides the line through SetDisable. A line can be shown again while still visible,
 * which replaces its content and gives it the full time anew.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>A line at the edge of the field that reports a find or a new level.</summary>
public sealed class FieldAlertText : Widget
{
    private const float hoverTime = 12;
    private const float SlideDistance = 75;
    private const float SlideSeconds = 0.3f;

    private Image IconImage = null!;
    /// <summary>
    /// Seconds left before the line hides: set to hoverTime by Show, lowered by each update, and
    /// put back to exactly 0 by SetDisable, so GetHoverLeftTime never reports a negative rest after
    /// hiding.
    /// </summary>
    private float currentTime;

    public FieldAlertTextType currentTextType { get; private set; }

    public Label CountText { get; } = Kit.Label().Small().OneLine();

    public float GetHoverLeftTime() => currentTime;

    /// <summary>
    /// The card's kind decides which of its fields must be filled: ACC needs accCard, and any kind
    /// not listed falls to the last case and needs miscCard. The mineral is looked up before the
    /// switch, so mineralType is read even for gold. An ingot uses its own sentence, without the
    /// lead text or the amount.
    /// </summary>
    public void SetEnableItem(FieldAlertTextType alertTextType, FieldItemSpawnCard card)
    {
        var frontStr = Lead(alertTextType);
        var mineral = MineralDataBox.Inst.GetMineralInformation(card.mineralType);
        var (text, icon) = card.itemSpawnType switch
        {
            FieldItemSpawnType.GOLD => (
                $"{frontStr} {In(TextColorType.YELLOW, card.amount)}",
                SpriteBox.Inst.GetCostIcon(CostType.GOLD)
            ),
            FieldItemSpawnType.MINERAL_PIECE => (
                $"{frontStr} {In(TextColorType.CYAN, card.amount)}",
                mineral.PieceIconImage
            ),
            FieldItemSpawnType.MINERAL_INGOT => (
                Texts.Format("join.found", $"<color=yellow>{mineral.GetIngotNameString()}</color>"),
                mineral.IngotIconImage
            ),
            FieldItemSpawnType.ACC => (
                $"{frontStr} {In(TextColorType.GREEN, card.accCard!.GetNameString())}",
                card.accCard.GetIconImage()
            ),
            _ => (
                $"{frontStr} {In(TextColorType.PURPLE, card.miscCard!.GetNameString())}",
                card.miscCard.GetIconImage()
            ),
        };
        Show(alertTextType, text, icon);
    }

    /// <summary>Reports a rise of the mine's mineral level; the amount is what was added, not the new level.</summary>
    public void SetEnableMineralLevelUp(int targetAmount) =>
        Show(
            FieldAlertTextType.MINING_LEVEL,
            $"{In(TextColorType.CYAN, Lead(FieldAlertTextType.MINING_LEVEL))} {In(TextColorType.YELLOW, $"+{targetAmount:N0}")}",
            SpriteBox.Inst.MineralLevelUpIcon
        );

    public void SetEnableLevelUp() =>
        Show(
            FieldAlertTextType.LEVEL_UP,
            $"{Lead(FieldAlertTextType.LEVEL_UP)} {In(TextColorType.YELLOW, TextHelper.Inst.GetLevelText(DataManager.Inst.GetGuildLevel()))}",
            SpriteBox.Inst.LevelUpIcon
        );

    public void SetDisable() => (Visible, currentTime) = (false, 0);

    protected override void Build(Box root) =>
        root.Hidden()
            .Row(Kit.Icon(out IconImage, 48), CountText)
            .Aligned(Align.Center)
            .Plate()
            .Padded(Gap.Medium, Gap.Tiny);

    protected override void OnUpdate()
    {
        currentTime -= Time.Delta;
        if (currentTime <= 0)
            SetDisable();
    }

    private static string Lead(FieldAlertTextType type) => TranslateDataBox.Inst.GetFieldAlertStrings(type);

    private static string In<T>(TextColorType color, T value) => TextHelper.Inst.GetHTMLString(color, $"{value}");

    private void Show(FieldAlertTextType type, string text, Sprite icon)
    {
        (currentTextType, CountText.Text, IconImage.Sprite) = (type, text, icon);
        (Visible, currentTime) = (true, hoverTime);
        Box.MoveToFront();
        // A slide still running from an earlier showing would go on moving the box, so it is ended
        // before the box is put 75 units to the left and sent back to its anchor.
        Tween.Kill(Box);
        Box.AnchoredPosition = new(-SlideDistance, 0);
        Box.AnchorTo(Vector2.Zero, SlideSeconds).Eased(Ease.OutSine);
    }
}
