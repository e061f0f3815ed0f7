using Emberdelve.Game.Screens;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Shell;

// The controls of the hero, and the places of what the HUD says about units.
public sealed partial class MainUIManager
{
    private const int FieldAlertCount = 3;
    private const float PartyShelfWidth = 330;
    private const float MinimapSize = 220;

    /// <summary>From the foot of the screen to what stands above the skill row, in a fight and in town.</summary>
    private const float FightFloor = 180,
        TownFloor = 500;

    public Joystick joystick { get; } = Kit.Joystick(out _);
    public AutoSkillButton autoSkillButton { get; } = new();
    public ActiveSkillColumn[] activeSkillColumns { get; } =
        Kit.Many(out ActiveSkillColumn[] _, Enums.SKILL_EQUIP_MAX, slot => new(slot));
    public FieldAlertText[] FieldAlerts { get; } = Kit.Many(out FieldAlertText[] _, FieldAlertCount, _ => new());
    public Box PartyShelf { get; } = Kit.Column().Spaced(Gap.Tiny).Wide(PartyShelfWidth);
    public Box TargetShelf { get; } = Kit.Column().Aligned(Align.End);
    public Box MinimapFrame { get; } = Kit.Image("ui/selection").Tinted(Theme.Ink).Sized(MinimapSize);

    // The alerts stand over the mine's button in town, and over the party's columns in a fight, which fill that corner.
    private readonly Box fieldAlertColumn = Kit.Column().Spaced(Gap.Tiny).Aligned(Align.Start);
    private readonly Box townAlertSpot = Kit.Column().Aligned(Align.Start);
    private readonly Box fightCorner = Kit.Column().Spaced(Gap.Small).Aligned(Align.Start);

    public void SetControllHero(HeroObject hero)
    {
        MainCamera.Inst.SetTargetTp(hero);
        MinimapCamera.Inst.SetTargeting(hero);
        TargetingArrow.Inst.SetTargeting(hero);
        MainPlayerController.Inst.UpdateActiveSkills();
    }

    private void BuildField()
    {
        fieldAlertColumn.Holding(FieldAlerts);
        FieldLayer.With(
            joystick,
            townAlertSpot.Holding(fieldAlertColumn).At(Anchor.BottomLeft, MainButton.Height, TownFloor)
        );
        downButtonHead.SkillRow.Holding(activeSkillColumns, autoSkillButton);
        FightLayer.With(
            fightCorner.Holding(PartyShelf).At(Anchor.BottomLeft, Gap.Small, FightFloor),
            Kit.Column(TargetShelf, MinimapFrame).Aligned(Align.End).At(Anchor.BottomRight, -Gap.Small, FightFloor)
        );
    }

    private void PlaceFieldAlerts(SceneUIType type)
    {
        fieldAlertColumn.SetParent(type == SceneUIType.FIGHT ? fightCorner : townAlertSpot);
        fieldAlertColumn.MoveToBack();
    }
}
