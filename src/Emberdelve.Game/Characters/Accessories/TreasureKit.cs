using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>Pieces that the screens of the treasures tab share.</summary>
internal static class TreasureKit
{
    /// <summary>A white cover for <see cref="TweenHelper.FlashImage"/>.</summary>
    public static Image Flash(out Image flash) =>
        flash = Kit.Image("ui/rounded").Fill().Set(image => image.Enabled = false);

    /// <summary>The stat's icon on the corner of a thing's picture.</summary>
    public static Image StatBadge(out Image badge) =>
        badge = new Image().Covering(new(0.02f, 0.64f), new(0.36f, 0.98f));

    /// <summary>A thing's picture, with its name and more lines beside it.</summary>
    public static Box Portrait(Box picture, out Label name, params ReadOnlySpan<Pieces> lines) =>
        Kit.Row(
                picture.Sized(190),
                Kit.Column(Kit.Label(out name).Heading().Left()).Holding(lines).Justified(Align.Center).Grow()
            )
            .Spaced(Gap.Large);

    public static Box Payment(string sprite, out Label amount) =>
        Kit.Row(Kit.Icon(sprite), Kit.Label(out amount).Heading().OneLine()).Justified(Align.Center).Well();

    public static Box SaleProceeds(out Label gold, out Label souls) =>
        Kit.Even(Payment("costs/GOLD", out gold), Payment("costs/SOUL_STONE", out souls));

    extension(AccCard card)
    {
        public Sprite StatIcon => SpriteBox.Inst.GetStatsIcon(card.GetStatsType());

        public string StatName => TranslateDataBox.Inst.GetUnitStatsString(card.GetStatsType());

        public string StatValue => TextHelper.Inst.GetAbiStrings(card.GetStatsType(), card.GetCurrentAbility());
    }
}
