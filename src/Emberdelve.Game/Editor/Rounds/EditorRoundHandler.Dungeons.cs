namespace Emberdelve.Game;

public sealed partial class EditorRoundHandler
{
    private const int MostRounds = 999;

    private Box RoundListPage<TRound>(List<TRound> rounds)
        where TRound : DungeonRoundInfo, new()
    {
        var round = rounds[lastestFocusIndex = Math.Min(lastestFocusIndex, rounds.Count - 1)];
        return Kit.Column(
            Text($"라운드 {lastestFocusIndex + 1} / 총{rounds.Count}"),
            Number("라운드 수", () => rounds.Count, length => RoundDrafts.Resize(rounds, length), 1, MostRounds),
            Minion("몬스터", round.minionIndex, round.SetMinionIndex),
            Kit.Grid(
                7,
                rounds.Select((each, i) => Piece(each.minionIndex, $"{i + 1}.", () => FocusRoundIndex(i))).ToArray()
            )
        );
    }

    private Box ConquestPage(ConqureStageEntity land) =>
        Kit.Column(
            Indexes(Drafts.tempConqureEntities.Length, lastestFocusIndex, FocusRoundIndex),
            Number("시작 레벨", () => land.StartLevel, level => land.StartLevel = level, 1),
            Number("레벨 증가", () => land.RoundLevelAdds, step => land.RoundLevelAdds = step, 1),
            Minion("보스", land.BossMinionIndex, boss => land.BossMinionIndex = boss),
            Number("보스 배율", () => (int)land.BossPer, factor => land.BossPer = factor, 2),
            Slots(land.minionArray)
        );

    private Box RelicPage(RandomRelicStageEntity relic) =>
        Kit.Column(
            Indexes(Drafts.tempRandomRelicEntities.Length, lastestFocusIndex, FocusRoundIndex),
            Number("시작 레벨", () => relic.StartLevel, level => relic.StartLevel = level, 1),
            Slots(relic.minionArray)
        );

    private Box[] Slots(MinionIndex[] minions) =>
        [.. minions.Select((minion, slot) => Minion($"몬스터 {slot + 1}", minion, kind => minions[slot] = kind))];
}
