using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Shell;

/// <summary>A button of the editor that stands for one choice: while it is chosen it is grey and cannot be pressed.</summary>
/// <param name="caption">Its fixed caption; a toggle whose caption changes leaves it empty and sets it.</param>
public abstract class EditorToggleBase(string caption = "") : Widget
{
    public static readonly Color SelectedColor = new(0.5f, 0.5f, 0.5f, 1);

    public Button myButton { get; } = Kit.Button().Compact();
    public bool isSelected { get; private set; }

    /// <summary>The page or palette that is shown while this is chosen.</summary>
    public Box? TargetPanel { get; set; }

    public Label IndexText => myButton.Caption;

    public virtual void SetSelected(bool selected)
    {
        isSelected = selected;
        myButton.Interactable = !selected;
        (myButton.Color, IndexText.Color) = selected ? (SelectedColor, SelectedColor) : (Color.White, Color.White);
        if (TargetPanel is not null)
            TargetPanel.Visible = selected;
    }

    protected abstract void OnClicked();

    protected override void Build(Box root)
    {
        myButton.Caption.OneLine();
        if (caption.Length > 0)
            IndexText.Text = caption;
        root.Holding(myButton.OnClick(OnClicked));
    }
}
