using System.Globalization;
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Shell;

/// <summary>
/// A captioned field for a number that acts when its edit ends, and then shows what was kept: a value that the owner
/// corrected is written back. Text that is no number changes nothing.
/// </summary>
public sealed class NumberInput : Widget
{
    private const float FieldWidth = 190;

    private readonly Func<double> read;
    private readonly Func<string, double?> parse;
    private readonly Action<double> write;

    /// <summary>A field for a number with a fraction.</summary>
    public NumberInput(string caption, Func<double> read, Action<double> write)
        : this(
            caption,
            read,
            write,
            text =>
                double.TryParse(text, CultureInfo.InvariantCulture, out var typed) && double.IsFinite(typed)
                    ? typed
                    : null
        ) { }

    /// <summary>A field for a whole number.</summary>
    public NumberInput(string caption, Func<int> read, Action<int> write)
        : this(
            caption,
            () => read(),
            typed => write((int)typed),
            text => int.TryParse(text, CultureInfo.InvariantCulture, out var typed) ? typed : null
        ) { }

    /// <summary>A field for a whole number within a range.</summary>
    public NumberInput(string caption, Func<int> read, Action<int> write, int least, int most)
        : this(caption, read, typed => write(Math.Clamp(typed, least, most))) { }

    private NumberInput(string caption, Func<double> read, Action<double> write, Func<string, double?> parse)
    {
        (this.read, this.write, this.parse) = (read, write, parse);
        CaptionText.Text = caption;
    }

    public Label CaptionText { get; } = Kit.Label().Small().Left();
    public TextField Field { get; } = Kit.TextField(out _).High(Kit.TouchSize);

    /// <summary>The text that the field shows for its number.</summary>
    public Func<double, string> Format { get; set; } = number => number.ToString("0.###", CultureInfo.InvariantCulture);

    /// <summary>What text that is no number stands for; without it, such text changes nothing.</summary>
    public double? Fallback { get; init; }

    public void Refresh() => Field.Text = Format(read());

    protected override void Build(Box root)
    {
        Field.EditEnded = Accept;
        root.Row(CaptionText.Grow(), Field.Wide(FieldWidth)).Aligned(Align.Center);
    }

    private void Accept(string text)
    {
        if ((parse(text.Replace(",", "")) ?? Fallback) is { } typed)
            write(typed);
        Refresh();
    }
}
