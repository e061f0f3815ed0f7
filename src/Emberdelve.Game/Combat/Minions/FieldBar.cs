/*
 * Draws a gauge as an inked bar with a coloured fill inside it. It starts hidden, Place sets its
 * height and scale, and Show resizes the fill and reveals the node.
 */
namespace Emberdelve.Game.World;

/// <summary>A small gauge that floats above a minion.</summary>
public sealed class FieldBar(Color fillColor) : Component
{
    public const float Height = 0.15f;
    private const float Width = 0.75f;
    private const float Outline = 0.035f;
    private const int Order = 100;
    private static readonly Color Ink = Color.FromHex("#1d1527");

    private SpriteRenderer fill = null!;

    public void Place(float height, float scale) => (Node.LocalPosition, Node.Scale) = (new(0, height), new(scale));

    public void Show(float fraction)
    {
        const float Room = Width - 2 * Outline;
        fill.Size = new(Room * fraction, Height - 2 * Outline);
        // Moves the fill left by half of what it lost, so its left edge stays put: at 0.5 it is
        // 0.34 wide and centred on -0.17, which keeps the edge at -0.34.
        fill.Node.LocalPosition = new(Room * (fraction - 1) / 2, 0);
        Node.Show();
    }

    protected override void OnAttach()
    {
        Node.Hide();
        Node.Add(new SpriteRenderer(Art.Get("field/bar"), Order) { Color = Ink, Size = new(Width, Height) });
        fill = Node.AddChild("Fill").Add(new SpriteRenderer(Art.Get("field/bar"), Order) { Color = fillColor });
    }
}
