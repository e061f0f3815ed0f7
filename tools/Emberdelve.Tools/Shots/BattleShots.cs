/*
 * Photographs the town and then a fight of each other DungeonType. Play chains lazy iterators,
 * each with a game of its own that is disposed before the next begins. Fight first loses, by the
 * hero's death in a stage and by the clock elsewhere, then tries again and wins, so one game gives
 * both results.
 */
namespace Emberdelve.Tools;

internal sealed class BattleShots : IShotSet
{
    public IEnumerable<string> Play() =>
        Town().Concat(Enum.GetValues<DungeonType>().Where(kind => kind != DungeonType.TOWN).SelectMany(Fight));

    private static IEnumerable<string> Town()
    {
        using var game = GameDriver.InTown();
        game.Play(8);
        yield return "town";

        TownFightManager.Inst.ForceMove();
        game.Play(0.45f);
        yield return "round-banner";
        game.Play(1.5f);

        // The count is written straight to the player's stats, so the box is updated by hand
        // before its button is tapped.
        DataManager.Inst.GetUserStats().SetTownBonusCount(true, MineralDataBox.TownBonusGageTarget);
        MainUIManager.Inst.UpdateTownBonusBox();
        game.Tap(MainUIManager.Inst.townBonusBox.BonusButton);
        game.Play(1);
        yield return "bonus-offer";

        game.Tap(MainUIManager.Inst.townBonusPanel.StartButton);
        game.Play(4);
        yield return "bonus-round";
    }

    private static IEnumerable<string> Fight(DungeonType kind)
    {
        // The kind in lower case with hyphens: TIME_DUNGEON gives time-dungeon and
        // time-dungeon-lost.
        var name = kind.ToString().ToLowerInvariant().Replace('_', '-');
        using var game = GameDriver.WithGemStones(120, GameDriver.EnlistKnights);
        game.EnterFight(kind);
        if (kind == DungeonType.STAGE)
            ReportFinds();
        game.Play(1.5f);
        yield return name;

        if (kind == DungeonType.STAGE)
        {
            // The revive offer is declined and then the advert closed before the result is
            // awaited.
            game.KillHero();
            yield return "revive";
            game.Tap(GameDriver.ReviveOffer.SkipButton);
            // A lost stage is followed by an advert, over the result, that its own button closes.
            game.PlayUntil(() => ADSManager.Inst.IsShowing);
            yield return $"{name}-lost-advert";
            game.Tap(game.Find<AdvertCard>().CloseButton);
            game.AwaitResult();
        }
        else
        {
            game.RunOutTheClock();
        }
        yield return $"{name}-lost";

        game.Tap(GameDriver.Result.TryAgainButton);
        game.AwaitFight();
        // Read after the new fight has begun; where there is no round ladder hero it is null and
        // no -won shot is given.
        if (DungeonManager.Inst.roundLadderHero is { } opponent)
        {
            // The beaten duellist at the top of its fall.
            game.Overpower(() => !opponent.isAlive);
            game.Play(LadderHeroObject.KnockSeconds / 2);
            yield return $"{name}-won";
        }
        game.WinFight();
        yield return $"{name}-result";
    }

    // What the field reports must stand clear of the party's columns.
    private static void ReportFinds()
    {
        FightTextManager.Inst.SetAlertText(
            FieldAlertTextType.INGOT_GET,
            FieldItemSpawnCard.InitIngot(MineralType.STONE, 1)
        );
        FightTextManager.Inst.SetMineralLevelUpText(1);
    }
}
