/*
 * Reads the totems from one JSON file on wake and indexes them by type in three dictionaries, one
 * for each kind. OnWake must have run before a lookup, as Inst and the dictionaries are null until
 * then. The getters return the stored records, and the cost getters read Cost from those same
 * records.
 */
namespace Emberdelve.Game.Rules;

/// <summary>The three kinds of totem: of EXP, of gold and of ingots.</summary>
public sealed class TotemDataBox : Component
{
    private const string File = "data/totems.json";

    private Dictionary<TotemType, TotemInformation> totemDic = null!;
    private Dictionary<GoldTotemType, GoldTotemInformation> goldTotemDic = null!;
    private Dictionary<PerTotemType, PerTotemInformation> perTotemDic = null!;

    public static TotemDataBox Inst { get; private set; } = null!;

    protected override void OnWake()
    {
        Inst = this;
        var data = Content.Read<Data>(File);
        // The key is each record's own myType, so lookups do not depend on the order of entries in
        // the file.
        totemDic = DesignCheck.Index(
            data.totemInformations,
            totem => totem.myType,
            File,
            nameof(data.totemInformations)
        );
        goldTotemDic = DesignCheck.Index(
            data.goldTotemInformations,
            totem => totem.myType,
            File,
            nameof(data.goldTotemInformations)
        );
        perTotemDic = DesignCheck.Index(
            data.perTotemInformation,
            totem => totem.myType,
            File,
            nameof(data.perTotemInformation)
        );
    }

    /// <summary>
    /// A type without an entry throws KeyNotFoundException, here and in the other getters.
    /// </summary>
    public TotemInformation GetTotemInformation(TotemType type) => totemDic[type];

    public GoldTotemInformation GetGoldTotemInformation(GoldTotemType type) => goldTotemDic[type];

    public PerTotemInformation GetPerTotemInformation(PerTotemType type) => perTotemDic[type];

    public int GetTotemCost(TotemType type) => totemDic[type].Cost;

    public int GetGoldTotemCost(GoldTotemType type) => goldTotemDic[type].Cost;

    public int GetPerTotemCost(PerTotemType type) => perTotemDic[type].Cost;

    private sealed record Data(
        TotemInformation[] totemInformations,
        GoldTotemInformation[] goldTotemInformations,
        PerTotemInformation[] perTotemInformation
    );
}
