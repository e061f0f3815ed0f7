namespace Emberdelve.Game.World;

/// <summary>A map with a row of points at which waves appear, and a rotation over them.</summary>
public abstract class WaveMap(IEnumerable<Cell> pointCells) : FieldMap
{
    private TownPointers[] wavePoints = [];
    private int pickedPoint;

    public TownPointers GetWavePoint(int index) => wavePoints[index];

    public int GetWavePointLength() => wavePoints.Length;

    public TownPointers PickRandomRefeatWavePoint() => Chance.Pick(wavePoints);

    /// <summary>Moves on to the next point.</summary>
    public TownPointers GetPointer() => wavePoints[GetIndex()];

    /// <inheritdoc cref="GetPointer"/>
    public int GetIndex() => pickedPoint = (pickedPoint + 1) % wavePoints.Length;

    protected override void OnAttach() => wavePoints = [.. pointCells.Select(cell => AddMarker(cell.Center))];

    protected void ResetPoints()
    {
        pickedPoint = 0;
        foreach (var point in wavePoints)
            point.Node.Hide();
    }
}
