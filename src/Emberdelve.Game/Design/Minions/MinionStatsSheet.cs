/*
 * Turns a level into hit points, damage or defence by passing it to that stat's growth terms,
 * which need StageDataBox.Inst to be set. The Start values take no level and are the same for
 * every minion.
 */
namespace Emberdelve.Game.Rules;

/// <summary>The stats that every minion of a level has.</summary>
public sealed record MinionStatsSheet(DefaultStatsSheet Hp, DefaultStatsSheet Def, DefaultStatsSheet Damage)
{
    public long GetHP(int classLev) => Hp.At(classLev);

    public long GetAD(int classLev) => Damage.At(classLev);

    public long GetDEF(int classLev) => Def.At(classLev);

    public float StartAP() => StageDataBox.defaultAP;

    public float StartCritPer() => StageDataBox.defaultCritPer;

    public float StartCritDmg() => StageDataBox.defaultCritDmg;
}
