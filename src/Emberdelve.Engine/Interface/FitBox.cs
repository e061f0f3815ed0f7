namespace Emberdelve.Engine;

/// <summary>A box whose content needs a least room. Given less, it lays out in that room and is scaled down.</summary>
public sealed class FitBox(Vector2 leastRoom, string name = "") : Box(name)
{
    internal override void Place(Vector2 corner, Vector2 size)
    {
        var scale = Math.Clamp(Math.Min(size.X / leastRoom.X, size.Y / leastRoom.Y), Maths.Epsilon, 1);
        SetScale(scale);
        base.Place(corner + Pivot * (size - size / scale), size / scale);
    }
}
