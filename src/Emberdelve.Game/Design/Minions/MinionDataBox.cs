/*
 * Loads the minion kinds and their shared growth terms from one JSON file when the component
 * wakes, and serves them through Inst. Lookups by MinionIndex go to a dictionary built in OnWake,
 * so they work only after that has run. The wait between boss skills needs no file: it is computed
 * from the level alone.
 */
namespace Emberdelve.Game.Rules;

/// <summary>The minion kinds and the stat rule that they share.</summary>
public sealed class MinionDataBox : Component
{
    private const string File = "data/minions.json";
    /// <summary>
    /// The wait falls from 7 seconds by 0.01 a level and stops at 4, which level 300 reaches: 7 -
    /// 0.01 * 300 = 4.
    /// </summary>
    private const float defaultBossSkillTime = 7;
    private const float bossSkillTimeAdds = 0.01f;
    private const float minBossSkillTime = 4;

    private MinionStatsSheet minionStatsSheet = null!;
    private Dictionary<MinionIndex, MinionInformation> minionDic = null!;

    public static MinionDataBox Inst { get; private set; } = null!;

    protected override void OnWake()
    {
        Inst = this;
        var data = Content.Read<Data>(File);
        minionStatsSheet = data.minionStatsSheet;
        minionDic = DesignCheck.Index(
            data.minionInformation,
            info => info.minionIndex,
            File,
            nameof(data.minionInformation)
        );
        Content.Require(minionStatsSheet.Hp.HP > 0, File, "minionStatsSheet.Hp", "hit points at level 1");
    }

    /// <summary>
    /// Throws KeyNotFoundException for a kind that has no record in the file.
    /// </summary>
    public MinionInformation GetMinionInformation(MinionIndex minionIndex) => minionDic[minionIndex];

    public string GetMinionName(MinionIndex minionIndex) => minionDic[minionIndex].GetNameString();

    public int GetMinionLength() => minionDic.Count;

    public MinionStatsSheet GetMinionStatsSheet() => minionStatsSheet;

    /// <summary>Seconds between a boss's skills.</summary>
    public float GetBossSkillASPD(int level) =>
        MathF.Max(defaultBossSkillTime - bossSkillTimeAdds * level, minBossSkillTime);

    private sealed record Data(MinionStatsSheet minionStatsSheet, MinionInformation[] minionInformation);
}
