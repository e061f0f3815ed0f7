namespace Emberdelve.Game.Rules;

/// <summary>The player's one hero: its type, its look and its loadout.</summary>
public sealed partial class HeroCard
{
    public HeroType heroType;
    public HeroType costumType;
    public HeroEquipInfo equipInfo = new();
    public HeroSkillInfo skillInfo = new();
    public HeroKnightInfo knightInfo = new();

    private static DataManager Player => DataManager.Inst;

    /// <summary>Gives the hero the starting loadout.</summary>
    public void Initialize()
    {
        equipInfo.InitializeCards();
        skillInfo.ClearList();
        knightInfo.ClearList();
    }

    /// <summary>Rebuilds the party from the marks on the knight cards, which are saved apart from the hero.</summary>
    public void InitializeKnightInfo()
    {
        knightInfo.ClearList();
        var cards = Player.GetKnightInventory().GetKnightCards();
        foreach (var card in cards.Where(card => card.isEquiped).OrderBy(card => card.SlotIndex))
            knightInfo.OnLoadData(card);
    }

    /// <summary>Rebuilds the equipped skills from the marks on the skill cards.</summary>
    public void InitializeSkillInfo()
    {
        skillInfo.ClearList();
        var cards = Player.GetSkillInventory().GetSkills();
        foreach (var card in cards.Where(card => card.isEquiped).OrderBy(card => card.SlotIndex))
            skillInfo.OnLoadData(card.skillIndex);
    }

    public HeroType GetHeroType() => heroType;

    public void SetHeroType(HeroType type) => heroType = type;

    public HeroType GetCostumType() => costumType;

    public void SetCostumType(HeroType type) => costumType = type;

    public HeroEquipInfo GetEquipInfo() => equipInfo;

    public HeroSkillInfo GetSkillInfo() => skillInfo;

    public HeroKnightInfo GetKnightInfo() => knightInfo;

    public EquipmentCard GetEquipedCard(EquipmentType kind) => equipInfo.GetEquipedCard(kind);

    public WeaponType GetWeaponType() => equipInfo.weaponCard.GetWeaponType();

    public List<ClassType> GetEquipedKnightTypes() => knightInfo.GetEquipedKnightTypes();

    public List<UnitSkill> GetSkillsAll() => skillInfo.GetEquipedSkills();

    public bool IsSkillEquiped() => skillInfo.IsSkillEquiped();

    public bool IsKnightEquiped() => knightInfo.IsKnightEquiped();

    public string GetHeroNameString() => HeroDataBox.Inst.GetHeroInformation(heroType).GetNameString();

    public Sprite GetIconImage() => HeroDataBox.Inst.GetIconImage(heroType);

    public int GetLevelUpSP() => StageDataBox.defaultSPGiven;

    /// <summary>How many pieces a field reward drops: two, three times in ten.</summary>
    public int GetPieceSpawnCount() => Chance.Range(0f, 1f) is > 0.5f and < 0.8f ? 2 : 1;
}
