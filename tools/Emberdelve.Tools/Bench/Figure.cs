namespace Emberdelve.Tools;

/// <summary>A measured value, with the limits that it is meant to keep.</summary>
public sealed record Figure(
    string Name,
    double Value,
    double AtLeast = double.MinValue,
    double AtMost = double.MaxValue
)
{
    public bool Holds => Value >= AtLeast && Value <= AtMost;

    public static double Median(IEnumerable<double> samples)
    {
        var sorted = samples.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
