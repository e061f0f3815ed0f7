/*
 * Keeps the waves of a room, the time between them and one level range that all of them share. A
 * new wave starts with a single enemy entry, so a fresh instance already spawns one enemy.
 */
namespace Emberdelve.Game.Rules;

/// <summary>The timed waves of a room; never fewer than one.</summary>
public sealed class WaveSpawnInfo
{
    public List<WaveInfo> waveInfos = [new()];

    /// <summary>Seconds between waves.</summary>
    public float WaveTime = 3;

    public int targetMinLevel = 1;

    /// <summary>Exclusive.</summary>
    public int targetMaxLevel = 2;

    public void AddWave() => waveInfos.Add(new());

    /// <summary>
    /// Does nothing when one wave is left, whatever the index; otherwise an index out of range
    /// throws.
    /// </summary>
    public void RemoveWave(int targetIndex)
    {
        if (waveInfos.Count > 1)
            waveInfos.RemoveAt(targetIndex);
    }

    public WaveInfo GetWaveInfo(int index) => waveInfos[index];

    public List<WaveInfo> GetWaveInfoList() => waveInfos;

    public float GetWaveTime() => WaveTime;

    public void SetWaveTime(float t) => WaveTime = t;

    public int GetMinLevel() => targetMinLevel;

    public void SetMinLevel(int lev) => targetMinLevel = lev;

    public int GetMaxLevel() => targetMaxLevel;

    public void SetMaxLevel(int lev) => targetMaxLevel = lev;

    public int GetRandomMinionLevel() => Chance.Range(targetMinLevel, targetMaxLevel);

    /// <summary>
    /// Adds up every entry of every wave: counts of 3 and 2 in one wave and 4 in the next give 9.
    /// </summary>
    public int GetFullSpawnCount() => waveInfos.SelectMany(wave => wave.wavePieces).Sum(piece => piece.SpawnCount);
}
