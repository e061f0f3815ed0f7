/*
 * Builds the loading panel's tree: shade, logo, sign-in buttons with the status line, version,
 * step boxes, callback panel and touch cover. The boxes, buttons and status line start hidden, and
 * SetStep in the other half of the class shows what a step needs. Order matters, as later pieces
 * lie over earlier ones.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

public sealed partial class LoadingScenePanel
{
    /// <summary>
    /// SetPanel enables the box whose key equals the step and hides the rest, so a step without an
    /// entry shows none. Build adds the values to the tree, so an entry here is enough for a new
    /// box.
    /// </summary>
    private readonly OrderedDictionary<LoadingSceneStep, LoadingBox> boxes = new()
    {
        [LoadingSceneStep.PLEASE_VERSION_UPDATE] = new LoadingSceneVersionBox(),
        [LoadingSceneStep.CHOOSE_SERVER] = new LoadingServerSelectBox(),
        [LoadingSceneStep.GUEST_WARNING] = new LoadingGuestWarningBox(),
        [LoadingSceneStep.NEW_PRIVACY_POLICY] = new LoadingScenePrivacyBox(),
        [LoadingSceneStep.ALLOW_APP_TRACKING] = new LoadingAppTrackingBox(),
        [LoadingSceneStep.NEW_NICKNAME] = new LoadingSceneNameBox(),
    };

    /// <summary>
    /// Centred 300 above the top edge and 600 high, it starts with its lower edge at the top of the
    /// screen, then falls by 900 to -600.
    /// </summary>
    private Box logo = null!;
    private UITweener logoTweener = null!;
    private Image ShineImage = null!;
    private Label statusText = null!;
    private LoadingSceneButton[] loginButtons = null!;
    /// <summary>
    /// Empty space to the right of the buttons. The row is centred as a whole, so a width of 100
    /// moves the buttons 50 to the left.
    /// </summary>
    private readonly Box markRoom = new("MarkRoom");
    private LoadingCallbackPanel callbackPanel = null!;
    /// <summary>
    /// Added last to lie over the boxes and the callback panel too; whoever turns it on must turn
    /// it off again.
    /// </summary>
    private Box AntiTouchImage = null!;

    protected override void Build(Box root)
    {
        loginButtons = [.. CloudManager.Inst.GetLoginAbleTypes().Select(type => new LoadingSceneButton(type))];
        var LogoImage = new Image(SpriteBox.Inst.GetLogoIcon(GameManager.Inst.currentLanguageType));
        logoTweener = LogoImage.Add(new UITweener(UITweenType.UPGRADE));
        root.Fill()
            .Holding(
                Kit.Image("trail/shade").Fill().Set(shade => shade.Stretches = true),
                Kit.Stack(
                        Kit.Icon("particles/glow", 1300).Tinted(Theme.Gold).As(out ShineImage).At(Anchor.Center),
                        LogoImage
                    )
                    .Sized(960, 600)
                    .At(Anchor.Top, Anchor.Center, y: LogoStartY)
                    .As<Box>(out logo),
                Kit.Column(
                        Kit.Row(
                                Kit.Column([.. loginButtons.Select(button => (Pieces)button.Box.Hidden())])
                                    .Wide(ButtonsWidth)
                                    .Spaced(Gap.Large),
                                markRoom
                            )
                            .Hug(),
                        Kit.Row(Kit.Label(out statusText)).Plate().Hug().Hidden()
                    )
                    .Spaced(Gap.Huge)
                    .Dock(Anchor.Bottom, new Insets(Left: Gap.Huge, Right: Gap.Huge, Bottom: 130)),
                Kit.Label(Caption.Of(Texts.Format("join.version", EmberdelveGame.Version)))
                    .Small()
                    .Muted()
                    .At(Anchor.BottomRight, -Gap.Large, Gap.Medium),
                boxes.Values.Select(box => box.Box.Hidden()).ToArray(),
                Kit.Widget(out callbackPanel).Hidden(),
                AntiTouchImage = new Box("AntiTouch").Fill().Solid().Hidden()
            );
    }
}
