/*
 * Shows the relic that was fought for beside the party and, on a win, rolls its abilities. Prepare
 * holds an instant roll as a pending grant, so the prize is not lost if the show is cut short;
 * Finish drops that hold and makes the roll itself with animation. A loss goes straight back to
 * the panel.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Screens;

namespace Emberdelve.Game.World;

/// <summary>The relic that was fought for, under the party that fought. A win rolls its abilities anew.</summary>
public sealed class RelicResultBox(Func<float, IResultFigure> figure) : ResultBox
{
    private readonly Image RelicIconImage = new();
    private readonly Label RangeText = Kit.Label().Muted();
    private readonly RelicPerGageHead relicPerGageHead = new();

    private const float RelicSize = 170;
    private static readonly ResultParty.Sizes Figures = new(1.5f, new(165, 235), 0.95f, new(105, 160));

    internal override ResultParty Party { get; } = new(figure, Figures);

    public override string Name => Relic.GetNameString();

    private static RandomRelicInformation Relic => AccDataBox.Inst.GetRandomRelicInformation(Game.randomRelicType);

    public override void Prepare(bool isClear)
    {
        Party.Prepare(isClear);
        // Reads ownership as it stands before any roll: an unowned relic appears at half opacity
        // with empty gauges, an owned one in full with its present abilities.
        var isOwned = Player.GetRelicCard(Game.randomRelicType).GotThis();
        (RelicIconImage.Sprite, RelicIconImage.Alpha) = (Relic.IconImage, isOwned ? 1 : 0.5f);
        RangeText.Text =
            $"{TextHelper.Inst.GetPercentageString(Relic.minAbility)} ~ {TextHelper.Inst.GetPercentageString(Relic.maxAblity)}";
        if (isOwned)
            relicPerGageHead.SetEnable(Game.randomRelicType);
        else
            relicPerGageHead.SetEmpty();
        // The stand-by roll has zero durations and no callback, so it can complete without the
        // screen.
        if (isClear)
            PendingGrants.Inst.Hold(this, () => relicPerGageHead.GenerateFromDungeon(Game.randomRelicType, 0, 0, null));
    }

    public override void Finish(bool isClear, Action done)
    {
        if (!isClear)
        {
            done();
            return;
        }
        // The hold must go before the animated roll below, or the relic could be rolled twice for
        // one win.
        PendingGrants.Inst.Release(this);
        Play(SoundSFXType.PURCHASE_LEVEL_1);
        // A relic won for the first time was dimmed by Prepare and turns solid now.
        RelicIconImage.Alpha = 1;
        Burst(UIParticleIndex.GET_ITEM, RelicIconImage);
        // The panel resumes half a second after the roll reports its end, which leaves the new
        // abilities on view for a moment.
        relicPerGageHead.GenerateFromDungeon(Game.randomRelicType, 1.25f, 0.3f, () => After(0.5f, done));
    }

    protected override void Build(Box root) =>
        root.Column(
            // Beside the party rather than beneath it: the relic's gauges take the height.
            Kit.Row(Party, RelicIconImage.Sized(RelicSize)).Justified(Align.Center).Aligned(Align.Center),
            RangeText,
            relicPerGageHead
        );
}
