namespace Emberdelve.Game;

/// <summary>Makes the colour ramp of the ranking rows.</summary>
public static class GradientColorGenerator
{
    /// <summary>A ramp through the colours, in equal segments that each end exactly on their colour.</summary>
    public static Color[] GenerateGradientColors(IReadOnlyList<Color> colors, int totalColorCount)
    {
        if (colors.Count < 2)
        {
            Log.Error("At least two colors are required to generate a gradient.");
            return [];
        }

        var ramp = new Color[totalColorCount];
        var segments = colors.Count - 1;
        var step = totalColorCount / segments;
        for (var segment = 0; segment < segments; segment++)
        {
            var first = segment * step;
            var last = segment == segments - 1 ? totalColorCount - 1 : first + step - 1;
            for (var i = first; i <= last; i++)
                ramp[i] = Color.Lerp(
                    colors[segment],
                    colors[segment + 1],
                    (i - first) / (float)Math.Max(last - first, 1)
                );
        }
        return ramp;
    }
}
