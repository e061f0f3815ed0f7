/*
 * Drives one skill button by polling the hero each frame: UpdateSkillColumns finds the piece in
 * the slot, Show swaps the pictures if the piece has changed, and ShowState sets the sweep, the
 * number and whether the button can be pressed. A press runs DoButton, which starts the skill if
 * the hero and the stage allow it. The lock cover's visibility is itself the locked state, read
 * back on each update.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>The button of one of the hero's skill slots, with its cool-down.</summary>
public sealed class ActiveSkillColumn(int slotIndex) : Widget
{
    public const float Size = 136;

    /// <summary>
    /// This lies outside the real counts, so a stack of 0 can still be shown as "0".
    /// </summary>
    private const int NoNumber = -1;

    private Image IconImage = null!,
        CoolTimeIconImage = null!,
        DungeonLockBox = null!;
    private Label CoolTimeText = null!;
    private UnitSkillPiece? tempSkillPiece;
    /// <summary>
    /// The number now in the label, kept so that the text is rebuilt only when it changes and not
    /// each frame.
    /// </summary>
    private int shownNumber = NoNumber;

    public Button myButton { get; } = new();

    private static HeroObject targetHero => UnitManager.Inst.playerHero;

    public void UpdateLock() => Visible = DataManager.Inst.MenuAble(MenuRockType.SKILL_BUTTON);

    public void DungeonLocked(bool isLocked) => DungeonLockBox.Visible = isLocked;

    public void UpdateSkillColumns()
    {
        // The hero makes its slots anew for every round, so the piece is looked up each time.
        var skills = targetHero.equipedSkills;
        // A slot past the end of the hero's list, or a locked one, counts as empty.
        Show(slotIndex < skills.Count && !DungeonLockBox.Visible ? skills[slotIndex] : null);
        // The order of the cases matters. Empty slots and guard skills come first and cannot be
        // pressed. A held stack comes before the readiness test and passes the button's own state
        // back, leaving it unchanged. What remains is ready or cooling down; there the number is
        // rounded up, so a CurrentTime of 2.3 shows 3.
        if (tempSkillPiece is not { } piece || IsGuard(piece))
            ShowState(fill: 1, NoNumber, Color.White, isReady: false);
        else if (piece.tempSkillType == SkillType.STACK_CONSUMABLE && targetHero.HasStack(piece.skillIndex))
            ShowState(fill: 1, targetHero.GetStack(piece.skillIndex), Color.Green, myButton.Interactable);
        else if (piece.SkillAble())
            ShowState(fill: 1, NoNumber, Color.White, isReady: true);
        else
            ShowState(1 - piece.GetTimePercentage(), Maths.CeilToInt(piece.CurrentTime), Color.White, isReady: false);
    }

    protected override void Build(Box root)
    {
        // The grey picture lies under the coloured one, so the part that the radial sweep has not
        // yet filled looks grey.
        IconImage = Kit.Image("icons/skill-empty").Fill(Gap.Small).Tinted(Color.Grey);
        CoolTimeIconImage = new Image { FillMode = ImageFill.Radial }.Fill(Gap.Small);
        root.Holding(
            myButton
                .Surface("ui/tile", Gap.None)
                .Sized(Size)
                .OnClick(DoButton)
                .With(
                    IconImage,
                    CoolTimeIconImage,
                    Kit.Label(out CoolTimeText).Title().OneLine().Fill(),
                    Kit.LockCover(out DungeonLockBox).Hidden()
                )
        );
    }

    protected override void OnUpdate()
    {
        if (UnitManager.Inst.HasHero())
            UpdateSkillColumns();
    }

    /// <summary>
    /// Makes the icons of the skills in the hero's slots ready, as the columns will show them: plain, and in full where
    /// the wait sweeps round them.
    /// </summary>
    public void MakeIconReady()
    {
        var skills = targetHero.equipedSkills;
        if (slotIndex >= skills.Count || skills[slotIndex].tempSkill.GetIconImage() is not { } icon)
            return;
        IconImage.MakeReady(icon);
        CoolTimeIconImage.MakeReady(icon, float.PositiveInfinity);
    }

    private static bool IsGuard(UnitSkillPiece piece) =>
        piece.skillIndex is SkillIndex._10_FROZEN_GUARD or SkillIndex._14_GHOST_GUARD or SkillIndex._19_HOLY_GUARD;

    private void Show(UnitSkillPiece? piece)
    {
        if (piece == tempSkillPiece)
            return;
        tempSkillPiece = piece;
        CoolTimeIconImage.Sprite = piece?.tempSkill.GetIconImage();
        // With no piece, or a piece without an icon, the lower picture falls back to the
        // empty-slot sprite and the upper one has none.
        IconImage.Sprite = CoolTimeIconImage.Sprite ?? SpriteBox.Inst.SkillEmptySprite;
    }

    private void ShowState(float fill, int number, Color color, bool isReady)
    {
        (CoolTimeIconImage.FillAmount, CoolTimeText.Color, myButton.Interactable) = (fill, color, isReady);
        if (number != shownNumber)
            CoolTimeText.Text = (shownNumber = number) == NoNumber ? "" : $"{number:N0}";
    }

    private void DoButton()
    {
        // The skill's own readiness is not tested here; ShowState keeps it in the button's
        // Interactable. These checks cover what can change apart from it: a hero in the middle of
        // an action, an empty slot, or a stage that is not in its fighting phase.
        var isBusy = targetHero.isAnimating || targetHero.IsSkilling() || targetHero.IsInstAnimating();
        if (isBusy || tempSkillPiece is null || !FightManager.Inst.IsStageStats(StageStats.FIGHT_FIELD))
            return;
        targetHero.DoSkillInst(tempSkillPiece);
        FightHud.QuestArrowCheck();
    }
}
