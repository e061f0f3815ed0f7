/*
 * Shows one category as a tab and reports a press on it. DoToggle only plays a sound and hands the
 * category to MainAccManager; the look of the tab changes when SetToggled is called. UpdateInfo
 * has to be called again for a new registration to show in the gauge and the bonus.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>The tab of one category of the rune book, with its progress and its bonus.</summary>
public sealed class RuneBookToggle(RuneCategories myType) : Widget
{
    private Label AbilityText = null!;
    private Gauge gage = null!;
    private Image ToggleImage = null!,
        StatsIconImage = null!;

    public Button myButton { get; } = new();

    public void UpdateInfo()
    {
        StatsIconImage.Sprite = myType.StatsIcon;
        myType.ShowProgress(gage, "/");
        myType.ShowBonus(AbilityText);
    }

    /// <summary>
    /// The chosen tab shows its selection mark and stops taking presses, so the same category can't
    /// be chosen twice in a row from here. The caller must also pass false to the tab that was
    /// chosen before.
    /// </summary>
    public void SetToggled(bool isChosen) => (ToggleImage.Visible, myButton.Interactable) = (isChosen, !isChosen);

    protected override void Build(Box root) =>
        root.Holding(
            myButton
                .OnClick(DoToggle)
                .Holding(
                    Kit.Row(
                            Kit.Icon($"runes/{myType}", 68)
                                .With(Kit.Icon(out StatsIconImage, 34).At(Anchor.BottomRight)),
                            Kit.Column(
                                    Kit.Label(out AbilityText).Small().OneLine(),
                                    Kit.Gauge(out gage, Hue.Violet).High(36)
                                )
                                .Spaced(Gap.None)
                                .Grow()
                        )
                        .Spaced(Gap.Tiny)
                        .Card()
                        .Padded(Gap.Small),
                    Kit.Selection(out ToggleImage)
                )
        );

    private void DoToggle()
    {
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
        MainAccManager.Inst.SetRuneToggle(myType);
    }
}
