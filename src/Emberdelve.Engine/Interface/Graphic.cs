namespace Emberdelve.Engine;

/// <summary>A box that draws something of its own, behind its children.</summary>
public abstract class Graphic : Box
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Switches off what this box draws, and leaves its children and its place alone.</summary>
    public bool Enabled { get; set; } = true;
}
