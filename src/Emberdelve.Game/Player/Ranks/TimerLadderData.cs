/*
 * Adds a time, a total power and one power score per equipment type to the shared profile.
 * MakeScoresSafe brings all three into range.
 */
namespace Emberdelve.Game.Rules;

/// <summary>A player's entry in the timer ladder.</summary>
public sealed class TimerLadderData : RankedPlayer
{
    /// <summary>Seconds; lower is better.</summary>
    public float TimerLadderScore;
    public long PlayerPower;
    public long[] EquipmentPowerScores = SavedArrays.OnePer((EquipmentType _) => 0L);

    public long GetPower() => PlayerPower;

    protected override void MakeScoresSafe()
    {
        var none = SavedArrays.OnePer((EquipmentType _) => 0L);
        EquipmentPowerScores =
        [
            .. (EquipmentPowerScores ?? []).CompletedFrom(none).Take(none.Length).Select(score => Math.Max(0, score)),
        ];
        PlayerPower = Math.Max(0, PlayerPower);
        // NaN fails every ordered comparison, so the sign test alone would let it through.
        if (!float.IsFinite(TimerLadderScore) || TimerLadderScore < 0)
            TimerLadderScore = 0;
    }

    /// <summary>
    /// Gives 0 when the array is too short for the type.
    /// </summary>
    public long GetEquipmentScore(EquipmentType type) => EquipmentPowerScores.ElementAtOrDefault((int)type);
}
