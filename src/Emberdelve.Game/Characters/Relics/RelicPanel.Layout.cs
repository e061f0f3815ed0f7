/*
 * Builds the relic popup and fills the fields that Refresh and FinishRegenerate later write to;
 * they are null until Build has run, so SetEnable must not come before it. Both buttons open the
 * same accept box and differ only in the isRegenerate flag. Their handlers read tempType at the
 * moment of the click, so they act on the relic last given to SetEnable.
 */
namespace Emberdelve.Game.Screens;

public sealed partial class RelicPanel
{
    private Label NameText = null!,
        minText = null!,
        maxText = null!,
        QuickClearInfoText = null!;
    private Image IconImage = null!,
        RegenerateFlashImage = null!;
    private RelicPerGageHead perGageHead = null!;
    private Box PerBoxRect = null!,
        AntiTouch = null!;

    internal PriceButton ChallangeButton { get; } = Kit.PriceButton(out _, ExtraTextType.CHALLANGE);
    internal Button QuickClearButton { get; } = Kit.Button("caption.relic.reroll").WithIcon("icons/reroll");
    internal RelicAccpetBox relicAccpetBox { get; } = new();

    protected override void Build(Box root)
    {
        root.Popup(ExtraTextType.RANDOM_RELIC, SetDisable)
            .Column(
                TreasureKit.Portrait(
                    Kit.Icon(out IconImage),
                    out NameText,
                    Kit.Label(ExtraTextType.RANDOM_RELIC_INFO).Small().Muted().Left()
                ),
                PerBoxRect = Kit.Widget(out perGageHead).With(TreasureKit.Flash(out RegenerateFlashImage)),
                Kit.Even(
                    Kit.ValueRow("caption.relic.lowest", out minText),
                    Kit.ValueRow("caption.relic.highest", out maxText)
                ),
                Kit.Label(out QuickClearInfoText).Small().Muted(),
                Kit.Even(
                    QuickClearButton.OnClick(() => relicAccpetBox.SetEnable(isRegenerate: true, tempType)),
                    ChallangeButton.OnClick(() => relicAccpetBox.SetEnable(isRegenerate: false, tempType))
                )
            );
        NameText.Gold();
        // Both overlays start hidden. AntiTouch fills the root and is added after the accept box;
        // SetRerolling shows it for as long as a reroll runs.
        root.With(relicAccpetBox.Box.Hidden(), AntiTouch = new Box().Fill().Solid().Hidden());
    }
}
