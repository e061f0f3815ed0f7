namespace Emberdelve.Game.Rules;

/// <summary>One wave of a room; it never has fewer than one entry.</summary>
public sealed class WaveInfo
{
    public List<RoomEnemySpawnPiece> wavePieces = [new(MinionIndex.TYPE_1)];

    public void AddWavePiece() => wavePieces.Add(new(GetEmptyMinionIndex()));

    /// <summary>The first kind that the wave does not have yet.</summary>
    public MinionIndex GetEmptyMinionIndex() =>
        Enum.GetValues<MinionIndex>().FirstOrDefault(kind => !ContainsMinion(kind));

    public void RemoveWavePiece(int targetIndex)
    {
        if (wavePieces.Count > 1)
            wavePieces.RemoveAt(targetIndex);
    }

    public bool ContainsMinion(MinionIndex target) => wavePieces.Exists(piece => piece.minionIndex == target);

    public int GetWaveLength() => wavePieces.Count;

    public List<RoomEnemySpawnPiece> GetWavePieceList() => wavePieces;

    public RoomEnemySpawnPiece GetWavePiece(int index) => wavePieces[index];
}
