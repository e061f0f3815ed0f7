using Emberdelve.Game.Rules;
using Emberdelve.Game.Screens;

namespace Emberdelve.Game.World;

/// <summary>The hero among the knights.</summary>
public sealed class PartyResultBox : ResultBox
{
    private readonly UIHero heroColumn = new();
    private UIHero[] knightColumns = null!;

    public override string Name =>
        Game.dungeonType == DungeonType.STAGE
            ? TextHelper.Inst.GetLabeledText(
                TranslateDataBox.Inst.GetDungeonTypeName(Game.dungeonType),
                $"{TranslateDataBox.Inst.GetStageName(Game.targetStage)} - {Game.targetRound + 1}"
            )
            : TranslateDataBox.Inst.GetDungeonTypeName(Game.dungeonType);

    public override void Prepare(bool isClear)
    {
        heroColumn.UpdateSkin(Player.GetHeroCard());
        Pose(heroColumn, isClear);
        var knights = Player.GetHeroCard().GetEquipedKnightTypes();
        foreach (var (i, column) in knightColumns.Index())
        {
            column.Visible = i < knights.Count;
            if (!column.Visible)
                continue;
            column.UpdateSkin(Player.GetKnightInventory().GetKnight(knights[i]));
            Pose(column, isClear);
        }
    }

    // The party cheers a won fight, and hangs its heads over a lost one.
    private static void Pose(UIHero figure, bool isClear)
    {
        if (isClear)
            figure.Cheer();
        else
            figure.Slump();
    }

    protected override void Build(Box root)
    {
        Kit.Many(out knightColumns, Enums.KNIGHT_EQUIP_MAX, _ => new UIHero(1.2f));
        foreach (var column in knightColumns)
            column.Box.Sized(140, 190);
        root.Row(heroColumn.Box.Sized(220, 300), knightColumns)
            .Spaced(Gap.None)
            .Justified(Align.Center)
            .Aligned(Align.End);
    }
}
