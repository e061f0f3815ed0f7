namespace Emberdelve.Engine;

/// <summary>The root of an interface. It covers the screen, with its origin at the lower left corner.</summary>
public sealed class Canvas : Box
{
    public Canvas(string name = "Canvas", int order = 0)
        : base(name)
    {
        (Order, Pivot) = (order, Anchor.BottomLeft);
        Add(new Layer(this) { Order = order });
    }

    /// <summary>Canvases of a higher order are drawn later and pressed first.</summary>
    public int Order { get; }

    /// <summary>Screen units to one canvas unit.</summary>
    public float ScaleFactor { get; set; } = 1;

    internal override void Settle()
    {
        SetScale(ScaleFactor);
        Place(Vector2.Zero, Screen.Size / ScaleFactor);
    }

    protected override void OnShownChanged() => UserInterface.Current.List(this, IsShown);

    private sealed class Layer(Canvas canvas) : ScreenLayer
    {
        private readonly RenderQueue renderers = new();

        public override void Draw(DrawList list)
        {
            canvas.Settle();
            canvas.Draw(list, renderers, isInList: false);
        }
    }
}
