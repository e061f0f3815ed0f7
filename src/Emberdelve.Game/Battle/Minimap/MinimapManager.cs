namespace Emberdelve.Game.World;

/// <summary>Hands out the markers that follow units on the minimap.</summary>
public sealed class MinimapManager : Component
{
    private Pool<MinimapPiece> poolingPieces = null!;

    public static MinimapManager Inst { get; private set; } = null!;

    public void SpawnPiece(MinimapPieceType type, Node target) => poolingPieces.Take().SetEnable(type, target);

    protected override void OnWake() => (Inst, poolingPieces) = (this, new(Node, () => new MinimapPiece()));
}
