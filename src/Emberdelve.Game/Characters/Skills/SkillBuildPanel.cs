/*
 * Crafts copies of a skill from powder. The skill is not stored but read from the info box, which
 * must have one set before the panel is used. DoButton works out how many copies the powder and
 * the skill's remaining room allow, adds them, takes the powder, and ends in BuildCallback, which
 * refreshes the tab, the info panel and this popup.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>Turns ore powder into copies of the skill that the info panel shows.</summary>
public sealed partial class SkillBuildPanel(ClassSkillInfoBox infoBox) : IPanelObject
{
    /// <summary>
    /// A marker, not a number of copies: DoButton swaps it for the affordable count.
    /// </summary>
    private const int AsManyAsPossible = -1;

    private UnitSkill Skill => infoBox.GetTempSkill();

    public static int materialCount() => DataManager.Inst.GetItemCount(Enums.skillBuildItem);

    public bool SkillCountMax() => Skill.TotalCountMax();

    /// <summary>The powder that one copy takes.</summary>
    public int MaterialTargetCount() => SkillDataBox.Inst.GetPowderToSkillMat(Skill.GetSkillTier());

    public void SetEnable()
    {
        PopIn();
        portrait.Show(Skill);
        NameText.Text = Skill.GetNameString();
        UpdateCountText();
        UpdateButton();
    }

    public void SetDisable() => Visible = false;

    /// <summary>
    /// The smaller of what the powder pays for and what the skill still takes: 70 powder at 20 a
    /// copy with 2 copies left gives min(3, 2) = 2. The price must not be 0, as it is the divisor.
    /// </summary>
    private int PickMaxAbleCount() => Math.Min(materialCount() / MaterialTargetCount(), Skill.GetLeftCount());

    private void UpdateCountText()
    {
        TextHelper.Inst.SetPlusText(LevelText, Skill.GetSkillLevel());
        CountText.Text = $"x{Skill.GetCurrentCount():N0}";
    }

    private void UpdateButton()
    {
        SkillCountText.ShowNeed(materialCount(), MaterialTargetCount());
        // The first copy can only be made singly; the other button appears once the skill is
        // owned.
        xMaxButton.Visible = Skill.HasThis();
        x1Button.Interactable = xMaxButton.Interactable = PickMaxAbleCount() > 0;
        x1Button.Caption.Color = xMaxButton.Caption.Color =
            SkillCountMax() ? Theme.Muted
            : x1Button.Interactable ? Color.White
            : Theme.Bad;
    }

    private void DoButton(int count)
    {
        // Counted again at the press, as the powder may have changed since the buttons were last
        // updated.
        var affordable = PickMaxAbleCount();
        if (affordable <= 0)
            return;
        var (made, pressed) = count == AsManyAsPossible ? (affordable, xMaxButton) : (1, x1Button);
        // Read before the copies are added, since afterwards a new skill would already count as
        // owned and its unlock would go uncelebrated.
        var wasOwned = Skill.HasThis();
        DataManager.Inst.SetSkillCount(Skill.skillIndex, add: true, made);
        DataManager.Inst.SetItemCount(add: false, Enums.skillBuildItem, made * MaterialTargetCount());

        TweenHelper.Inst.UpgradeCallback(CountText, pressed);
        HoverTextManager.Inst.SpawnHoverText(CountText, HoverTextType.COST, CostTextAniType.YELLOW, true, true, made);
        if (!wasOwned)
            CelebrateUnlock();
        SoundManager.Inst.DoSFX(SoundSFXType.PURCHASE_LEVEL_1);
        BuildCallback();
    }

    private void CelebrateUnlock()
    {
        uITweener.SetTween();
        HoverTextManager.Inst.SpawnHoverText(
            portrait.Box,
            HoverTextType.LEVEL_UP,
            CostTextAniType.YELLOW,
            true,
            true,
            0
        );
        UIParticleManager.Inst.SpawnParticle(UIParticleIndex.HERO_UPGRADE_COMPLETE, portrait.Box);
    }

    private void BuildCallback()
    {
        SoundManager.Inst.DoSFX(SoundSFXType.EQUIPMENT_DENIED);
        MainSkillManager.Inst.AddCountCallback();
        infoBox.UpdateInfo();
        UpdateCountText();
        UpdateButton();
    }
}
