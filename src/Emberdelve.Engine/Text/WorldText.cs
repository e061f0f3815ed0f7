namespace Emberdelve.Engine;

/// <summary>Rich text in the world, centred on its node: damage numbers and the like.</summary>
public sealed class WorldText : Renderer
{
    private static readonly Rect Room = Rect.FromCenter(Vector2.Zero, new(10_000));

    // Damage numbers and the like rise and fade, and are made anew all the time: keeping their quads would not pay.
    private readonly TextBlock block = new() { Wraps = false, KeepsQuads = false };

    internal TextBlock Block => block;

    public WorldText(int order = 0)
        : base(order) => (Layer, DrawnFrom) = (RenderLayers.Details, block);

    public string Text
    {
        get => block.Text;
        set => block.Text = value;
    }

    /// <inheritdoc cref="TextBlock.Write"/>
    public void Write(ReadOnlySpan<char> letters) => block.Write(letters);

    /// <summary>In hundredths of a world unit, as sprites are measured; size tags use the same measure.</summary>
    public float FontSize
    {
        get => block.FontSize;
        set => block.FontSize = value;
    }

    /// <inheritdoc cref="Label.IsLiteral"/>
    public bool IsLiteral
    {
        get => block.IsLiteral;
        set => block.IsLiteral = value;
    }

    /// <inheritdoc cref="Label.Gradient"/>
    public ColorGradient? Gradient
    {
        get => block.Gradient;
        set => block.Gradient = value;
    }

    /// <summary>
    /// Makes room for a text of this many letters and keeps its layout while this lives, however long it goes undrawn:
    /// for a pooled number, made behind a loading cover, which then shows anew without making anything.
    /// </summary>
    public void KeepRoomFor(int letters)
    {
        block.MakeRoom(letters);
        block.KeepsLayout = true;
        // Only a component that has woken hears that it is destroyed, and one made ahead on a hidden node may be
        // destroyed unshown: its room would then be kept for as long as the thread runs.
        EnsureAwake();
    }

    /// <summary>
    /// The part of its node's space outside which the text draws nothing: where none of it is in sight, the text need
    /// not be drawn at all.
    /// </summary>
    public Rect Reach
    {
        get
        {
            var reach = block.Reach(Room);
            return new(reach.Min / Sprite.DefaultUnitsPerWorldUnit, reach.Size / Sprite.DefaultUnitsPerWorldUnit);
        }
    }

    /// <summary>The width and height of the text, in world units.</summary>
    public Vector2 Size => block.Fit(Room.Size) / Sprite.DefaultUnitsPerWorldUnit;

    // Gone, it lets its layout go at the next look over the undrawn texts.
    protected override void OnDestroy() => block.KeepsLayout = false;

    protected override void Draw(DrawList list)
    {
        list.Transform = Matrix3x2.CreateScale(1 / Sprite.DefaultUnitsPerWorldUnit) * list.Transform;
        block.Draw(list, Room, Color);
    }
}
