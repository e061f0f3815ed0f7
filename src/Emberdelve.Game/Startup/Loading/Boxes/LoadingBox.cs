namespace Emberdelve.Game.Screens;

/// <summary>The box of one step of the loading scene.</summary>
public abstract class LoadingBox : Widget
{
    private PopupFrame frame = null!;

    /// <summary>The button that moves the player on.</summary>
    public Button NextButton { get; private set; } = null!;

    public Button? CloseButton { get; private set; }

    protected static LoadingSceneManager Loading => LoadingSceneManager.Inst;

    public void SetEnables(bool on)
    {
        Visible = on;
        if (!on)
            return;
        TweenHelper.Inst.SetBackgroundFade(frame.Backdrop);
        TweenHelper.Inst.SetPanelEnableBox(frame.Window);
        OnOpened();
    }

    protected static void Click() => SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);

    protected virtual void OnOpened() { }

    protected abstract void DoNext();

    /// <summary>Lays the box out, with the next button under its contents.</summary>
    protected void Frame(Caption title, Caption next, params ReadOnlySpan<Pieces> contents) =>
        frame = Box.Popup(title).Column([.. contents, NextButton = Kit.Button(next).Primary().OnClick(DoNext)]);

    /// <summary>Back to the sign-in buttons. Not by a press beside the box, which is how an edit is ended.</summary>
    protected void AddCloseButton() =>
        CloseButton = frame.Window.AddChild(PopupFrame.NewCloseButton()).OnClick(DoClose);

    protected static Image Notice(string icon, Caption text) =>
        Kit.Column(Kit.Icon(icon, 170), Kit.Label(text)).Well().Padded(Gap.Large).Spaced(Gap.Large);

    private static void DoClose()
    {
        Click();
        Loading.SetStep(LoadingSceneStep.READY_LOGIN);
    }
}
