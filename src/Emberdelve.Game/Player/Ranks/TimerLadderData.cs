namespace Emberdelve.Game.Rules;

/// <summary>A player's entry in the timer ladder.</summary>
public sealed class TimerLadderData : RankedPlayer
{
    /// <summary>Seconds; lower is better.</summary>
    public float TimerLadderScore;
    public long PlayerPower;
    public long[] EquipmentPowerScores = SavedArrays.OnePer((EquipmentType _) => 0L);

    public long GetPower() => PlayerPower;

    public long GetEquipmentScore(EquipmentType type) => EquipmentPowerScores.ElementAtOrDefault((int)type);
}
