using Emberdelve.Game.Rules;
using Emberdelve.Game.Screens;

namespace Emberdelve.Game.Shell;

/// <summary>The editor's working copies of the fights, and the way back into the content files.</summary>
public sealed class RoundDrafts
{
    public static readonly int MostStages = Enum.GetValues<StageIndex>().Length;

    public List<StageQuest> tempStageInfos { get; } =
    [.. Enum.GetValues<StageIndex>().Select(Design.stageInformation.GetQuestInfo)];
    public List<BossDungeonInfo> tempBossDungeonInfos { get; } = Design.bossDungeonInformation.GetBossDungeonInfos();
    public List<TimeDungeonInfo> tempTimeDungeonInfos { get; } = Design.timeDungeonInformation.GetTimeDungeonInfos();
    public List<LimitDungeonInfo> tempLimitDungeonInfos { get; } =
        Design.limitDungeonInformation.GetLimitDungeonInfos();

    // These records are the assets' own, and are changed in place.
    public ConqureStageEntity[] tempConqureEntities => Design.conqureDungeonInformation.conqureStageEntities;
    public RandomRelicStageEntity[] tempRandomRelicEntities => Design.randomRelicInformation.randomRelicStageEntities;

    private static StageDataBox Design => StageDataBox.Inst;

    /// <summary>Cuts a list of rounds short, or fills it up with rounds of random minions.</summary>
    public static void Resize<TRound>(List<TRound> rounds, int length)
        where TRound : DungeonRoundInfo, new()
    {
        if (rounds.Count > length)
            rounds.RemoveRange(length, rounds.Count - length);
        while (rounds.Count < length)
            rounds.Add(new() { minionIndex = (MinionIndex)Chance.Range(0, MinionDataBox.Inst.GetMinionLength()) });
    }

    /// <summary>Gives every stage and round the index of its place.</summary>
    public void Renumber()
    {
        foreach (var (index, stage) in tempStageInfos.Index())
        {
            stage.stageIndex = (StageIndex)index;
            foreach (var (place, round) in stage.stageQuestPieces.Index())
                (round.stageIndex, round.myIndex) = (stage.stageIndex, place);
        }
    }

    /// <summary>Writes the files of one mode.</summary>
    /// <exception cref="ContentException">The game would refuse to load the data; no file has been touched.</exception>
    public void Save(EditorEditDungeonType mode)
    {
        string[] files = mode switch
        {
            EditorEditDungeonType.STAGE => StoreStages(),
            EditorEditDungeonType.BOSS_DUNGEON => Store(
                tempBossDungeonInfos,
                Design.bossDungeonInformation.SaveBossDungeonInfo,
                BossDungeonInformationSO.File
            ),
            EditorEditDungeonType.TIME_DUNGEON => Store(
                tempTimeDungeonInfos,
                Design.timeDungeonInformation.SaveTimeDungeonInfo,
                TimeDungeonInformationSO.File
            ),
            EditorEditDungeonType.LIMIT_DUNGEON => Store(
                tempLimitDungeonInfos,
                Design.limitDungeonInformation.SaveLimitDungeonInfo,
                LimitDungeonInformationSO.File
            ),
            EditorEditDungeonType.CONQURE_DUNGEON => Logged(
                "******CONQURE_DUNGEON SAVE******",
                ConqureDungeonInformationSO.File
            ),
            _ => Logged("******RANDOM_RELIC_DUNGEON SAVE******", RandomRelicDungeonInformationSO.File),
        };
        foreach (var (file, text) in Design.GetEditableFiles().Where(edited => files.Contains(edited.File)))
            AtomicFile.Write(Content.PathOf(file), text);
    }

    // The records are the assets' own, so there is nothing to put back before the file is written.
    private static string[] Logged(string line, string file)
    {
        Log.Info(line);
        return [file];
    }

    private static string[] Store<TRound>(List<TRound> rounds, Action<string> save, string file)
        where TRound : DungeonRoundInfo
    {
        save(RecordJson.ToJson(new DungeonInfoWrapper<TRound> { objects = rounds }));
        return [file];
    }

    private string[] StoreStages()
    {
        Renumber();
        foreach (var stage in tempStageInfos)
            stage.Check(stage.stageIndex, StageInformationSO.FileOf(stage.stageIndex));
        foreach (var stage in tempStageInfos)
        {
            var text = RecordJson.ToJson(new StageQuestWrapper { objectTarget = stage });
            Log.Info($"******TO SAVE******{text}");
            Design.stageInformation.SaveStageQuest(stage.stageIndex, text);
        }
        return [.. tempStageInfos.Select(stage => StageInformationSO.FileOf(stage.stageIndex))];
    }
}
