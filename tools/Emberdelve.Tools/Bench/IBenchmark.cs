namespace Emberdelve.Tools;

/// <summary>Measures some figures for <c>./dev bench</c>.</summary>
public interface IBenchmark
{
    IEnumerable<Figure> Measure();
}
