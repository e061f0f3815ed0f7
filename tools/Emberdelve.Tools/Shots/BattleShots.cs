namespace Emberdelve.Tools;

internal sealed class BattleShots : IShotSet
{
    public IEnumerable<string> Play() => Town().Concat(Fights()).Concat(Defeat());

    private static IEnumerable<string> Town()
    {
        using var game = GameDriver.InTown();
        game.Play(8);
        yield return "town";

        DataManager.Inst.GetUserStats().SetTownBonusCount(true, MineralDataBox.TownBonusGageTarget);
        MainUIManager.Inst.UpdateTownBonusBox();
        game.Tap(MainUIManager.Inst.townBonusBox.BonusButton);
        game.Play(1);
        yield return "bonus-offer";

        game.Tap(MainUIManager.Inst.townBonusPanel.StartButton);
        game.Play(4);
        yield return "bonus-round";
    }

    private static IEnumerable<string> Fights()
    {
        foreach (var kind in Enum.GetValues<DungeonType>().Where(kind => kind != DungeonType.TOWN))
        {
            using var game = GameDriver.WithGemStones(30, _ => { });
            var name = kind.ToString().ToLowerInvariant().Replace('_', '-');
            game.EnterFight(kind);
            UnitManager.Inst.playerHero.UpdateHp(Arena.Endless);
            game.Play(4);
            yield return name;

            game.WinFight();
            yield return $"{name}-result";
        }
    }

    private static IEnumerable<string> Defeat()
    {
        using var game = GameDriver.InTown();
        game.EnterFight(DungeonType.STAGE);
        game.KillHero();
        yield return "revive";

        game.Tap(GameDriver.ReviveOffer.SkipButton);
        game.AwaitResult();
        yield return "defeat";
    }
}
