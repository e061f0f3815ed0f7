using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

public abstract partial class UpgradeColumn
{
    private const float IconSize = 120;

    private readonly UITweener uiTweener = new(UITweenType.UPGRADE);
    private readonly Image LockImage = Kit.Icon("ui/lock").At(Anchor.Center);
    private Image IconImage = null!;
    private Label NameText = null!,
        LevelText = null!,
        CurrentText = null!,
        MaxedText = null!;
    private UIGage uiGage = null!;

    /// <summary>The line under the row's name: its values, or what opens it.</summary>
    internal string CurrentLine => CurrentText.Text;

    public PriceButton x1Button { get; } = Kit.PriceButton(out _, ExtraTextType.UPGRADE);

    // One word in every language, such as "Tối đa", that would otherwise break in two.
    public Button xMaxButton { get; } = Kit.Button(ExtraTextType.MAX).Primary().Set(button => button.Caption.OneLine());

    protected Image TierTopImage { get; private set; } = null!;

    protected void Describe(string name, Sprite icon) => (NameText.Text, IconImage.Sprite) = (name, icon);

    protected override void Build(Box root) =>
        root.Row(
                TierTopImage = Kit.Slot(out IconImage, Hue.Violet, IconSize).With(LockImage),
                Kit.Column(
                        Kit.Row(
                                Kit.Label(out NameText).Left().OneLine().Grow(),
                                Kit.Label(out LevelText).Font(30).OneLine()
                            )
                            // Long names, such as German ones, run up to the level: a clear gap keeps them apart.
                            .Spaced(Gap.Large),
                        Kit.Label(out CurrentText).Font(30).Left().OneLine(),
                        Kit.Widget(out uiGage).High(34)
                    )
                    .Spaced(Gap.None)
                    .Justified(Align.Center)
                    .Grow(),
                x1Button.Wide(220).OnClick(DoPurchase),
                xMaxButton.Wide(140).OnClick(DoPurchaseMax),
                Kit.Label(out MaxedText, ExtraTextType.MAXIMUM).Tinted(Theme.Good).Wide(372)
            )
            .Aligned(Align.Center)
            .Card()
            .Padded(Gap.Medium, Gap.Small)
            .Add(uiTweener);
}
