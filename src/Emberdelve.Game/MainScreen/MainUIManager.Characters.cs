/*
 * Opens and closes the views of heroes, knights, skills and equipment. Full panels go through the
 * shared panel state, by SetPanel or MakeCurrent, while the equipment, detail and mini skill
 * popups are shown and hidden on their own. BuildCharacters puts them all into their layers.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Screens;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Shell;

public sealed partial class MainUIManager
{
    public EquipInfoPanel equipInfoPanel { get; } = new();
    public HeroStatsDetailPanel detailPanel { get; } = new();
    public MiniSkillInfoPanel miniSkillInfoPanel { get; } = new();

    /// <summary>
    /// Skips CloseShownPanels, unlike SetPanel: a panel already showing stays visible, and the next
    /// SetPanel call closes both.
    /// </summary>
    public void SetKnightPanelEnable(KnightCard card) => MakeCurrent(GetPanel<KnightPanel>()).SetEnable(card);

    public void SetSkillInfoPanel(UnitSkill skill)
    {
        // SetPanel must come first: it closes the other panels and makes this one current, and
        // only then is the skill filled in.
        SetPanel(MainPanelType.SKILL_INFO);
        GetPanel<ClassSkillInfoBox>().SetEnable(skill);
        QuestArrowCheck();
    }

    public void SetMiniSkillInfoEnable(Box target, UnitSkill skill) => miniSkillInfoPanel.SetEnable(target, skill);

    public void SetMiniSkillInfoDisable() => miniSkillInfoPanel.SetDisable();

    public void SetEquipInfoPanel(EquipmentCard card) => equipInfoPanel.SetEnable(card);

    public void SetEquipInfoPanelType(EquipInfoPanelType type) => equipInfoPanel.SetDirType(type);

    public bool EquipInfoPanelEnabled() => equipInfoPanel.Visible;

    /// <summary>
    /// The mini skill info can be open beside this panel, so it is closed too and is not left
    /// behind.
    /// </summary>
    public void SetEquipInfoPanelDisable()
    {
        equipInfoPanel.SetDisable();
        SetMiniSkillInfoDisable();
    }

    public void DoDetailPanel(HeroCard hero) => detailPanel.SetEnable(hero);

    public void DoDetailPanel(KnightCard knight) => detailPanel.SetEnable(knight);

    /// <summary>A minion has no rows of its own: they keep what they showed.</summary>
    public void DoDetailPanel(BattleMinionCard _) => detailPanel.DoEnable();

    public void DoDetailDisable() => detailPanel.SetDisable();

    public void DoDetailTargering(Box parent)
    {
        detailPanel.SetTargeting(parent);
        SetMiniSkillInfoDisable();
    }

    private void BuildCharacters()
    {
        downButtonHead.AddPage(DownButtonType.SKILL, new MainSkillManager());
        downButtonHead.AddPage(DownButtonType.KNIGHT, new MainKnightManager());
        AddPanel(new HeroPanel());
        AddPanel(new KnightPanel());
        AddPanel(new ClassSkillInfoBox());
        AddPopup(equipInfoPanel);
        // Kept off the back key list, so its owner has to close it through DoDetailDisable.
        AddPopup(detailPanel, takesBackKey: false);
        AddPopup(miniSkillInfoPanel);
    }
}
