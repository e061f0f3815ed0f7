/*
 * Holds the handler's side of the three dungeon lists and of the conquest and relic records. Each
 * panel is built once, with inputs whose delegates look up the draft when they run, so the same
 * widgets serve whichever record is in focus. Dungeon modes show a resizable pool of pieces and
 * edit a round in the boss box, while conquest and relic modes refill a fixed set of inputs and
 * columns when the focus moves.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Screens;

namespace Emberdelve.Game.Shell;

public sealed partial class EditorRoundHandler
{
    /// <summary>
    /// Upper bound for the length typed for a dungeon list.
    /// </summary>
    private const int MostRounds = 999;

    public BossDungeonInfo GetBossDungeonInfos(int index) => Drafts.tempBossDungeonInfos[index];

    public TimeDungeonInfo GetTimeDungeonInfo(int index) => Drafts.tempTimeDungeonInfos[index];

    public LimitDungeonInfo GetLimitDungeonInfo(int index) => Drafts.tempLimitDungeonInfos[index];

    /// <summary>
    /// The overloads without an index use lastestFocusIndex, which the modes share. The result is
    /// meaningful only while conquest is the mode in view; the relic overload depends on its own
    /// mode likewise.
    /// </summary>
    public ConqureStageEntity GetConqureStageEntity() => GetConqureStageEntity(lastestFocusIndex);

    public ConqureStageEntity GetConqureStageEntity(int index) => Drafts.tempConqureEntities[index];

    public RandomRelicStageEntity GetRandomRelicEntity() => GetRandomRelicEntity(lastestFocusIndex);

    public RandomRelicStageEntity GetRandomRelicEntity(int index) => Drafts.tempRandomRelicEntities[index];

    /// <summary>The rounds of a dungeon that the editor lists.</summary>
    public IReadOnlyList<DungeonRoundInfo> GetDungeonRounds(DungeonType dungeon) =>
        dungeon switch
        {
            DungeonType.BOSS_DUNGEON => Drafts.tempBossDungeonInfos,
            DungeonType.TIME_DUNGEON => Drafts.tempTimeDungeonInfos,
            _ => Drafts.tempLimitDungeonInfos,
        };

    /// <summary>
    /// Stores the focus before UpdateRoundText reads it: tapping index 4 of 30 rounds gives 5 out
    /// of 30 in the text.
    /// </summary>
    public void SetBossBoxEnable(DungeonType dungeon, int index)
    {
        lastestFocusIndex = index;
        UpdateRoundText();
        bossInfoBox.SetEnable(dungeon, index);
    }

    public void SetBossBoxDisable() => bossInfoBox.SetDisable();

    /// <summary>
    /// Null marks the modes without a dungeon list: stages, conquest and relics.
    /// RebuildDungeonPieces then does nothing, and UpdateRoundText writes no dungeon text.
    /// </summary>
    private static DungeonType? DungeonOf(EditorEditDungeonType mode) =>
        mode switch
        {
            EditorEditDungeonType.BOSS_DUNGEON => DungeonType.BOSS_DUNGEON,
            EditorEditDungeonType.TIME_DUNGEON => DungeonType.TIME_DUNGEON,
            EditorEditDungeonType.LIMIT_DUNGEON => DungeonType.LIMIT_DUNGEON,
            _ => null,
        };

    private void RebuildDungeonPieces()
    {
        if (DungeonOf(currentDungeonType) is not { } dungeon)
            return;
        var (pieces, count) = dungeonPieces[currentDungeonType];
        // Reads the length back from the list, so a typed 0, which Resize turned into 1, does not
        // linger in the input.
        count.Refresh();
        pieces.HideAll();
        // All pieces are hidden at this point, so the pool returns them in list order and the
        // position on screen matches the index.
        foreach (var (index, round) in GetDungeonRounds(dungeon).Index())
            pieces.Take().SetEnable(dungeon, index, round.minionIndex);
    }

    /// <summary>Cuts the list short, or fills it up with rounds of random minions; it keeps at least one round.</summary>
    private void Resize<TRound>(List<TRound> rounds, int length)
        where TRound : DungeonRoundInfo, new()
    {
        // Bounds the typed length first: 0 becomes 1 and 5000 becomes 999. The list is changed in
        // place, so the drafts see the new length at once.
        RoundDrafts.Resize(rounds, Math.Clamp(length, 1, MostRounds));
        // The boss box may be editing a round that was just cut off, so it closes, and the focus
        // returns to 0, which exists because one round is the minimum.
        SetBossBoxDisable();
        lastestFocusIndex = 0;
        UpdateRoundText();
        RebuildDungeonPieces();
    }

    /// <summary>
    /// Takes the list as a function, so it is fetched from the drafts on each read or edit and not
    /// while the panel is being laid out.
    /// </summary>
    private Box DungeonPanel<TRound>(EditorEditDungeonType mode, Func<List<TRound>> rounds, out NumberInput countInput)
        where TRound : DungeonRoundInfo, new()
    {
        var head = Kit.Grid(7).Spaced(Gap.Tiny);
        countInput = new("라운드 수", () => rounds().Count, length => Resize(rounds(), length));
        // RebuildDungeonPieces looks this entry up by mode, so the panel must be built before its
        // mode is shown.
        dungeonPieces[mode] = (new(head, () => new EditorBossDungeonPiece()), countInput);
        return Kit.Column(countInput, head);
    }

    private void FillConquestPanel()
    {
        var land = GetConqureStageEntity();
        Log.Info($"{(ConqureFieldType)lastestFocusIndex}");
        // The inputs do not notice a change of focus; each must be refreshed to read the newly
        // focused field.
        foreach (
            var input in new[]
            {
                ConqureStartLevelInput,
                ConqureLevelAddsInput,
                ConqureBossIndexInput,
                ConqureBossPerInput,
            }
        )
            input.Refresh();
        // The icon is separate from the number input, so it is set here on a change of focus and
        // again in the input's own write.
        ConqureBossImage.Sprite = EditorMinions.IconOf(land.BossMinionIndex);
        foreach (var column in conqureMinionColumns)
            column.UpdateInfo();
    }

    private void FillRelicPanel()
    {
        Log.Info($"{(RandomRelicType)lastestFocusIndex}");
        RelicLevelInput.Refresh();
        foreach (var column in relicMinionColumns)
            column.UpdateInfo();
    }

    /// <summary>
    /// Edits go directly into the conquest records that the loaded content uses, as the drafts keep
    /// no copy of them. Start level and level step are held to at least 1, so a typed 0 is stored
    /// as 1.
    /// </summary>
    private Box ConquestPanel()
    {
        ConqureStartLevelInput = new(
            "시작 레벨",
            () => GetConqureStageEntity().StartLevel,
            level => GetConqureStageEntity().StartLevel = Math.Max(level, 1)
        );
        ConqureLevelAddsInput = new(
            "레벨 증가",
            () => GetConqureStageEntity().RoundLevelAdds,
            step => GetConqureStageEntity().RoundLevelAdds = Math.Max(step, 1)
        );
        ConqureBossIndexInput = new(
            "보스 번호",
            () => (int)GetConqureStageEntity().BossMinionIndex,
            typed =>
            {
                // An out-of-range number lands on the nearest existing kind, and the icon is then
                // read from the stored value, not from the typed one.
                GetConqureStageEntity().BossMinionIndex = EditorMinions.Clamp(typed);
                ConqureBossImage.Sprite = EditorMinions.IconOf(GetConqureStageEntity().BossMinionIndex);
            }
        );
        ConqureBossPerInput = WholeFactor(
            "보스 배율",
            () => GetConqureStageEntity().BossPer,
            factor => GetConqureStageEntity().BossPer = factor
        );
        // The number of waves is a constant, so the columns are made once, one per slot, and only
        // refilled later.
        conqureMinionColumns =
        [
            .. Enumerable.Range(0, StageDataBox.CONQURE_WAVE_COUNT).Select(slot => new EditorConqureMinionColumn(slot)),
        ];
        return Kit.Column(
            ConqureStartLevelInput,
            ConqureLevelAddsInput,
            Kit.Row(ConqureBossImage, ConqureBossIndexInput.Box.Grow()).Aligned(Align.Center),
            ConqureBossPerInput,
            conqureMinionColumns
        );
    }

    private Box RelicPanel()
    {
        RelicLevelInput = new(
            "시작 레벨",
            () => GetRandomRelicEntity().StartLevel,
            level => GetRandomRelicEntity().StartLevel = Math.Max(level, 1)
        );
        // One column for each boss slot of a relic level; FillRelicPanel refills them when the
        // focus moves.
        relicMinionColumns =
        [
            .. Enumerable
                .Range(0, StageDataBox.RANDOM_RELIC_BOSS_COUNT)
                .Select(slot => new EditorRelicMinionColumn(slot)),
        ];
        return Kit.Column(RelicLevelInput, relicMinionColumns);
    }
}
