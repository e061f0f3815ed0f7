/*
 * Shows a queue's progress as a gauge, a looping line of text and the number of units reserved.
 * The owner calls UpdateInfo with the card whenever it may have changed. Of is also used by the
 * town button's gauges, so both places show the same fraction.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>How far a queue's current unit has come, and how many wait behind it.</summary>
public sealed class FurnaceProgress : Widget
{
    private const float TypingSeconds = 1.5f;

    private Label processingText = null!,
        reservationText = null!;
    private UIGage gage = null!;

    internal static float BuildTimeOf(FurnaceCard card) =>
        ItemDataBox.Inst.GetFurnaseInformation(card.targetItemIndex).buildTime;

    /// <summary>
    /// FurnaceTime counts down, so with 15 left of 60 the result is 0.75. An idle queue gives 0.
    /// </summary>
    internal static float Of(FurnaceCard card) => card.IsWorking() ? 1f - card.FurnaceTime / BuildTimeOf(card) : 0f;

    public void UpdateInfo(FurnaceCard card)
    {
        gage.UpdateGage(Of(card));
        gage.SetText(
            card.IsWorking() ? TextHelper.Inst.GetPercentageString(Of(card)) : Texts.Get("caption.state.idle")
        );
        reservationText.Text = card.IsWorking()
            ? $"{ExtraTextType.RESERVATION.Text()} (<color=yellow>{card.ReservateCount}</color>)"
            : "";
        // UpdateInfo runs every second while the panel is open, so the loop starts only if none is
        // running; otherwise the typing would begin again on each tick.
        if (!card.IsWorking())
            OnHide();
        else if (IsShown && !Tween.IsTweening(processingText))
            TextHelper.Inst.DoAnimateTextLoop(
                processingText,
                ExtraTextType.FURNACE_PROCESSING.Text() + "...",
                TypingSeconds
            );
    }

    protected override void Build(Box root) =>
        root.Column(
                Kit.Widget(out gage).High(36),
                Kit.Row(
                        Kit.Label(out processingText).Small().Muted().Left().OneLine().Grow(),
                        Kit.Label(out reservationText).Small().OneLine()
                    )
                    .High(38)
            )
            .Spaced(Gap.None);

    /// <summary>
    /// Also called directly for an idle queue. Once the tween is gone, the next UpdateInfo on a
    /// shown, working queue can start it again.
    /// </summary>
    protected override void OnHide()
    {
        Tween.Kill(processingText);
        processingText.Text = "";
    }
}
