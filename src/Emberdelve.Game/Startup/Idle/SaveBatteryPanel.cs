/*
 * Runs the sleep screen and tallies what is earned while it is open. SetEnable zeroes the totals
 * and the clock and switches the game into its battery mode; SetDisable switches that mode off
 * again. In between, AddGold and AddEXP only add to the totals, and OnUpdate writes them to the
 * labels once per counted second.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Screens;

/// <summary>Sleep mode: the town plays on behind a dark screen that shows only what it has earned.</summary>
public sealed class SaveBatteryPanel : Widget
{
    private Label TimerText = null!;
    private Label EXPText = null!;
    private Label GoldText = null!;
    private int Seconds;
    /// <summary>
    /// Seconds left until the next tick; above zero, OnUpdate only counts it down.
    /// </summary>
    private float ticker;
    /// <summary>
    /// Long, since many int amounts can add up past the range of an int.
    /// </summary>
    private long tempGold;
    private long tempEXP;

    public Button CloseButton { get; private set; } = null!;

    public void SetEnable()
    {
        Visible = true;
        GameManager.Inst.SetSaveBatteryMode(true);
        (tempGold, tempEXP, Seconds, ticker) = (0, 0, 0, 1);
        DataManager.Inst.DoQuest(TownQuestType.SEE_SLEEP_MODE, 1);
        MainUIManager.Inst.QuestArrowCheck();
        MainPlayerController.Inst.SetAutoSkilling(true);
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
        // Comes after the reset, so the totals of the previous visit do not show until the first
        // tick.
        UpdateTexts();
        if (!DataManager.Inst.IsNoADS())
            ADSManager.Inst.ShowBanner();
    }

    /// <summary>
    /// Leaves the totals as they are, since the next SetEnable clears them. Callers other than the
    /// close button can pass false to close without the click sound.
    /// </summary>
    public void SetDisable(bool doSFX)
    {
        Visible = false;
        if (doSFX)
            SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
        MainUIManager.Inst.QuestArrowCheck();
        GameManager.Inst.SetSaveBatteryMode(false);
        ADSManager.Inst.HideBanner();
    }

    public void AddGold(int amount) => tempGold += amount;

    public void AddEXP(int amount) => tempEXP += amount;

    protected override void OnUpdate()
    {
        // The tick falls in the update after the ticker has run out: with a Delta of 0.25, four
        // updates drain it and the fifth counts the second and refreshes the labels.
        if (ticker > 0)
        {
            ticker -= Time.Delta;
            return;
        }
        (ticker, Seconds) = (1, Seconds + 1);
        UpdateTexts();
    }

    protected override void Build(Box root) =>
        root.Holding(
            Kit.Plain(Color.Black).Solid(),
            Kit.Column(
                    Kit.Icon("menu/SAVE_BATTERY", 220),
                    Kit.Label(ExtraTextType.SAVE_BATTERY).Title().Muted(),
                    Kit.Label(out TimerText).Font(140).OneLine(),
                    Kit.Column(
                        Tally("costs/GOLD", ExtraTextType.GOLD_GOT, out GoldText),
                        Tally("icons/level", ExtraTextType.EXP_GOT, out EXPText)
                    ),
                    CloseButton = Kit.Button(ExtraTextType.FINISH).Dark().OnClick(() => SetDisable(doSFX: true))
                )
                .Spaced(Gap.Huge)
                .Wide(760)
                .At(Anchor.Center)
        );

    private static Image Tally(string icon, ExtraTextType title, out Label amount) =>
        Kit.Row(Kit.Icon(icon, 72), Kit.Label(title).Muted().Left().Grow(), Kit.Label(out amount).Heading().OneLine())
            .Well()
            .Spaced(Gap.Medium);

    /// <summary>
    /// Seconds are shown as a clock: 3725 becomes 01:02:05.
    /// </summary>
    private void UpdateTexts() =>
        (GoldText.Text, EXPText.Text, TimerText.Text) = (
            $"{tempGold:N0}",
            $"{tempEXP:N0}",
            TimeSpan.FromSeconds(Seconds).ToString(@"hh\:mm\:ss")
        );
}
