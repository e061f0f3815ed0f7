/*
 * Draws a coloured dot on the minimap layer and moves it onto its target on every late update.
 * SetEnable claims the piece; once the target is no longer shown, the piece drops it and hides,
 * which turns InUse false and so marks it free for its pool.
 */
namespace Emberdelve.Game.World;

/// <summary>A dot that only the minimap sees. It goes back to its pool when its unit leaves the field.</summary>
public sealed class MinimapPiece : Component, IPooled
{
    private readonly SpriteRenderer myRenderer = new(Art.Get("ui/knob"), 2 * FieldOrder.Air)
    {
        Layer = RenderLayers.Minimap,
        Size = new(2.4f),
    };
    private Node? targeted;

    public bool InUse => targeted is not null;

    public void SetEnable(MinimapPieceType type, Node target)
    {
        (targeted, Node.Visible) = (target, true);
        // BOX and SANTUARY have no colour of their own and come out white.
        myRenderer.Color = type switch
        {
            MinimapPieceType.FIELD_HERO => Color.Green,
            MinimapPieceType.MAPMOVE => Color.FromHex("#ffeb04"),
            MinimapPieceType.WARP_GATE => Color.FromHex("#00ffff"),
            MinimapPieceType.FIELD_BOSS => Color.Red,
            MinimapPieceType.FIELD_KNIGHT => Theme.Sky,
            _ => Color.White,
        };
    }

    protected override void OnAttach() => Node.Add(myRenderer);

    protected override void OnLateUpdate()
    {
        if (targeted is { IsShown: true })
            Node.Position = targeted.Position;
        else
            (targeted, Node.Visible) = (null, false);
    }
}
