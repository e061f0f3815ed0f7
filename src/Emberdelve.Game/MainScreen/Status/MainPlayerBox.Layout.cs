using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

public sealed partial class MainPlayerBox
{
    private const float GaugeHeight = 36;
    private const float TitleRaise = Gap.Small + Gap.Tiny;

    private Image IconImage = null!;
    private Label GuildNameText = null!;
    private Label GagePerText = null!;
    private UIGage gage = null!;
    private Gauge HPGage = null!;
    private Image HpFlashGage = null!;
    private PowerBox powerBox = null!;
    private Image levelUpDot = null!;

    /// <summary>Stands apart from the rest of the box, as high as the tile that holds them both.</summary>
    public Button Portrait { get; } = new(Theme.SpriteOf("slot", Hue.Blue));

    /// <summary>The league's frame around the portrait.</summary>
    public Image FrameImage { get; } = new Image().Fill(-Gap.Tiny);

    public Button LevelUpButton { get; } = Kit.Button(ExtraTextType.LEVEL_UP).Primary();

    /// <summary>Names the picture that a shine crosses on a level-up.</summary>
    public void ShineOn(Image background) => background.Add(tweener);

    protected override void Build(Box root)
    {
        Portrait
            .Wide(140)
            .With(
                IconImage = new Image().Fill(new(Gap.Tiny, Gap.Tiny, Gap.Tiny, Gap.Medium)),
                FrameImage,
                // The title stands inside the frame, clear of its border, in the tall scripts too.
                Kit.Label(out GuildNameText).Small().OneLine().Dock(Anchor.Bottom, Insets.Of(0, TitleRaise))
            )
            .OnClick(() => MainUIManager.Inst.buttonHead.GetMainButton(MainButtonType.HERO).DoButton());

        LevelUpButton.Layout = new ColumnLayout { Justify = Align.Center };
        // Wide enough for the longest caption at a size that reads, its dot on the corner, clear of the caption.
        LevelUpButton
            .Sized(156, 106)
            .Padded(new Insets(Gap.Tiny, Gap.Tiny, Gap.Tiny, Gap.Medium))
            .Caption.Font(28)
            .OneLine();
        LevelUpButton.With(
            Kit.Label(out GagePerText).Small().OneLine(),
            Kit.Alert(out levelUpDot).At(Anchor.TopRight, Anchor.Center)
        );

        root.Grow()
            .Row(
                Kit.Column(
                        Kit.Widget(out powerBox).Grow(),
                        Kit.Gauge(out HPGage, Hue.Red).High(GaugeHeight),
                        Kit.Widget(out gage).High(GaugeHeight)
                    )
                    .Spaced(Gap.None)
                    .Grow(),
                LevelUpButton
            )
            .Aligned(Align.End);
        powerBox.Compact();
        HpFlashGage = HPGage.AddTrail();
    }
}
