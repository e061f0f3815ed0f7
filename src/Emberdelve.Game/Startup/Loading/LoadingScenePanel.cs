namespace Emberdelve.Game;

// TODO(Startup): the steps and their boxes.
public sealed class LoadingScenePanel : Widget
{
    public void SetStep(LoadingSceneStep step) { }

    public void SetAntiTouch(bool on) { }

    public void SetCallbackPanelEnable(LoadingCallbackType type, DateTime stamp = default) { }

    protected override void Build(Box root) { }
}
