using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>A combat power, with an arrow when it is compared with another.</summary>
public sealed class PowerBox : Widget
{
    private Image upperArrow = null!;
    private Image icon = null!;
    private Box row = null!;

    public Label PowerText { get; private set; } = null!;

    /// <summary>The smaller form that starts at the left, for a line of a card.</summary>
    public PowerBox Compact()
    {
        row.Justified(Align.Start);
        icon.Sized(38);
        PowerText.Font(30);
        return this;
    }

    public void UpdateText(long Power)
    {
        (PowerText.Text, PowerText.Color) = ($"{Power:N0}", Color.White);
        upperArrow.Hide();
    }

    /// <param name="targetPower">The power before the change.</param>
    public void CompareText(long targetPower, long Power)
    {
        var (color, arrow, turn) = Power.CompareTo(targetPower) switch
        {
            < 0 => (Color.Red, 0, -180),
            > 0 => (Color.Green, 1, 0),
            _ => (Color.White, 2, -90),
        };
        (PowerText.Text, PowerText.Color) = ($"{Power:N0}", color);
        (upperArrow.Sprite, upperArrow.Rotation) = (SpriteBox.Inst.GetUpperArrow(arrow), turn);
        upperArrow.Show();
    }

    protected override void Build(Box root) =>
        row = root.Row(
                Kit.Icon("icons/power").As(out icon),
                PowerText = Kit.Label().Heading().OneLine(),
                Kit.Icon(out upperArrow, 44).Hidden()
            )
            .Spaced(Gap.Tiny)
            .Justified(Align.Center);
}
