/*
 * Shows a timed offer with its countdown as the caption, and hides itself when the time runs out.
 * The time is read afresh from the inventory at each tick, so no counter is kept here.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>The button of a timed offer in town, with the time that is left to take it.</summary>
public sealed class TimeInappButton(FastIapType myType) : OfferButton(TimedOffers.PackageOf(myType))
{
    public bool GetEnable() => Visible;

    public int LeftTime() => DataManager.Inst.GetInappInventory().GetFastLeftTime(myType);

    public bool TickAble() => LeftTime() > 0;

    public void SetEnable(bool doAni)
    {
        Show();
        UpdateTimerText();
        if (doAni)
            UIParticleManager.Inst.SpawnParticle(UIParticleIndex.GET_ITEM, Box);
    }

    /// <summary>
    /// Restores the state without the particle burst, which is left for callers that pass doAni.
    /// </summary>
    public void FirstCheck()
    {
        if (TickAble())
            SetEnable(doAni: false);
        else
            SetDisable();
    }

    /// <summary>
    /// Only updates or hides. A hidden button stays hidden, even with time left, until SetEnable or
    /// FirstCheck shows it.
    /// </summary>
    public void TimerTicking()
    {
        if (TickAble())
            UpdateTimerText();
        else
            SetDisable();
    }

    private void UpdateTimerText() => TextHelper.Inst.SetTimerText(Caption, LeftTime(), onlyMinute: true);

    protected override void OnWake() => TimeManager.Inst.OnOfferSecond(myType, TimerTicking);

    protected override void OnDestroy() => TimeManager.Inst.OffOfferSecond(myType, TimerTicking);
}
