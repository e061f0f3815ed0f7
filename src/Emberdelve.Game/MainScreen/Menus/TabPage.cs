namespace Emberdelve.Game.Screens;

/// <summary>The content of one bottom tab. The bar shows and hides it.</summary>
public abstract class TabPage : Widget
{
    /// <summary>Runs whenever its tab is opened.</summary>
    public abstract void SetEnable();

    /// <summary>Runs when the hero gains a level while this tab is open.</summary>
    public virtual void OnHeroLevelUp() { }
}
