using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>An option socket: a stone of the option's tier, or an empty hollow.</summary>
public sealed class OptionStonePiece : Widget
{
    private Image IconImage = null!;

    public void SetEnable(SlotOptionType type, ItemTier tier) =>
        IconImage.Sprite =
            type == SlotOptionType.NONE ? SpriteBox.Inst.OptionStoneNullIcon : SpriteBox.Inst.GetOptionStone(tier);

    protected override void Build(Box root) => root.Sized(32).With(new Image().As(out IconImage).Fill());
}
