namespace Emberdelve.Game.Screens;

/// <summary>The base of every popup and full panel: it knows whether it is showing, and answers the back key.</summary>
public abstract class IPanelObject : Widget
{
    private bool backKeyLock;

    /// <summary>The frame that the layout made with <c>Popup</c> or <c>Panel</c>, if it made one.</summary>
    public PopupFrame? Frame { get; private set; }

    public Image? BackgroundImage => Frame?.Backdrop;
    public Box? BoxRect => Frame?.Window;

    public bool GetPanelEnable() => IsShown;

    public bool GetBackKeyLock() => backKeyLock;

    public void SetBackKeyLock(bool isLocked) => backKeyLock = isLocked;

    public bool BackkeyAble() => !IngameLoadingPanel.LoadingPanelEnabled;

    public virtual void DoAndroidBack() { }

    protected override void OnAttach()
    {
        base.OnAttach();
        Frame = Box.Children.OfType<PopupFrame>().FirstOrDefault();
        if (Frame is { IsFull: false })
            Box.Add(new PopupCover());
    }

    /// <summary>Shows the popup in front of its siblings; its backdrop fades in and its window pops.</summary>
    protected void PopIn(bool unscaled = false)
    {
        Box.MoveToFront();
        Visible = true;
        Frame?.PopIn(unscaled);
    }
}
