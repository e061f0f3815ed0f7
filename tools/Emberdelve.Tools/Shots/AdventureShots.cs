/*
 * Photographs the adventure screens for two players: one with 4 gem stones and no preparation, one
 * with 240 and the progress that Advance gives. Tour walks both through the same steps and
 * prefixes the names. It is lazy, so the second game starts only after the first is disposed.
 */
namespace Emberdelve.Tools;

internal sealed class AdventureShots : IShotSet
{
    public IEnumerable<string> Play() => Tour("new", 4, _ => { }).Concat(Tour("veteran", 240, Advance));

    private static IEnumerable<string> Tour(string player, int gemStones, Action<DataManager> prepare)
    {
        using var game = GameDriver.WithGemStones(gemStones, prepare);
        foreach (var tab in Enum.GetValues<AdventureType>())
        {
            game.OpenAdventure(tab);
            yield return $"{player}-{tab.ToString().ToLowerInvariant().Replace('_', '-')}";
        }
        game.OpenStage(DataManager.Inst.stageInventory.GetBestStage());
        yield return $"{player}-rounds";

        MainUIManager.Inst.SetPanel(doSFX: false);
        game.OpenConquest();
        game.Play(1);
        yield return $"{player}-conquest";

        game.OpenField(ConqureFieldType.STAGE_1_1);
        yield return $"{player}-field";

        MainUIManager.Inst.SetConqurePanelDisable();
        MainUIManager.Inst.ladderChallangeBox.SetEnable();
        game.Play(1);
        yield return $"{player}-league";
    }

    private static void Advance(DataManager player)
    {
        const int RoundsCleared = 36;
        const int FieldsConquered = 13;
        var stages = player.stageInventory;
        // Rounds are cleared in order, stage by stage: with 10 rounds to a stage, round 23 would
        // be index 3 of stage 2.
        for (var round = 0; round < RoundsCleared; round++)
            stages.AddStageRoundLevel((StageIndex)(round / Enums.STAGE_ROUND_COUNT), round % Enums.STAGE_ROUND_COUNT);
        // Gives the fields differing levels that wrap within the limit: with a maximum of 5 they
        // would run 2, 3, 4, 5, 0, 1, 2.
        foreach (var (index, field) in stages.GetConqureProgresses().Take(FieldsConquered).Index())
            (field.isClear, field.Level) = (true, (index + 2) % (Enums.CONQURE_FIELD_MAX_LEVEL + 1));
        stages.AddConquredReward(ItemIndex.SOUL_LEVEL_1, 1_250);
        stages.AddConquredReward(ItemIndex.SOUL_LEVEL_2, 340);
        player.SetBestScore(DungeonType.BOSS_DUNGEON, 12);
        player.SetBestScore(DungeonType.TIME_DUNGEON, 7);
        player.SetBestScore(DungeonType.LIMIT_DUNGEON, 23);
        player.UpdateLadderTier(LadderTier.GOLD);
    }
}
