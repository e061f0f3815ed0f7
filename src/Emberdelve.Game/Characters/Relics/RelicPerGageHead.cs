/*
 * Holds one gauge for each entry of relicStatsTypes and fills them by position, so a card's levels
 * and stats must keep that same order. SetEnable shows the card as it stands, while
 * GenerateFromDungeon rolls it first and then runs the gauges up from zero to the result.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>The four gauges of a relic, in its popup and in the result of its dungeon.</summary>
public sealed class RelicPerGageHead : Widget
{
    private readonly RelicPerGage[] perGages = [.. AccDataBox.relicStatsTypes.Select(stat => new RelicPerGage(stat))];
    private Box NonGettedBox = null!;

    public void SetEnable(RandomRelicType type)
    {
        var card = DataManager.Inst.GetRelicCard(type);
        // Zip stops at the shortest sequence, so a gauge without a matching level and value would
        // keep what it showed before.
        foreach (var (gauge, level, value) in perGages.Zip(card.abilityLevels, card.ToStats()))
            gauge.SetEnable(level, value);
    }

    public void SetEmpty() => Array.ForEach(perGages, gauge => gauge.SetEmpty());

    public void SetNotGettedBox(bool shown) => NonGettedBox.Visible = shown;

    /// <summary>Rolls the relic anew and counts the clear at once; calls back when the last gauge has run up.</summary>
    public void GenerateFromDungeon(RandomRelicType type, float duration, float delay, Action? callback)
    {
        var card = DataManager.Inst.GetRelicCard(type);
        // Copied before the roll, because GenerateRandomOption changes the card itself and the
        // gauges need the old levels to show the difference.
        var before = card.CopyThis();
        RelicPanel.GenerateRandomOption(type);
        card.AddClearCount();
        SetNotGettedBox(false);
        var (values, running) = (card.ToStats(), perGages.Length);
        foreach (var (i, gauge) in perGages.Index())
            gauge.DoLerp(before.abilityLevels[i], card.abilityLevels[i], values[i], duration, delay, CallbackComplete);

        void CallbackComplete()
        {
            // The gauges share this callback and the counter running. With four gauges, the first
            // three calls only count down and the fourth invokes the caller's callback, which may
            // be null.
            if (--running == 0)
                callback?.Invoke();
        }
    }

    protected override void Build(Box root) =>
        root.Column(perGages)
            .Spaced(Gap.Medium)
            .Well()
            .With(
                NonGettedBox = Kit.Image("ui/rounded")
                    .Tinted(Theme.Night.WithAlpha(0.72f))
                    .Fill()
                    .Holding(Kit.Label("caption.relic.notWon").Heading().Set(label => label.IsPassing = true))
                    .Hidden()
            );
}
