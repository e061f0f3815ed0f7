namespace Emberdelve.Game;

// TODO(Battle): the markers.
public sealed class MinimapManager : Component
{
    public static MinimapManager Inst { get; private set; } = null!;

    public void SpawnPiece(MinimapPieceType type, Node target) { }

    protected override void OnWake() => Inst = this;
}
