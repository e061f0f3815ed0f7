/*
 * Runs one tab of the bottom bar, covering its press, its lock and its alert for new content.
 * Build makes the icon, caption, lock cover and dot that the other methods change, so it has to
 * run before them. Initialize then ties the tab to its type. UpdateMenu redraws the lock, while
 * SetToggled and CheckNew do nothing on a locked tab. A press goes to MainUIManager, which does
 * the actual switching.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>One of the five tabs of the bottom bar.</summary>
public sealed class DownButtons : Widget
{
    private readonly UITweener uITweener = new(UITweenType.SHINE);
    private DownButtonType downButtonType;
    private Image LockTriggerImage = null!;
    private Image dot = null!;

    public Button myButton { get; } = new();

    /// <summary>Something was added behind this tab while it was closed.</summary>
    public bool newAlert => dot.Visible;

    public void Initialize(DownButtonType targetType)
    {
        downButtonType = targetType;
        myButton.Caption.Text = TranslateDataBox.Inst.GetDownButtonStrings(targetType);
        myButton.Icon.Sprite = SpriteBox.Inst.GetDownToggleIcon(targetType);
        myButton.OnClick(DoButton);
    }

    public DownButtonType GetDownButtonType() => downButtonType;

    /// <summary>
    /// Maps the tab to its menu lock by its distance from UPGRADE: the tab one place after it uses
    /// the MenuRockType one place after UPGRADE. Both enums must therefore keep these entries in
    /// the same order.
    /// </summary>
    public bool MenuAble() =>
        DataManager.Inst.MenuAble(MenuRockType.UPGRADE + (downButtonType - DownButtonType.UPGRADE));

    public void UpdateMenu()
    {
        LockTriggerImage.Visible = !MenuAble();
        myButton.Icon.Color = myButton.Caption.Color = MenuAble() ? Color.White : ColorBox.Inst.DisableColor;
    }

    public void SetToggled(bool isSelected)
    {
        if (!MenuAble())
            return;
        myButton.Sprite = Art.Get(isSelected ? "ui/tile-gold" : "ui/tile");
        if (!isSelected)
            return;
        // Opening the tab counts as seeing what is new, so the shine and dot end only on
        // selection, not on deselection.
        uITweener.StopTween();
        dot.Hide();
    }

    public void CheckNew()
    {
        // The visible dot doubles as the memory of the alert, so repeated checks don't restart the
        // shine.
        if (!MenuAble() || newAlert)
            return;
        uITweener.SetTween();
        dot.Show();
    }

    protected override void Build(Box root)
    {
        myButton.Layout = new ColumnLayout { Justify = Align.Center };
        (myButton.Icon = new Image().Sized(96)).Add(uITweener);
        myButton.Caption = Kit.Label().Font(30).OneLine();
        Kit.LockCover(out LockTriggerImage)
            .Fill(Gap.Tiny)
            .Padded(new Insets(Bottom: Gap.Large))
            .Tinted(Color.Clear)
            .OnPress(DoTrigger);
        root.Holding(
            myButton
                .Surface("ui/tile", Gap.Small)
                .With(myButton.Icon, myButton.Caption, LockTriggerImage, Kit.Alert(out dot))
        );
    }

    private void DoButton()
    {
        var main = MainUIManager.Inst;
        // Pressing the tab that is already current calls the overload without a type instead of
        // selecting it again.
        if (main.GetCurrentDownButtonType() == downButtonType)
            main.SetDownToggle();
        else
            main.SetDownToggle(downButtonType);
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
    }

    private void DoTrigger() => MainUIManager.Inst.DoMenuRockTrigger(downButtonType);
}
