/*
 * Fills the skill info panel and carries out its buttons. SetEnable stores the skill and writes
 * what stays fixed for it, then calls UpdateInfo for what changes with level, copies, equipment or
 * powder. Equipping and upgrading go through MainSkillManager, while crafting is left to
 * SkillBuildPanel, which reads the same skill through GetTempSkill and calls UpdateInfo when done.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>One hero skill, owned or not: what it does, and the buttons that equip, upgrade and craft it.</summary>
public sealed partial class ClassSkillInfoBox() : MainPanel(MainPanelType.SKILL_INFO)
{
    /// <summary>
    /// Null until SetEnable has run, which must therefore come before UpdateInfo and any button
    /// press.
    /// </summary>
    private UnitSkill tempSkill = null!;

    /// <summary>The price of the next level.</summary>
    private int tempCost => tempSkill.IsLevelMax() ? 0 : tempSkill.GetUpgradeCost();

    public UnitSkill GetTempSkill() => tempSkill;

    public void SetEnable(UnitSkill skill)
    {
        tempSkill = skill;
        portrait.Show(skill);
        InfoText.Text = skill.GetInfoString();
        TypeText.Text = TranslateDataBox.Inst.SkillTypeString(skill.GetSkillType());
        NameText.Text = TextHelper.Inst.GetTaggedName(
            TranslateDataBox.Inst.GetItemTierString(skill.GetSkillTier()),
            skill.GetNameString()
        );
        NameText.Color = ColorBox.Inst.GetTierColor(skill.GetSkillTier());
        TextHelper.Inst.SetLevelText(MaxLevelText, skill.GetMaxLevel());
        // Closes a slot choice or crafting panel left open for an earlier skill, so neither
        // carries over to this one.
        ChangeBox.SetDisable();
        skillBuildPanel.SetDisable();
        UpdateInfo();
    }

    public void UpdateInfo()
    {
        TextHelper.Inst.SetLevelText(LevelText, tempSkill.GetSkillLevel());
        CoolTimeText.Text = $"{tempSkill.GetLastCoolTime():0.###}";
        AbilityText.Text = tempSkill.GetAbilityString().TrimEnd();
        gage.ShowCopies(tempSkill);
        EquipButton.Visible = tempSkill.HasThis();
        EquipButton.ShowEquipped(tempSkill.isEquiped);
        UpgradeButton.UpdateInfo(tempSkill, tempCost);
        UpdateMaterialButton();
    }

    public override void DoAndroidBack()
    {
        if (!BackkeyAble())
            return;
        // Back closes one layer at a time: the crafting panel, then the slot choice, and the info
        // panel only when both are closed.
        if (skillBuildPanel.Visible)
            skillBuildPanel.SetDisable();
        else if (ChangeBox.Visible)
            ChangeBox.SetDisable();
        else
            MainUIManager.Inst.SetPanel(doSFX: true);
    }

    private void UpdateMaterialButton()
    {
        if (skillBuildPanel.SkillCountMax())
            (MaterialText.Text, MaterialText.Color) = ("MAX", Theme.Muted);
        else
            MaterialText.ShowNeed(SkillBuildPanel.materialCount(), skillBuildPanel.MaterialTargetCount());
    }

    private void SetEquipButton()
    {
        // An equipped skill is taken off; with every slot full the player picks one to replace;
        // otherwise the skill is equipped at once.
        if (tempSkill.isEquiped)
            MainSkillManager.Inst.SetUnEquip(tempSkill.skillIndex);
        else if (DataManager.Inst.GetHeroCard().GetSkillInfo().IsFull())
            ChangeBox.SetEnable();
        else
            MainSkillManager.Inst.SetEquip(tempSkill.skillIndex);
    }

    private void DoUpgrade()
    {
        // MainSkillManager.DoUpgrade takes the gold without asking about the price, so this check
        // must come first.
        if (!CardUpgradeButton.IsAffordable(tempSkill, tempCost))
            return;
        MainSkillManager.Inst.DoUpgrade(tempSkill);
        TweenHelper.Inst.UpgradeCallback(portrait.Box, UpgradeButton.Box);
        UpdateInfo();
    }

    private void DoBuildButton()
    {
        SoundManager.Inst.DoSFX(SoundSFXType.PANEL_POPUP);
        skillBuildPanel.SetEnable();
    }
}
