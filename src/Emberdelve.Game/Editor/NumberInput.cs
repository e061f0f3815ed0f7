using System.Globalization;

namespace Emberdelve.Game;

/// <summary>A captioned field for a number. Text that is no number changes nothing.</summary>
public sealed class NumberInput(string caption, Func<double> read, Action<double> write) : Widget
{
    /// <summary>A field for a whole number within a range.</summary>
    public NumberInput(string caption, Func<int> read, Action<int> write, int least, int most)
        : this(caption, () => read(), typed => write((int)Math.Clamp(typed, least, most))) { }

    public TextField Field { get; } = Kit.TextField(out _);

    protected override void Build(Box root)
    {
        Field.EditEnded = Accept;
        root.Row(Kit.Label(Caption.Of(caption)).Small().Left().Grow(), Field.Wide(190)).Aligned(Align.Center);
        Refresh();
    }

    private void Refresh() => Field.Text = read().ToString("0.###", CultureInfo.InvariantCulture);

    private void Accept(string text)
    {
        if (double.TryParse(text, CultureInfo.InvariantCulture, out var typed) && double.IsFinite(typed))
            write(typed);
        Refresh();
    }
}
