/*
 * A click flips the flag held by MainPlayerController, whose setter saves it and calls UpdateBox
 * back, so the button keeps no state of its own and redraws from the controller. UpdateLock
 * decides only whether the button shows, UpdateBox only how it looks.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>Switches the hero's automatic use of skills. Its icon pulses while that is on.</summary>
public sealed class AutoSkillButton : Widget
{
    private Image IconImage = null!;
    private Label AutoText = null!;

    public Button myButton { get; } = new();

    private static bool current => MainPlayerController.Inst.autoSkilling;

    /// <summary>
    /// Made on first use and then kept, because it needs IconImage, which exists only once Build
    /// has run. It starts paused; UpdateBox sets it going.
    /// </summary>
    private Tween autoSequence =>
        field ??= new Sequence()
            .Append(IconImage.ScaleTo(1.1f, 1).Eased(Ease.OutSine))
            .Append(IconImage.ScaleTo(1, 0.7f).Eased(Ease.OutBounce))
            .Looped(Tween.Forever)
            .Kept()
            .On(this)
            .Pause();

    public void UpdateLock() => Visible = DataManager.Inst.MenuAble(MenuRockType.AUTO_SKILL_BUTTON);

    public void UpdateBox()
    {
        myButton.Sprite = Art.Get(current ? "ui/tile-gold" : "ui/tile");
        IconImage.Color = AutoText.Color = current ? Color.White : ColorBox.Inst.DisableColor;
        // Restarted only when it is not playing, so a refresh while the skills are on does not
        // jerk the pulse back to its start.
        if (!current)
            autoSequence.Pause();
        else if (!autoSequence.IsPlaying)
            autoSequence.Restart();
    }

    protected override void Build(Box root)
    {
        myButton.Layout = new ColumnLayout { Justify = Align.Center };
        root.Holding(
            myButton
                .Surface("ui/tile", Gap.Small)
                .Sized(ActiveSkillColumn.Size)
                .OnClick(DoButton)
                .With(
                    IconImage = Kit.Icon("icons/auto", 68),
                    Kit.Label(out AutoText, "caption.skills.auto").Small().OneLine()
                )
        );
    }

    private static void DoButton()
    {
        // The setter redraws the button, so no UpdateBox is needed here. The quest below counts a
        // click in either direction.
        MainPlayerController.Inst.SetAutoSkilling(!current);
        DataManager.Inst.DoQuest(TownQuestType.AUTO_SKILL, 1);
        FightHud.QuestArrowCheck();
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
    }
}
