/*
 * Lets the player pick a language from a grid and passes the pick on to the accept box, which does
 * the storing. Each column calls back into SetToggle, which records the pick and refreshes the
 * columns, the text and the change button together. Nothing is saved here, so closing the box
 * drops the pick.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>Picks the language of the next start.</summary>
public sealed class OptionLanguageBox : IPanelObject
{
    private Label CurrentLanguageText = null!;
    private LanguageType tempLanguageType;

    internal LanguageSelectColumn[] columns { get; private set; } = [];
    internal Button ChangeButton { get; } = Kit.Button(ExtraTextType.CHANGE).Primary();
    internal LangaugeChangeAcceptBox acceptBox { get; } = new();

    private static LanguageType Current => GameManager.Inst.currentLanguageType;

    /// <summary>The current language's name, and after it the picked one's if that is another.</summary>
    public static string DescribeChange(LanguageType picked)
    {
        var words = TranslateDataBox.Inst;
        var current = words.GetLanguageTypeString(Current);
        return picked == Current
            ? current
            : $"{current} -> <color=yellow>{words.GetLanguageTypeString(picked)}</color>";
    }

    public void SetEnable()
    {
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
        PopIn(unscaled: true);
        // Each opening starts again from the running language, so an abandoned pick does not
        // linger and the change button starts disabled.
        SetToggle(Current);
        acceptBox.SetDisable();
    }

    public void SetDisable() => Visible = false;

    protected override void Build(Box root)
    {
        // One column for each value of the enum, so a new language appears here without a change
        // to this class.
        columns = [.. Enum.GetValues<LanguageType>().Select(language => new LanguageSelectColumn(language, SetToggle))];
        root.Popup(ExtraTextType.PANEL_CHANGE_LANGUAGE, SetDisable, Hue.Blue)
            .Narrow()
            .Column(
                Kit.Grid(2, columns).Well(),
                Kit.Label(out CurrentLanguageText).Font(36).High(60),
                ChangeButton.OnClick(() => acceptBox.SetEnable(tempLanguageType))
            );
        root.With(acceptBox.Box.Hidden());
    }

    /// <summary>
    /// The one place that changes the pick; setting tempLanguageType elsewhere would leave the
    /// columns and the text behind.
    /// </summary>
    private void SetToggle(LanguageType picked)
    {
        tempLanguageType = picked;
        foreach (var column in columns)
            column.SetToggled(picked);
        ChangeButton.Interactable = picked != Current;
        CurrentLanguageText.Text = DescribeChange(picked);
    }
}
