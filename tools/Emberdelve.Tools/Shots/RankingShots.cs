/*
 * Photographs the ranking screens in one game, first as they stand before any fetch and then with
 * invented rivals in the lists. Rivals have to be added before the refresh that is to show them.
 * The last pictures leave the rankings for a time dungeon and the forge.
 */
namespace Emberdelve.Tools;

internal sealed class RankingShots : IShotSet
{
    private static readonly string[] Rivals = ["Ashwalker", "Brindle", "Cinderfox", "Dunmar", "Elowen", "Flintheart"];

    public IEnumerable<string> Play()
    {
        using var game = GameDriver.WithGemStones(120);
        game.OpenRankings(null);
        yield return "choice";

        var total = game.OpenRankings(RankingPanelToggleType.TOTAL).totalPanel;
        yield return "not-fetched";

        // Power falls steeply by integer division: 4,812,345 for the first rival, 481,234 for the
        // second (divided by 10) and 130,063 for the third (divided by 37). Hero types run from 1
        // to 6.
        foreach (var (index, name) in Rivals.Index())
            game.AddRival(name, 4_812_345 / (1 + 9 * index * index), 12.34f + 3.7f * index, (HeroType)(index + 1));
        game.Refresh(total.rankRefreshButton);
        yield return "power";

        game.TapAndWait(total.ShownList.Podium[0].myButton);
        yield return "profile";

        game.ClosePopups();
        game.TapAndWait(total.menuToggles[(int)RankingType.EQUIP_WEAPON].myButton);
        game.Refresh(total.rankRefreshButton);
        yield return "weapons";

        DataManager.Inst.UpdateLadderTier(LadderTier.CHALLANGER);
        game.OpenRankings(RankingPanelToggleType.TIMER_LADDER);
        yield return "timer-ladder";

        MainUIManager.Inst.SetPanel(doSFX: false);
        game.Refresh(game.OpenAdventure(AdventureType.TIME_DUNGEON).ShownDungeon!.refreshButton);
        yield return "dungeon";

        MainUIManager.Inst.SetPanel(doSFX: false);
        game.TapTab(DownButtonType.FORCE);
        game.Play(1);
        yield return "forge";
    }
}
