namespace Emberdelve.Game.Rules;

/// <summary>Gentle hills of values from 0 to 1 over the cells of a grid.</summary>
/// <param name="Width">The cells from one hill to the next.</param>
public readonly record struct SmoothNoise(int Seed, float Width)
{
    public float At(Cell cell)
    {
        var point = cell.Center / Width;
        var corner = Cell.Containing(point);
        var (across, up) = (Eased(point.X - corner.X), Eased(point.Y - corner.Y));
        return float.Lerp(Along(corner, across), Along(corner + new Cell(0, 1), across), up);
    }

    private static float Eased(float t) => t * t * (3 - 2 * t);

    private float Along(Cell left, float share) =>
        float.Lerp(left.Noise(Seed), (left + new Cell(1, 0)).Noise(Seed), share);
}
