/*
 * Describes one accessory and derives its stat and display name from where its index falls among
 * the families. GetAccTitleIndex finds the family, GetAllowStatsType reads the stat from it, and
 * UpdateString joins the texts of both into LastName. The name is empty until UpdateString runs,
 * and follows a change of texts only when it runs again.
 */
namespace Emberdelve.Game.Rules;

/// <summary>An accessory: its bonus at force level 1, and what each further level adds.</summary>
public sealed record AccInformation(AccIndex accIndex, ItemTier itemTier, float StartAbility, float ForceAbility)
{
    // A family's position is also the index of its name word.
    private static readonly (AccIndex First, UnitStatsType Stat)[] Families =
    [
        (AccIndex.DAMAGE_RING_LOW, UnitStatsType.AD),
        (AccIndex.DAMAGE_PER_LOW, UnitStatsType.AD_PER),
        (AccIndex.HP_RING_LOW, UnitStatsType.HP),
        (AccIndex.HP_PER_LOW, UnitStatsType.HP_PER),
        (AccIndex.ASPD_LOW, UnitStatsType.ASPD),
        (AccIndex.DEF_RING_LOW, UnitStatsType.DEF),
        (AccIndex.DEF_PER_LOW, UnitStatsType.DEF_PER),
        (AccIndex.MDEF_RING_LOW, UnitStatsType.MDEF),
        (AccIndex.MDEF_PER_LOW, UnitStatsType.MDEF_PER),
        (AccIndex.AP_LOW, UnitStatsType.AP),
        (AccIndex.SKILL_ACC_LOW, UnitStatsType.SKILL_ACCELERATE),
        (AccIndex.CRIT_PER_LOW, UnitStatsType.CRIT_PER),
        (AccIndex.CRIT_DAMAGE_LOW, UnitStatsType.CRIT_DMG),
        (AccIndex.MOVESPEED_MIDDLE, UnitStatsType.MOVE_SPEED),
        (AccIndex.ADPEN_MIDDLE, UnitStatsType.AD_PEN),
    ];

    public Sprite iconImage => Art.Get($"accessories/{accIndex}");
    /// <summary>
    /// As a stored property of a record this counts in equality and the hash code, so both change
    /// when UpdateString runs.
    /// </summary>
    public string LastName { get; private set; } = "";

    /// <summary>
    /// Takes the last family whose first member is not above this index, so Families must ascend by
    /// AccIndex number and each family must fill the range up to the next. An index equal to
    /// HP_RING_LOW gives 2, and so HP. Undefined indexes fall back to family 0.
    /// </summary>
    public int GetAccTitleIndex() =>
        Enum.IsDefined(accIndex) ? Array.FindLastIndex(Families, family => family.First <= accIndex) : 0;

    public UnitStatsType GetAllowStatsType() => Families[GetAccTitleIndex()].Stat;

    public void UpdateString()
    {
        var texts = TranslateDataBox.Inst;
        LastName = Texts.Format(
            "join.statNamed",
            texts.GetUnitStatsString(GetAllowStatsType()),
            texts.GetAccNameString(GetAccTitleIndex())
        );
    }

    public string GetName() => LastName;

    public float GetStartAbility() => StartAbility;

    public float GetForceAbility() => ForceAbility;

    public Sprite GetIconImage() => iconImage;

    public ItemTier GetItemTier() => itemTier;
}
