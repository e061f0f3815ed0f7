namespace Emberdelve.Game.Screens;

/// <summary>A full panel. <see cref="MainUIManager"/> opens one at a time, and lends it the close and help buttons.</summary>
public abstract class MainPanel(MainPanelType myType) : IPanelObject
{
    private bool initialized;

    public MainPanelType myType { get; } = myType;

    /// <summary>Otherwise the backdrop is white, and the window does not pop.</summary>
    protected virtual bool IsBlackBackground => true;

    public virtual void SetEnable(bool open)
    {
        Visible = open;
        if (!open)
            return;
        DoEnable();
        SoundManager.Inst.DoSFX(SoundSFXType.PANEL_POPUP);

        // Game time may stand still while the settings are open.
        var unscaled = myType == MainPanelType.SETTING;
        if (IsBlackBackground)
            PopIn(unscaled);
        else if (BackgroundImage is { } backdrop)
            TweenHelper.Inst.SetBackgroundFadeWhite(backdrop, unscaled, true);
    }

    /// <summary>Runs when the main scene starts.</summary>
    public virtual void InitializeOnStart() { }

    /// <summary>Runs on every opening. An override calls this first.</summary>
    public virtual void DoEnable()
    {
        if (initialized)
            return;
        initialized = true;
        DoInitialize();
    }

    /// <summary>Runs on the first opening.</summary>
    public virtual void DoInitialize() { }

    public bool IsInitialized() => initialized;

    public T GetPanel<T>()
        where T : MainPanel => (T)this;
}
