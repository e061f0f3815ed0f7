/*
 * Stats take shape in two stages. The constructor copies the base stats of the tier and, if asked,
 * multiplies them by a hammer roll, and that result is stored. The getters then raise the stored
 * value by a slot-force bonus at each read without changing it. A reroll needs a new sheet,
 * because Roll multiplies whatever the fields hold.
 */
namespace Emberdelve.Game.Rules;

/// <summary>The six stats of an equipment piece and the hammer roll behind each; also the base stats of a tier.</summary>
public sealed class ItemAbilitySheet
{
    /// <summary>The slot-force bonus that stands for "none".</summary>
    public const float NoBonus = -1;

    /// <summary>The stat of each position of <see cref="itemGrades"/>.</summary>
    private static readonly UnitStatsType[] GradedStats =
    [
        UnitStatsType.AD,
        UnitStatsType.HP,
        UnitStatsType.DEF,
        UnitStatsType.MDEF,
        UnitStatsType.ASPD,
        UnitStatsType.MOVE_SPEED,
    ];

    /// <summary>
    /// These starting values last only with the parameterless constructor; the other one overwrites
    /// all six.
    /// </summary>
    public long Damage = 10;
    public long HP = 100;
    public long DEF = 20;
    public long MDEF = 20;
    public float ASPD = 50;
    public float MOVE_SPEED = 10;
    public HammerPowerResult[] itemGrades = new HammerPowerResult[Enums.ITEM_ABILITY_SHEET_LENGTH];

    public ItemAbilitySheet() { }

    /// <summary>The base stats of the item's tier: as they stand when <paramref name="isDefault"/>, else rolled.</summary>
    public ItemAbilitySheet(EquipmentType equipmentType, int itemIndex, bool isDefault)
    {
        var tier = EquipmentCard.TierOf(equipmentType, itemIndex);
        // Armor, helmet, cloak and shield share one table. The numbers are copied out one by one,
        // so a roll leaves the table's own sheet as it was.
        var basis = equipmentType switch
        {
            EquipmentType.WEAPON => DB.GetWeaponAbilitySheet(tier),
            EquipmentType.BOOTS => DB.GetBootsAbilitySheet(tier),
            _ => DB.GetArmorAbilitySheet(tier),
        };
        (Damage, HP, DEF, MDEF) = (basis.Damage, basis.HP, basis.DEF, basis.MDEF);
        (ASPD, MOVE_SPEED) = (basis.ASPD, basis.MOVE_SPEED);
        if (!isDefault)
            Roll();
    }

    private static HeroStatsSheetDataBox DB => HeroStatsSheetDataBox.Inst;
    private static float FlamePer => HammerDataBox.Inst.GetFullAbility(DataManager.Inst.GetHammerFlameLevel());
    private static float RunePer => DataManager.Inst.GetHeroCard().GetSmeltAddsPer();

    public long GetDamage(float perAdds) => Raised(Damage, perAdds);

    public long GetHP(float perAdds) => Raised(HP, perAdds);

    public long GetDef(float perAdds) => Raised(DEF, perAdds);

    public long GetMdef(float perAdds) => Raised(MDEF, perAdds);

    public float GetASPD(float perAdds) => Raised(ASPD, perAdds);

    public float GetMoveSpeed(float perAdds) => Raised(MOVE_SPEED, perAdds);

    /// <summary>
    /// A stat without a grade has index -1, which gives the default result and not an exception.
    /// </summary>
    public HammerPowerResult GetHammerPowerResult(UnitStatsType kind) =>
        itemGrades.ElementAtOrDefault(Array.IndexOf(GradedStats, kind));

    private void Roll()
    {
        // All grades are drawn first, because PowerOf reads them back from the array.
        for (var i = 0; i < itemGrades.Length; i++)
            itemGrades[i] = HammerDataBox.Inst.GetHammerPower();
        // Flame and rune are added to the roll, not multiplied with it: 0.25 + 0.25 + a roll of
        // 1.5 gives a factor of 2, so 100 becomes 200.
        var bonus = FlamePer + RunePer;
        float PowerOf(UnitStatsType kind) => bonus + GetHammerPowerResult(kind).GetLastPower();

        Damage = GetStats(Damage, PowerOf(UnitStatsType.AD));
        HP = GetStats(HP, PowerOf(UnitStatsType.HP));
        DEF = GetStats(DEF, PowerOf(UnitStatsType.DEF));
        MDEF = GetStats(MDEF, PowerOf(UnitStatsType.MDEF));
        ASPD = GetStats(ASPD, PowerOf(UnitStatsType.ASPD));
        MOVE_SPEED = GetStats(MOVE_SPEED, PowerOf(UnitStatsType.MOVE_SPEED));
    }

    /// <summary>
    /// A base below 1 counts as an absent stat and stays 0. Fractions are cut off, not rounded: 15
    /// at 1.5 gives 22.
    /// </summary>
    private static long GetStats(long basis, float power) => basis < 1 ? 0 : (long)(basis * power);

    /// <summary>
    /// Truncated as well, so a rolled speed is a whole number: 50 at 1.25 gives 62.
    /// </summary>
    private static float GetStats(float basis, float power) => basis < 1 ? 0 : MathF.Truncate(basis * power);

    /// <summary>
    /// The bonus is a fraction on top of the value: 0.5 turns 101 into 151. Without a bonus the
    /// value skips the float arithmetic and comes back exact.
    /// </summary>
    private static long Raised(long value, float perAdds) => IsNone(perAdds) ? value : (long)((perAdds + 1) * value);

    /// <summary>
    /// Unlike the whole-number stats, this keeps its fraction.
    /// </summary>
    private static float Raised(float value, float perAdds) => IsNone(perAdds) ? value : (perAdds + 1) * value;

    /// <summary>
    /// Both -1 and 0 mean no bonus. Without the first test, NoBonus would give a factor of 0 and
    /// wipe out the stat.
    /// </summary>
    private static bool IsNone(float per) => Enums.Approximately(per, NoBonus) || Enums.Approximately(per, 0f);
}
