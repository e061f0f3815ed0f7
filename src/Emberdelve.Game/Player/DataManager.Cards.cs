/*
 * Gives the rest of the game one entry point to the hero, knight, skill, accessory and rune
 * inventories, and to the artifact counts in UserStats. Most methods only forward to the inventory
 * that owns the data. Those that hand the player something new often change the state first and
 * then tell the screen, through an alert or a mark on a menu button. Calling an inventory directly
 * would skip that second step.
 */
namespace Emberdelve.Game.Rules;

// The hero, knights, skills, accessories, artifacts, relics and runes.
public sealed partial class DataManager
{
    public HeroCard GetHeroCard() => heroInventory.GetHeroCard();

    public void SetHeroType(HeroType heroType) => heroInventory.SetHeroType(heroType);

    public void SetCostumType(HeroType heroType) => heroInventory.SetCostumType(heroType);

    public bool HasSkin(HeroType heroType) => heroInventory.HasSkin(heroType);

    /// <summary>
    /// Stores the skin, then raises the alert on the costume tab; SetCostumType, which only chooses
    /// what is worn, raises none.
    /// </summary>
    public void AddHeroSkin(HeroType heroType)
    {
        heroInventory.AddHeroSkin(heroType);
        ScreenFeedback.AlertHeroPanel(HeroPanelToggleType.COSTUM);
    }

    public bool HasHeroTitle(HeroTitleType heroTitleType) => heroInventory.HasTitle(heroTitleType);

    public void AddHeroTitle(HeroTitleType heroTitleType)
    {
        heroInventory.AddHeroTitle(heroTitleType);
        ScreenFeedback.AlertHeroPanel(HeroPanelToggleType.TITLE);
    }

    public void SetTitleType(HeroTitleType heroTitleType) => heroInventory.SetTitleType(heroTitleType);

    public HeroTitleType GetHeroTitleType() => heroInventory.GetHeroTitleType();

    public int GetSlotLevel(EquipmentType equipmentType) => heroInventory.GetSlotLevel(equipmentType);

    public EquipmentSlotInfo GetEquipmentSlotInfo(EquipmentType equipmentType) =>
        heroInventory.GetEquipmentSlotInfo(equipmentType);

    /// <summary>
    /// Looks only at whether the hero's knight slots are full, not at whether the player owns a
    /// knight to put there.
    /// </summary>
    public bool KnightEquipAble() => !GetHeroCard().GetKnightInfo().IsFull();

    public void SetKnightCount(ClassType classType, bool add, int amount)
    {
        // The count lives on the knight itself, so the inventory is asked for the knight and not
        // for a number.
        knightInventory.GetKnight(classType).SetCount(add, amount);
        if (add)
            ScreenFeedback.MarkNew(DownButtonType.KNIGHT);
    }

    public UnitSkill GetSkill(SkillIndex skillIndex) => skillInventory.GetSkill(skillIndex);

    /// <summary>
    /// Unlike the lookup by index alone, this one can return null, so callers have to handle a
    /// class without that skill.
    /// </summary>
    public UnitSkill? GetSkill(ClassType classType, SkillIndex skillIndex) =>
        skillInventory.GetSkill(classType, skillIndex);

    public List<UnitSkill> GetKnightSkills(ClassType classType) => skillInventory.GetClassSkills(classType);

    public void SetSkillCount(SkillIndex skillIndex, bool add, int amount)
    {
        // Runs for gains and for spending; the mark below is set for gains only, so using up
        // copies does not light the button.
        GetSkill(skillIndex).SetCount(add, amount);
        if (add)
            ScreenFeedback.MarkNew(DownButtonType.SKILL);
    }

    public void AddArtifactCount(ArtifactTypes artifactTypes)
    {
        // Must be read before the count is raised; afterwards a first artifact could no longer be
        // told from a repeated one.
        var isFirst = userStats.GetArtifactCount(artifactTypes) == 0;
        userStats.AddArtifactCount(artifactTypes);
        // The button is marked for each copy, even one that the cap in UserStats drops, while the
        // artifact tab is alerted only for the first.
        ScreenFeedback.MarkNew(DownButtonType.ACC);
        if (isFirst)
            ScreenFeedback.Accessories?.SetAlertImageEnable(AccToggleType.ARTIFACT);
    }

    public void AddAccCard(AccCard target)
    {
        accInventory.AddAccCard(target);
        // The accessories screen may be absent, and then only this step is skipped; the card is
        // already in the inventory.
        ScreenFeedback.Accessories?.AddColumn(target);
        ScreenFeedback.MarkNew(DownButtonType.ACC);
    }

    public void RemoveAccCard(AccCard target)
    {
        // The inventory is changed before the column goes, and no new mark is set because nothing
        // was gained.
        accInventory.RemoveAccCard(target);
        ScreenFeedback.Accessories?.RemoveColumn(target);
    }

    /// <summary>Removes many at once; the caller refreshes the screen.</summary>
    public void RemoveAccCard(AccCard[] targets) => Array.ForEach(targets, accInventory.RemoveAccCard);

    public List<AccCard> GetFullAccCards() => accInventory.GetFullAccCards();

    public void SetAccEquip(AccCard target) => accInventory.SetAccEquip(target);

    public void SetAccUnEquip(AccCard target) => accInventory.SetAccUnEquip(target);

    /// <summary>
    /// Takes off whatever sits in the given slot, for callers that know the position and not the
    /// card.
    /// </summary>
    public void SetAccUnEquip(int index) => accInventory.DoAccUnEquip(index);

    public void DoInsertAcc(AccCard equiped, AccCard toEquip) => accInventory.DoInsertAcc(equiped, toEquip);

    public bool AccEquiped(int slotIndex) => accInventory.AccEquiped(slotIndex);

    public AccCard GetEquipedAccCard(int slotIndex) => accInventory.GetEquipedAccCard(slotIndex);

    public bool AccEquipAble() => accInventory.AccEquipAble();

    public int GetEmptyAccSlot() => accInventory.GetEmptyAccSlot();

    public bool IsEquipedAcc(AccCard target) => accInventory.IsEquipedAcc(target);

    public RandomRelicCard GetRelicCard(RandomRelicType target) => accInventory.GetRelicCard(target);

    /// <summary>
    /// Rune changes go straight to the inventory with no alert or mark, so a caller that shows
    /// runes must refresh its own view.
    /// </summary>
    public void AddRuneCard(RuneCard target) => runeInventory.AddRuneCard(target);

    public void RemoveRuneCard(RuneCard target) => runeInventory.RemoveRuneCard(target);

    public void RemoveRuneCard(RuneCard[] targets) => runeInventory.RemoveRuneCard(targets);
}
