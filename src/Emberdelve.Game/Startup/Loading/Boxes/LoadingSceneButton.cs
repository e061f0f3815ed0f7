using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>The sign-in button of one kind of account.</summary>
public sealed class LoadingSceneButton(LoginType type) : Widget
{
    private const float ArrowSize = 48;
    private const float MarkTextWidth = 150;

    /// <summary>How far the mark of the last kind used reaches out to the right of the button.</summary>
    public const float MarkWidth = Gap.Small + ArrowSize + Gap.Tiny + MarkTextWidth;

    private Image ArrowBoxRect = null!;

    public LoginType myType => type;
    public Button myButton { get; private set; } = null!;

    /// <summary>Marks the kind that was used last.</summary>
    public void SetArrowBox(bool on) => ArrowBoxRect.Visible = on;

    protected override void Build(Box root)
    {
        myButton = Kit.Button(Caption.Of(TranslateDataBox.Inst.GetAuthString(type))).High(136).OnClick(DoLogin);
        myButton.Sprite = SpriteBox.Inst.GetAuthColumn(type);
        myButton.Icon.Sized(84).Show();
        myButton.Icon.Sprite = SpriteBox.Inst.GetAuthIcon(type);
        myButton.Caption.Title();

        var infoText = Kit.Label(ExtraTextType.LAST_LOGIN).Small().Wide(MarkTextWidth);
        infoText.Gradient = ColorBox.Inst.GetTextGradient(GradientTextColorType.YELLOW);
        ArrowBoxRect = Kit.Row(Kit.Icon("icons/arrow-left", ArrowSize), infoText)
            .Spaced(Gap.Tiny)
            .At(Anchor.Right, Anchor.Left, Gap.Small);
        root.Holding(myButton, ArrowBoxRect);
    }

    private void DoLogin()
    {
        CloudManager.Inst.DoLogin(type);
        GameManager.Inst.SetLastestServer(GameManager.Inst.serverType);
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
    }
}
