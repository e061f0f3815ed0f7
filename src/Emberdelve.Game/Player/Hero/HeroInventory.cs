/*
 * Holds the saved state around the hero and gives access to it by enum value. Initialize has to
 * run after loading: it completes the arrays, rebuilds the hero's knight and skill lists from the
 * marks on their cards, and then checks the level of each slot. The accessors cast the enum value
 * straight to an array position, so they rely on arrays that cover the whole enum.
 */
namespace Emberdelve.Game.Rules;

/// <summary>The hero, the costumes and titles that the player owns, and the state of the six equipment slots.</summary>
public sealed class HeroInventory
{
    public HeroCard heroCard = new();
    public bool[] HasHeroTitles = StartingTitles();
    public bool[] HasHeroSkins = StartingSkins();
    public EquipmentSlotInfo[] equipmentSlotInfos = EquipmentSlotInfo.NewSet();
    public HeroTitleType currentTitleType;

    /// <summary>Needs the knight and skill cards to be loaded already.</summary>
    public void Initialize()
    {
        // The arrays are completed first, since a saved one that is shorter than its enum would
        // make the lookups below throw, and the loop at the end must visit the completed slots.
        HasHeroTitles = HasHeroTitles.CompletedFrom(StartingTitles());
        HasHeroSkins = HasHeroSkins.CompletedFrom(StartingSkins());
        equipmentSlotInfos = equipmentSlotInfos.CompletedFrom(EquipmentSlotInfo.NewSet());
        heroCard.InitializeKnightInfo();
        heroCard.InitializeSkillInfo();
        foreach (var slot in equipmentSlotInfos)
            slot.CheckMaxLevel();
    }

    public HeroCard GetHeroCard() => heroCard;

    public bool HasTitle(HeroTitleType heroTitleType) => HasHeroTitles[(int)heroTitleType];

    /// <summary>
    /// Owning and wearing are separate: this leaves currentTitleType as it is.
    /// </summary>
    public void AddHeroTitle(HeroTitleType heroTitleType) => HasHeroTitles[(int)heroTitleType] = true;

    public bool HasSkin(HeroType heroType) => HasHeroSkins[(int)heroType];

    public void AddHeroSkin(HeroType heroType) => HasHeroSkins[(int)heroType] = true;

    public void SetHeroType(HeroType heroType) => heroCard.SetHeroType(heroType);

    public void SetCostumType(HeroType heroType) => heroCard.SetCostumType(heroType);

    public void SetTitleType(HeroTitleType heroTitleType) => currentTitleType = heroTitleType;

    public HeroTitleType GetHeroTitleType() => currentTitleType;

    public EquipmentSlotInfo GetEquipmentSlotInfo(EquipmentType equipmentType) =>
        equipmentSlotInfos[(int)equipmentType];

    public EquipmentSlotInfo[] GetEquipmentSlotInfos() => equipmentSlotInfos;

    public void AddSlotLevel(EquipmentType equipmentType) => GetEquipmentSlotInfo(equipmentType).AddSlotLevel();

    public int GetSlotLevel(EquipmentType equipmentType) => GetEquipmentSlotInfo(equipmentType).SlotLevel;

    /// <summary>
    /// A new player owns just TYPE_1.
    /// </summary>
    private static bool[] StartingTitles() =>
        SavedArrays.OnePer((HeroTitleType title) => title == HeroTitleType.TYPE_1);

    private static bool[] StartingSkins() => SavedArrays.OnePer((HeroType skin) => skin == HeroType.TYPE_1);
}
