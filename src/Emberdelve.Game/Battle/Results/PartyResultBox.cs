/*
 * Shows the hero and the knights for the kinds of fight that have no prize of their own to
 * present. It has no finale, so the inherited Finish hands control straight back to the panel.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>The hero among the knights.</summary>
public sealed class PartyResultBox(Func<float, IResultFigure> figure) : ResultBox
{
    private static readonly ResultParty.Sizes Figures = new(2, new(220, 300), 1.2f, new(140, 190));

    internal override ResultParty Party { get; } = new(figure, Figures);

    public override string Name =>
        Game.dungeonType == DungeonType.STAGE
            ? TextHelper.Inst.GetLabeledText(
                TranslateDataBox.Inst.GetDungeonTypeName(Game.dungeonType),
                $"{TranslateDataBox.Inst.GetStageName(Game.targetStage)} - {Game.targetRound + 1}"
            )
            : TranslateDataBox.Inst.GetDungeonTypeName(Game.dungeonType);

    public override void Prepare(bool isClear) => Party.Prepare(isClear);

    protected override void Build(Box root) => root.Holding(Party);
}
