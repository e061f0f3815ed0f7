/*
 * Loads the stage plans and seven dungeon assets on wake, checks them and hands them out through
 * Inst. OnWake must run before anything reads Inst or the properties, which are null until then;
 * StageQuestPiece, for one, reaches a stage's saved level through them. GetEditableFiles goes the
 * other way: it takes the stages and five of the dungeons, repeats the load checks and turns each
 * into text under the file name it was loaded from.
 */
namespace Emberdelve.Game.Rules;

/// <summary>Where fights happen and how hard they are: the stages, every dungeon, their maps and the scaling rule.</summary>
public sealed partial class StageDataBox : Component
{
    public static StageDataBox Inst { get; private set; } = null!;

    public StageInformationSO stageInformation { get; private set; } = null!;
    public BossDungeonInformationSO bossDungeonInformation { get; private set; } = null!;
    public TimeDungeonInformationSO timeDungeonInformation { get; private set; } = null!;
    public LimitDungeonInformationSO limitDungeonInformation { get; private set; } = null!;
    public ConqureDungeonInformationSO conqureDungeonInformation { get; private set; } = null!;
    public RandomRelicDungeonInformationSO randomRelicInformation { get; private set; } = null!;
    public LadderDungeonInformationSO ladderDungeonInformation { get; private set; } = null!;
    public TimerLadderInformationSO timerLadderInformation { get; private set; } = null!;

    /// <summary>
    /// Each asset is checked before its property is set, so one that fails its check is not kept
    /// here.
    /// </summary>
    protected override void OnWake()
    {
        Inst = this;
        stageInformation = StageInformationSO.Load();
        bossDungeonInformation = Load<BossDungeonInformationSO>();
        timeDungeonInformation = Load<TimeDungeonInformationSO>();
        limitDungeonInformation = Load<LimitDungeonInformationSO>();
        conqureDungeonInformation = Load<ConqureDungeonInformationSO>();
        randomRelicInformation = Load<RandomRelicDungeonInformationSO>();
        ladderDungeonInformation = Load<LadderDungeonInformationSO>();
        timerLadderInformation = Load<TimerLadderInformationSO>();
    }

    public StageInformationSO GetStageInformation() => stageInformation;

    public BossDungeonInformationSO GetBossDungeonInformation() => bossDungeonInformation;

    public TimeDungeonInformationSO GetTimeDungeonInformation() => timeDungeonInformation;

    public LimitDungeonInformationSO GetLimitDungeonInformation() => limitDungeonInformation;

    public ConqureDungeonInformationSO GetConqureDungeonInformation() => conqureDungeonInformation;

    public RandomRelicDungeonInformationSO GetRandomRelicDungeonInformation() => randomRelicInformation;

    public LadderDungeonInformationSO GetLadderDungeonInformationSO() => ladderDungeonInformation;

    public TimerLadderInformationSO GetTimerLadderInformationSO() => timerLadderInformation;

    /// <summary>Everything that the round editor can change, as the content files that would hold it.</summary>
    /// <exception cref="ContentException">The game would refuse to load one of them.</exception>
    public List<(string File, string Text)> GetEditableFiles()
    {
        // Stages come first, in the order of StageIndex. The checks run while the list is built,
        // so one failure gives the caller an exception and no partial list.
        return
        [
            .. Enum.GetValues<StageIndex>().Select(StageFile),
            AssetFile(bossDungeonInformation),
            AssetFile(timeDungeonInformation),
            AssetFile(limitDungeonInformation),
            AssetFile(conqureDungeonInformation),
            AssetFile(randomRelicInformation),
        ];

        (string, string) StageFile(StageIndex stage)
        {
            // Parsed anew from the stored text, so it reflects the last SaveStageQuest. A stage
            // with empty text gives a blank plan, whose MinionUpLevel of 0 fails the check below.
            var plan = stageInformation.GetQuestInfo(stage);
            plan.Check(stage, StageInformationSO.FileOf(stage));
            return (StageInformationSO.FileOf(stage), DesignFileText.Of(plan));
        }

        static (string, string) AssetFile<T>(T asset)
            where T : IDungeonAsset
        {
            // The asset is the object held by this component, so changes made to it since loading
            // are what gets checked and written.
            asset.Check();
            return (T.File, DesignFileText.Of(asset));
        }
    }

    /// <summary>
    /// T supplies its own path through the static File member, so a new asset type needs no path
    /// here.
    /// </summary>
    private static T Load<T>()
        where T : IDungeonAsset
    {
        var asset = Content.Read<T>(T.File);
        asset.Check();
        return asset;
    }
}
