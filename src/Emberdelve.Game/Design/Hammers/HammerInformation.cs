/*
 * Pairs an upgrade track with its gain for one level, which HammerDataBox multiplies by the level
 * reached. Texts and picture are found through the type's name.
 */
namespace Emberdelve.Game.Rules;

/// <summary>One of the hammer's five upgrade tracks.</summary>
public sealed record HammerInformation(HammerUpgradeType upgradeType, float LevelAbility)
{
    public string[] Name => Texts.All($"hammerUpgrade.{upgradeType}.name");
    public string[] Info => Texts.All($"hammerUpgrade.{upgradeType}.info");
    public Sprite IconImage => Art.Get($"hammers/{upgradeType}");

    public float GetLevelAbility() => LevelAbility;

    public string GetName() => TextHelper.Inst.GetNameOrInfo(Name);

    public string GetInfo() => TextHelper.Inst.GetNameOrInfo(Info);
}
