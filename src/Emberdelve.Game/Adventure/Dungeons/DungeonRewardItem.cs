using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>One level's reward in the strip of the time and limit dungeons.</summary>
public sealed class DungeonRewardItem(int myIndex) : Widget
{
    /// <summary>The place in the strip of the last level reached.</summary>
    public const int CurrentIndex = 3;

    private readonly ItemIcon itemIcon = new();
    private Label newText = null!;
    private Image well = null!;

    internal Label indexText { get; } = Kit.Label().OneLine();

    /// <summary>Shows the reward of a level, counted from 0.</summary>
    public void UpdateInfo(GachaRollPiece piece, int level)
    {
        var (color, scale) = myIndex switch
        {
            < CurrentIndex => (ColorBox.Inst.DisableColor, 0.85f),
            CurrentIndex => (Color.White, 1.1f),
            _ => (Color.Grey, 1f),
        };
        itemIcon.DoEnable();
        itemIcon.SetEnable(piece);
        itemIcon.SetColor(color);
        itemIcon.SetLocalScale(new(scale));
        indexText.Text = $"{level + 1}";
        newText.Visible = myIndex >= CurrentIndex;
        well.Show();
    }

    /// <summary>Stands for a level before the first: an empty place, not an empty slot.</summary>
    public void UpdateInfo()
    {
        (indexText.Text, newText.Visible) = ("", false);
        itemIcon.SetDisable();
        well.Hide();
    }

    protected override void Build(Box root)
    {
        var isCurrent = myIndex == CurrentIndex;
        newText = Kit.Label(isCurrent ? "caption.adventure.best" : "caption.adventure.new").Small().OneLine();
        root.Column(
                Kit.Stack(newText.Tinted(isCurrent ? Theme.Gold : Theme.Good)).High(36),
                Kit.Stack(well = Kit.Image("ui/field").Fill(Gap.Medium), itemIcon.Box.Sized(116)).Sized(116),
                indexText.High(44)
            )
            .Spaced(Gap.Tiny);
    }
}
