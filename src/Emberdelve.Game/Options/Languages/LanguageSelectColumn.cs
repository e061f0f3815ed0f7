/*
 * Shows one language as a button whose click goes to the pick callback; the owner answers by
 * calling SetToggled on each column, so that they agree.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>One language: green while the game runs in it, gold while it is picked.</summary>
public sealed class LanguageSelectColumn(LanguageType languageType, Action<LanguageType> pick) : Widget
{
    internal Button myButton { get; } =
        Kit.Tab(out _, Caption.Of(TranslateDataBox.Inst.GetLanguageTypeString(languageType)));

    public void SetToggled(LanguageType picked)
    {
        // With A running and B picked, neither can be clicked, and the other languages still can.
        var isCurrent = languageType == GameManager.Inst.currentLanguageType;
        myButton.SetSelected(languageType == picked);
        myButton.Interactable = languageType != picked && !isCurrent;
        if (isCurrent)
            myButton.Primary();
    }

    protected override void Build(Box root) => root.Holding(myButton.High(100).OnClick(DoButton));

    private void DoButton()
    {
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
        pick(languageType);
    }
}
