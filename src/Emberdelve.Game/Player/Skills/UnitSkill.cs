/*
 * Keeps a skill's level and copies, and answers for its values by passing that level to the shared
 * SkillInformation. Copies arrive through SetCount, PurchaseAble compares them with the price of
 * the next level, and AddLevel spends them. Level 0 means that the card is not owned yet. Methods
 * with a level parameter use the card's own level unless given another, which allows a look at
 * other levels without changing the card.
 */
using System.Text;
using System.Text.Json.Serialization;

namespace Emberdelve.Game.Rules;

/// <summary>A skill card: one of the hero's, levelled with copies, or a class skill that follows its knight's level.</summary>
public sealed class UnitSkill : ILevelledCard
{
    /// <summary>The level argument that stands for the card's own level.</summary>
    public const int OwnLevel = -1;

    public SkillIndex skillIndex;
    public int skillLev;
    public bool isEquiped;
    public int SlotIndex;
    public int count;
    /// <summary>
    /// Copies ever received. Spending lowers count but not this, so the lifetime maximum holds
    /// however many are used up.
    /// </summary>
    public int totalAddedCount;
    public int stackTarget;

    public UnitSkill(SkillIndex skillIndex, int startLevel)
    {
        this.skillIndex = skillIndex;
        skillLev = startLevel;
        // Looks up skillInfo by skillIndex, so the index has to be set first.
        stackTarget = GetStack();
    }

    /// <summary>
    /// The serializer starts from this empty card and fills it from the text. Nothing is looked up
    /// here, as skillIndex is not known yet.
    /// </summary>
    [JsonConstructor]
    internal UnitSkill() { }

    public SkillInformation skillInfo => SkillDataBox.Inst.GetInformation(skillIndex);

    /// <summary>
    /// Adding goes through CardCopies, which caps the amount and unlocks the card: a first gift of
    /// 3 to a level 0 card with room for them leaves level 1, count 2 and totalAddedCount 3. A full
    /// card takes nothing and marks no tab. Removing stops at 0.
    /// </summary>
    public void SetCount(bool add, int amount)
    {
        if (!add)
            count = Math.Max(count - amount, 0);
        else if (CardCopies.Receive(amount, GetMaxCardCount(), ref skillLev, ref count, ref totalAddedCount))
            ScreenFeedback.MarkNew(DownButtonType.SKILL);
    }

    public void AddLevel()
    {
        // Paid before the level rises, because the price is read from the current level.
        // PurchaseAble is for the caller to check: with too few copies the count stops at 0 and
        // the level still rises.
        SetCount(false, GetLevelTargetCardCount());
        skillLev++;
    }

    public void SetSkillLevel(int lev) => skillLev = lev;

    public int GetMaxCardCount() => SkillDataBox.Inst.MaxCardCount();

    public int GetMaxLevel() => SkillDataBox.Inst.GetSkillMaxLevel();

    public bool TotalCountMax() => GetLeftCount() <= 0;

    public int GetLeftCount() => GetMaxCardCount() - totalAddedCount;

    public int GetLevelTargetCardCount() => SkillDataBox.Inst.GetSkillUpgradeTargetLevels(skillLev);

    public int GetUpgradeCost() => SkillDataBox.Inst.GetSkillUpgradeGolds(skillLev);

    public float GetCountPer() => Amounts.Fraction(count, GetLevelTargetCardCount());

    public bool PurchaseAble() => count >= GetLevelTargetCardCount();

    public bool IsLevelMax() => skillLev == GetMaxLevel();

    public bool HasThis() => skillLev > 0;

    public int GetSkillLevel() => skillLev;

    public int GetCurrentCount() => count;

    public SkillIndex GetSkillIndex() => skillIndex;

    public int GetStackTarget() => stackTarget;

    public bool GetEquiped() => isEquiped;

    public int GetEquipedIndex() => SlotIndex;

    public void SetEquiped(bool equip, int slotIndex) => (isEquiped, SlotIndex) = (equip, slotIndex);

    public SkillType GetSkillType() => skillInfo.skillType;

    public ItemTier GetSkillTier() => skillInfo.GetSkillTier();

    public int GetStack() => skillInfo.GetStack();

    public Sprite GetIconImage() => skillInfo.IconImage;

    public string GetNameString() => skillInfo.GetName();

    public string GetInfoString() => skillInfo.GetInfo();

    public float GetPower() => GetLastPower();

    public float GetLastPower(int level = OwnLevel) => skillInfo.GetLastPower(Resolve(level));

    public int GetCounter(int level = OwnLevel) => skillInfo.GetCounter(Resolve(level));

    public float GetLastSubAbility(int index, int level = OwnLevel) =>
        skillInfo.GetLastSubAbility(index, Resolve(level));

    public float GetLastCoolTime(int level = OwnLevel) =>
        Math.Max(skillInfo.GetLastCoolTime(Resolve(level)), Enums.MIN_SKILL_COOLTIME);

    public float GetDefaultCoolTime() => skillInfo.GetDefaultCoolTime();

    public float GetLevelUpCoolTime() => skillInfo.GetLevelUpCoolTime();

    /// <summary>The skill's values at its level, one coloured line each.</summary>
    public string GetAbilityString()
    {
        var lines = new StringBuilder();
        var subAbility = 0;
        foreach (var piece in skillInfo.GetAbilityStringPieceTypes())
        {
            // Only DISTANCE, RANGE and TIME advance subAbility, so their order must match that of
            // the sub-abilities: with POWER, RANGE, COOLTIME, TIME the range reads index 0 and the
            // time index 1.
            var (color, value) = piece switch
            {
                AbilityStringPieceType.POWER => (TextColorType.ORANGE, Number(GetPower() * 100) + "%"),
                AbilityStringPieceType.AMOUNT => (TextColorType.WHITE, Number(GetPower() * 100) + "%"),
                AbilityStringPieceType.COOLTIME => (TextColorType.CYAN, Number(GetLastCoolTime())),
                AbilityStringPieceType.DISTANCE => (TextColorType.PURPLE, Number(GetLastSubAbility(subAbility++))),
                AbilityStringPieceType.RANGE => (TextColorType.GREEN, Number(GetLastSubAbility(subAbility++))),
                AbilityStringPieceType.TIME => (TextColorType.YELLOW, Number(GetLastSubAbility(subAbility++))),
                _ => (TextColorType.GREEN, Number(GetCounter())),
            };
            var label = TranslateDataBox.Inst.GetAbilityPieceString(piece);
            lines
                .Append(TextHelper.Inst.GetLabeledText(label, TextHelper.Inst.GetHTMLString(color, value)))
                .Append('\n');
        }
        return lines.ToString();

        // Without a format, a power of 1.2 would read "120.00001%".
        static string Number(float value) => value.ToString("0.###");
    }

    private int Resolve(int level) => level == OwnLevel ? skillLev : level;
}
