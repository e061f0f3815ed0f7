using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>One kind of thing in the inventory, with the count held. A press opens its description.</summary>
public abstract class InventoryColumn : Widget
{
    private const float IconSize = 122;

    private Label countText = null!;

    public Button myButton { get; } = new();

    protected ItemIcon Icon { get; } = new();
    protected abstract int Count { get; }

    public abstract void Initialize();

    public bool HasThis() => Count > 0;

    /// <summary>Shows the count; the bag lists only what is held.</summary>
    public virtual void UpdateInfo()
    {
        Visible = HasThis();
        countText.Text = $"x{Count:N0}";
        countText.Color = HasThis() ? Color.White : ColorBox.Inst.DisableColor;
        Icon.SetColor(countText.Color);
    }

    protected abstract void OpenInfo();

    protected override void Build(Box root) =>
        root.Holding(
            myButton
                .OnClick(DoButton)
                .Holding(
                    Kit.Column(Icon.Box.Sized(IconSize), Kit.Label(out countText).Font(28).OneLine()).Spaced(Gap.None)
                )
        );

    private void DoButton()
    {
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
        OpenInfo();
    }
}
