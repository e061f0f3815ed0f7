/*
 * Works out which condition, if any, keeps a tab inside a screen closed. Of picks the condition
 * from the owner's kind and the tab's index, and IsLocked tests it against the current game data.
 * MenuToggle builds the value anew whenever it needs it, both to draw the lock and to choose the
 * warning for a press.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>What opens a tab inside a screen: a hero level, or a menu lock that a guide quest lifts.</summary>
internal readonly record struct MenuLocks(int? HeroLevel = null, MenuRockType? Menu = null, TownQuestType? Quest = null)
{
    /// <summary>
    /// A comparison with a null HeroLevel is false, so an unset level never locks, and a default
    /// value is open. With HeroLevel 20, guild level 19 is locked and 20 is open. Quest plays no
    /// part in the test.
    /// </summary>
    public bool IsLocked =>
        DataManager.Inst.GetGuildLevel() < HeroLevel || (Menu is { } menu && !DataManager.Inst.MenuAble(menu));

    /// <summary>
    /// The index means something different for each owner, so it is cast to that owner's own enum.
    /// Owners and tabs without a case get the default, which is unlocked.
    /// </summary>
    public static MenuLocks Of(MenuToggleType owner, int index) =>
        owner switch
        {
            MenuToggleType.DOWN_UPGRADE => (UpgradeToggleType)index switch
            {
                UpgradeToggleType.INFINITY => new(HeroStatsSheetDataBox.Inst.GetInfinityLockLevel()),
                UpgradeToggleType.STAT => Guided(MenuRockType.GUILD_UPGRADE, TownQuestType.GUILD_UPGRADE),
                _ => default,
            },
            MenuToggleType.ACC => (AccToggleType)index switch
            {
                AccToggleType.RUNE => new(AccDataBox.Inst.GetRoonUnLockLevel()),
                AccToggleType.RANDOM_RELIC => new(AccDataBox.Inst.GetRandomRelicUnLockLevel()),
                _ => default,
            },
            MenuToggleType.MINERALS => (MineralToggleType)index switch
            {
                MineralToggleType.REFINE => Guided(MenuRockType.MINERAL_REFINE, TownQuestType.REFINE_MINERAL),
                MineralToggleType.MIX => Guided(MenuRockType.MINERAL_MIX, TownQuestType.MIX_MINERAL),
                MineralToggleType.SELL => Guided(MenuRockType.MINERAL_SELL, TownQuestType.SELL_MINERAL),
                _ => default,
            },
            MenuToggleType.ADVENTURE => (AdventureType)index switch
            {
                AdventureType.BOSS_DUNGEON => Guided(
                    MenuRockType.ADVENTURE_BOSS_DUNGEON,
                    TownQuestType.CLEAR_DUNGEON_BOSS
                ),
                AdventureType.TIME_DUNGEON => Guided(
                    MenuRockType.ADVENTURE_TIME_DUNGEON,
                    TownQuestType.CLEAR_DUNGEON_TIME
                ),
                AdventureType.LIMIT_DUNGEON => Guided(
                    MenuRockType.ADVENTURE_LIMIT_DUNGEON,
                    TownQuestType.CLEAR_DUNGEON_LIMIT
                ),
                _ => default,
            },
            _ => default,
        };

    /// <summary>
    /// HeroLevel stays null here, and that is how MenuToggle knows to warn about a guide quest
    /// rather than a level.
    /// </summary>
    private static MenuLocks Guided(MenuRockType menu, TownQuestType quest) => new(null, menu, quest);
}
