/*
 * Tracks one potion's seconds left, starting from its designed duration; AddTime may take them
 * below zero, which PotionManager reads as the end.
 */
namespace Emberdelve.Game.Rules;

/// <summary>A potion that is running.</summary>
public sealed class PotionProcessing(PotionType potionType)
{
    public PotionType potionType = potionType;

    /// <summary>Seconds left.</summary>
    public float time = PotionDataBox.Inst.GetPotionInformation(potionType).duration;

    public void AddTime(float seconds) => time += seconds;

    public float GetTime() => time;
}
