namespace Emberdelve.Tools;

public sealed partial class GameDriver
{
    /// <summary>Opens an owned knight from the knight tab, which must be open.</summary>
    public KnightPanel OpenKnight(ClassType knight) =>
        OpenWith<KnightPanel>(MainKnightManager.Inst.GetColumn(knight).myButton);

    /// <summary>Opens a skill from the skill tab, which must be open.</summary>
    public ClassSkillInfoBox OpenSkill(SkillIndex skill) =>
        OpenWith<ClassSkillInfoBox>(MainSkillManager.Inst.GetColumn(skill).myButton);

    public HeroPanel OpenHero() =>
        OpenWith<HeroPanel>(MainUIManager.Inst.buttonHead.GetMainButton(MainButtonType.HERO).myButton);

    /// <summary>Opens a worn piece from the forge tab, which must be open.</summary>
    public EquipInfoPanel OpenEquipment(EquipmentType slot)
    {
        TapAndSettle(MainForceManager.Inst.smeltingBox.GetEquipmentButton(slot));
        return MainUIManager.Inst.equipInfoPanel;
    }

    /// <summary>Presses a button, and waits for what it opens or closes to come to rest.</summary>
    public void TapAndSettle(Button button)
    {
        Tap(button);
        Play(0.7f);
    }

    private T OpenWith<T>(Button button)
        where T : MainPanel
    {
        TapAndSettle(button);
        return MainUIManager.Inst.GetPanel<T>();
    }
}
