namespace Emberdelve.Game;

/// <summary>The styled pieces that every screen is made from. docs/interface.md shows how they fit together.</summary>
public static partial class Kit
{
    /// <summary>The least side of anything that is pressed.</summary>
    public const float TouchSize = 84;

    public const float IconSize = 56;
    public const float SlotSize = 150;

    // Containers are images without a picture, so that any of them can be given a surface.

    public static Image Row(params ReadOnlySpan<Pieces> pieces) => Laid(new RowLayout { Gap = Gap.Small }, pieces);

    public static Image Column(params ReadOnlySpan<Pieces> pieces) =>
        Laid(new ColumnLayout { Gap = Gap.Small }, pieces);

    public static Image Grid(int columns, params ReadOnlySpan<Pieces> pieces) =>
        Laid(new GridLayout(columns) { Gap = Gap.Small }, pieces);

    /// <summary>A row whose pieces are all equally wide: tabs, or the buttons at the foot of a popup.</summary>
    public static Image Even(params ReadOnlySpan<Pieces> pieces)
    {
        var row = Row(pieces);
        foreach (var box in row.Children.OfType<Box>().Where(box => !box.Floats))
            box.Grow();
        return row;
    }

    /// <summary>Pieces on top of each other, such as the pages of tabs. It is as large as the largest shown one.</summary>
    public static Image Stack(params ReadOnlySpan<Pieces> pieces) => new Image().Holding(pieces);

    /// <summary>A column that scrolls. It takes the spare height; rows are added to its Content.</summary>
    public static ScrollView List(params ReadOnlySpan<Pieces> pieces) => Scroll(Column(pieces));

    /// <summary>Lets a column or grid scroll, in the spare height.</summary>
    public static ScrollView Scroll(Box content) => new ScrollView(content) { Thumb = Art.Get("ui/rounded") }.Grow();

    public static ScrollView ScrollSideways(Box row) => new(row, horizontal: true);

    /// <summary>Takes up the spare room of a row or column.</summary>
    public static Box Spacer() => new Box().Grow();

    public static Image Divider() => Plain(Color.White.WithAlpha(0.1f)).High(3);

    /// <summary>Makes a widget, keeps it in a field, and gives its box.</summary>
    public static Box Widget<T>(out T widget)
        where T : Widget, new() => (widget = new T()).Box;

    public static Box[] Widgets<T>(out T[] widgets, int count)
        where T : Widget, new() => [.. Many(out widgets, count, _ => new T()).Select(widget => widget.Box)];

    public static T[] Many<T>(out T[] made, int count, Func<int, T> make) =>
        made = [.. Enumerable.Range(0, count).Select(make)];

    private static Image Laid(Layout layout, ReadOnlySpan<Pieces> pieces) =>
        new Image { Layout = layout }.Holding(pieces);
}
