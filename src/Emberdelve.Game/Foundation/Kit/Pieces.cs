namespace Emberdelve.Game;

/// <summary>What a row, column or grid is given: a box, a widget, or an array of either.</summary>
public readonly struct Pieces
{
    private Pieces(params Box[] boxes) => Boxes = boxes;

    public Box[] Boxes { get; }

    public static implicit operator Pieces(Box box) => new(box);

    public static implicit operator Pieces(Box[] boxes) => new(boxes);

    public static implicit operator Pieces(Widget widget) => new(widget.Box);

    public static implicit operator Pieces(Widget[] widgets) => new([.. widgets.Select(widget => widget.Box)]);
}
