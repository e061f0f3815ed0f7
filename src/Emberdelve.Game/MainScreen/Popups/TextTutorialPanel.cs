/*
 * Explains a main panel in a popup whose text is typed out. SetEnables shows the popup, sets its
 * title and starts AnimateText, which hides the close button until the text is complete. DoSkip
 * completes the text, whether by a press or as the typing's callback, and only then can the button
 * be pressed. The button and the back key both close through MainUIManager.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>Types out what the open panel is for.</summary>
public sealed class TextTutorialPanel : IPanelObject
{
    private const float typingSpeed = 2;

    private static readonly Dictionary<MainPanelType, ExtraTextType> Titles = new()
    {
        [MainPanelType.INAPP] = ExtraTextType.PANEL_INAPP,
        [MainPanelType.SKILL_INFO] = ExtraTextType.PANEL_SKILL_INFO,
        [MainPanelType.QUEST] = ExtraTextType.PANEL_QUEST,
        [MainPanelType.INVENTORY] = ExtraTextType.PANEL_INVENTORY,
        [MainPanelType.MINERAL] = ExtraTextType.PANEL_MINERAL_SPAWN_INFO,
        [MainPanelType.ACHIVEMENT] = ExtraTextType.PANEL_ACHIVEMENT,
        [MainPanelType.KNIGHT_INFO] = ExtraTextType.PANEL_KNIGHT_INFO,
        [MainPanelType.HERO] = ExtraTextType.PANEL_HERO_INFO,
        [MainPanelType.HAMMER] = ExtraTextType.PANEL_HAMMER_INFO,
        [MainPanelType.STAGE_ADVENTURE] = ExtraTextType.PANEL_ADVENTURE,
        [MainPanelType.ACC_INFO] = ExtraTextType.PANEL_ACC_INFO,
        [MainPanelType.TIME_MARKET] = ExtraTextType.PANEL_TIME_MARKET,
        [MainPanelType.RANKING] = ExtraTextType.RANKING,
        [MainPanelType.HYPER_FORCE] = ExtraTextType.PANEL_HYPER_FORCE,
    };

    public Label InfoText { get; } = Kit.Label().Font(34).Paragraph();
    public Button myButton { get; } = Kit.Button(ExtraTextType.CLOSE);

    public void Initialize() => myButton.OnClick(DoButton);

    public void SetEnables(bool open, MainPanelType panelType)
    {
        if (!open)
        {
            SetDisable();
            return;
        }
        PopIn();
        SoundManager.Inst.DoSFX(SoundSFXType.PANEL_POPUP);
        // A type without an entry still opens and gets its tutorial text; the title just keeps
        // what it last showed, and a warning is logged.
        if (Titles.TryGetValue(panelType, out var title))
            Frame!.Title.Text = TranslateDataBox.Inst.GetExtraTextStrings(title);
        else
            Log.Warning($"Unknown panel type: {panelType}");
        AnimateText(TranslateDataBox.Inst.GetTutorialStrings(panelType));
    }

    public void SetDisable()
    {
        // Typing is a tween on InfoText, so it is ended here rather than left to run behind a
        // hidden panel.
        StopAnimation();
        Visible = false;
    }

    protected override void Build(Box root)
    {
        // The button's place is kept while it is hidden, so that the window does not jump.
        var frame = root.Popup(ExtraTextType.TUTORIAL, hue: Hue.Blue)
            .Column(
                Kit.Column(InfoText).Well().Padded(Gap.Large),
                Kit.Stack(myButton.Wide(360)).High(myButton.FixedHeight)
            );
        // A press on the window or outside it completes the text and does not close the panel.
        frame.Window.OnPress(DoSkip);
        frame.Backdrop.OnPress(DoSkip);
    }

    public override void DoAndroidBack()
    {
        if (BackkeyAble())
            DoButton();
    }

    private void AnimateText(string text)
    {
        myButton.Hide();
        TextHelper.Inst.DoAnimateText(InfoText, text, typingSpeed, DoSkip);
    }

    private void DoSkip()
    {
        StopAnimation();
        myButton.Show();
        // The largest count uncovers a text of whatever length, so the length need not be known.
        InfoText.VisibleCharacters = int.MaxValue;
    }

    private void StopAnimation() => Tween.Kill(InfoText);

    private static void DoButton()
    {
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
        // SetEnables does not read the panel type when closing, so HERO merely fills the argument
        // there.
        MainUIManager.Inst.SetTextTutorialPanel(false, MainPanelType.HERO);
    }
}
