/*
 * Runs the skill tab and carries equipping, swapping and upgrading to the player's data.
 * Initialize makes the list cells once the player's skills exist. Each change alters the data
 * first, then refreshes the cells and flashes the slot; a change of slots also updates the hero
 * and the active skills. Draws and crafted copies report back through GachaCallback and
 * AddCountCallback.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Screens;

/// <summary>The skill tab: the hero's slots, every skill and the skill draw. Changes to the slots go through it.</summary>
public sealed partial class MainSkillManager()
    : DrawTabPage(
        FreeAdsGachaType.SKILL,
        TownQuestType.SKILL_GACHA,
        PurchaseButtonType.SKILL_x1,
        PurchaseButtonType.SKILL_MAX
    )
{
    private ClassSkillEquipColumn[] equipedSkillColumns = null!;
    private ClassSkillColumn[] skillColumns = [];

    public static MainSkillManager Inst { get; private set; } = null!;
    public IReadOnlyList<ClassSkillColumn> Columns => skillColumns;

    private static DataManager Player => DataManager.Inst;
    private static HeroSkillInfo Slots => Player.GetHeroCard().GetSkillInfo();

    public void Initialize()
    {
        // The cells keep these UnitSkill objects, so a skill has to be changed in place; a
        // replaced object would not reach its cell.
        skillColumns = [.. Player.GetSkillInventory().GetSkills().Select(skill => new ClassSkillColumn(skill))];
        skillGrid.Holding(skillColumns);
        levelBox.Initilaize(GoalQuestTypes.SKILL);
        InitializeDraws();
    }

    public override void GachaCallback()
    {
        UpdateCards();
        UpdateLevelBox();
        UpdatePurchaseButton();
    }

    public void AddCountCallback() => UpdateCards();

    public void UpdateEquipColumns() => Array.ForEach(equipedSkillColumns, column => column.UpdateInfo());

    public void UpdateSkillColumns() => Array.ForEach(skillColumns, column => column.UpdateInfo());

    public void UpdateLevelBox() => levelBox.UpdateBox();

    public void SetEquip(SkillIndex skill)
    {
        Slots.SetEquip(true, skill);
        EquipCallback(skill);
    }

    public void SetUnEquip(SkillIndex skill)
    {
        Slots.SetEquip(false, skill);
        // The skill has left its slot by now, so the flash in EquipCallback finds no cell and is
        // skipped.
        EquipCallback(skill);
        SoundManager.Inst.DoSFX(SoundSFXType.EQUIPMENT_DENIED);
    }

    /// <summary>Puts the skill of the info panel in the place of the one in a slot.</summary>
    public void SetChange(int slotIndex)
    {
        var skill = MainUIManager.Inst.GetPanel<ClassSkillInfoBox>().GetTempSkill().skillIndex;
        // The outgoing skill is looked up by slot, so slotIndex must name a filled one: with A, B
        // and C in slots 0 to 2 and D in the panel, SetChange(1) passes B and D.
        Slots.DoInsertSkill(Slots.GetEquipedSkill(slotIndex), skill);
        EquipCallback(skill);
    }

    public void DoUpgrade(UnitSkill skill)
    {
        // Paid before AddLevel, since the price is asked of the skill at its present level.
        Player.SetCost(CostType.GOLD, false, skill.GetUpgradeCost(), CostBoxAnimationLevel.LOWER);
        skill.AddLevel();
        UpdateCards();
        SoundManager.Inst.DoSFX(SoundSFXType.UPGRADE);
        FlashEquipColumn(skill.skillIndex);
    }

    /// <summary>
    /// Throws if no cell has the skill, whereas GetEquipColumn returns null for a skill in no slot.
    /// </summary>
    public ClassSkillColumn GetColumn(SkillIndex skill) =>
        skillColumns.First(column => column.GetTargetSkill().skillIndex == skill);

    public ClassSkillEquipColumn? GetEquipColumn(SkillIndex skill) =>
        Array.Find(equipedSkillColumns, slot => slot.GetTargetSkill()?.skillIndex == skill);

    protected override void OnWake()
    {
        Inst = this;
        TimeManager.Inst.OnSecond(SecondTick.SkillAds, UpdateAdsButton);
    }

    /// <summary>
    /// Takes off the same handler and tick that OnWake put on, or the timer would keep calling a
    /// destroyed tab.
    /// </summary>
    protected override void OnDestroy() => TimeManager.Inst.OffSecond(SecondTick.SkillAds, UpdateAdsButton);

    private void UpdateCards()
    {
        UpdateSkillColumns();
        UpdateEquipColumns();
    }

    private void EquipCallback(SkillIndex target)
    {
        MainUIManager.Inst.SetPanel(doSFX: true);
        SoundManager.Inst.DoSFX(SoundSFXType.EQUIPMENT_ACCEPT);
        Player.DoQuest(TownQuestType.SKILL_EQUIP, 1);
        MainUIManager.Inst.QuestArrowCheck();
        UpdateCards();
        UnitManager.Inst.playerHero.UpdateSkills();
        MainPlayerController.Inst.UpdateActiveSkills();
        // Comes after UpdateCards, which hides the flash image of every slot and would cut the
        // flash short.
        FlashEquipColumn(target);
    }

    private void FlashEquipColumn(SkillIndex skill) => GetEquipColumn(skill)?.DoFlash();
}
