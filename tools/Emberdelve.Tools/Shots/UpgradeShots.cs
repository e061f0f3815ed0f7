/*
 * Photographs the three pages of the upgrade tab in one game. Train runs as the game is prepared,
 * unlocking the menus and setting levels so that the pages show a player well under way.
 */
namespace Emberdelve.Tools;

public sealed class UpgradeShots : IShotSet
{
    public IEnumerable<string> Play()
    {
        using var game = GameDriver.InTown(prepare: Train);
        game.ClosePopups();
        game.TapTab(DownButtonType.UPGRADE);
        yield return "training";
        game.Tap(MainUpgradeManager.Inst.menuToggles[(int)UpgradeToggleType.STAT].myButton);
        yield return "talents";
        game.Tap(MainUpgradeManager.Inst.menuToggles[(int)UpgradeToggleType.INFINITY].myButton);
        yield return "infinity";
    }

    private static void Train(DataManager player)
    {
        var (stats, first) = (player.GetUserStats(), GoldUpgradeType.DAMAGE_BASE);
        player.AddMenuAble(MenuRockType.UPGRADE);
        player.AddMenuAble(MenuRockType.GUILD_UPGRADE);
        player.SetCost(CostType.GOLD, add: true, 12_500);
        stats.GuildLevel = 24;
        stats.ResetGuildSP();
        // Adds the highest level, so one upgrade is shown as finished beside a partly trained one.
        stats.AddGoldUpgradeLevel(first, HeroStatsSheetDataBox.Inst.GetGoldUpgradeInformation(first).MAX_LEVEL);
        stats.AddGoldUpgradeLevel(GoldUpgradeType.ASPD_BASE, 17);
        // Levels fall by 13 with the enum's value: 300 at 0, 287 at 1, 274 at 2.
        foreach (var type in Enum.GetValues<InfinityUpgradeType>())
            stats.AddInfinityUpgradeLevel(type, 300 - 13 * (int)type);
    }
}
