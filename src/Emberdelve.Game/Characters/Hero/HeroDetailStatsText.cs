/*
 * Wraps a stat's text in a pressable row that passes its stat to the detail panel. Initialize
 * gives the inner text its stat and name, and SetText then fills in the values.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>A stat's row that asks for its explanation when it is pressed.</summary>
public sealed class HeroDetailStatsText(UnitStatsType myType, HeroStatsDetailPanel panel) : Widget
{
    /// <summary>
    /// AddSpecials is switched on for the AD row alone.
    /// </summary>
    private readonly StatsText statsText = new() { AddSpecials = myType == UnitStatsType.AD };

    public void Initialize() => statsText.Initialize(myType, includeNameText: true);

    public void SetText(IUnitStats stats, bool isHero) => statsText.SetText(stats, isHero, updateColor: false);

    protected override void Build(Box root) => root.Holding(Kit.Tappable(out _, statsText).OnClick(DoTrigger));

    private void DoTrigger()
    {
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
        panel.DoInfo(myType);
    }
}
