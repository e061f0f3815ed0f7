using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>The state of the hammer's flame, whose upgrades take wall-clock time.</summary>
internal static class Flame
{
    public static int Level => DataManager.Inst.GetHammerFlameLevel();
    public static int MaxLevel => HammerDataBox.Inst.GetHammerFlameMaxLevel();
    public static HammerFlameInformation Info => HammerDataBox.Inst.GetHammerFlameInformation(Level);

    /// <summary>An upgrade has been paid for and not yet taken.</summary>
    public static bool IsProcessing => DataManager.Inst.GetUserStats().IsFlameProcessing();
    public static int SecondsLeft =>
        DataManager.Inst.GetTimerStats().GetRemainingFlameTimeSeconds(TimerType.HAMMER_TARGET_TIME);
    public static bool HasHeroLevel => DataManager.Inst.GetGuildLevel() >= Info.unLockHeroLevel;

    public static bool CanStart =>
        Level < MaxLevel
        && !IsProcessing
        && HasHeroLevel
        && DataManager.Inst.PurchaseAble(CostType.GOLD, Info.gold)
        && DataManager.Inst.PurchaseAble(CostType.SOUL_STONE, Info.souls);
}
