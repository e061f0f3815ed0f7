/*
 * Fills a row from a RankedPlayer and a slot: the card worn there, the slot's force level and one
 * stats text per stat. UpdateInfo reads the card and level once and hands the same pair to each
 * stats text, so the lines agree with the icon and level above them. The profile box passes a
 * power, while RankEquipmentColumn passes null.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>A piece that a ranked player wears, with its slot's force level and its stats.</summary>
public sealed class RankProfileEquipColumn : Widget
{
    private readonly ItemIcon itemIcon = new();
    private readonly ForceLevelText forceLevelText = new() { spawnBackgroundParticle = false };
    private readonly RankingEquipStatsText[] rankingEquipStatsTexts = RankingEquipStatsText.OnePerStat();
    private Label NameText = null!;
    private Label PowerText = null!;

    /// <param name="power">None where the row around it shows the power.</param>
    public void UpdateInfo(RankedPlayer player, EquipmentType slot, long? power)
    {
        // A slot with no info counts as force level 0.
        var (card, forceLevel) = (
            player.equipInfo.GetEquipedCard(slot),
            player.GetEquipmentSlotInfo(slot)?.SlotLevel ?? 0
        );
        itemIcon.SetEnable(card);
        TextHelper.Inst.SetEquipmentNameText(NameText, card);
        forceLevelText.UpdateText(visibleZero: true, forceLevel);
        // A null power formats to an empty text; 1234567 becomes 1,234,567 in a culture that
        // groups by commas.
        PowerText.Text = $"{power:N0}";
        foreach (var line in rankingEquipStatsTexts)
            line.UpdateInfo(card, forceLevel);
    }

    protected override void Build(Box root) =>
        root.Row(
                itemIcon.Box.Sized(120),
                Kit.Column(
                        Kit.Row(
                            forceLevelText,
                            Kit.Label(out NameText).Font(30).Left().OneLine().Grow(),
                            Kit.Label(out PowerText).Gold().OneLine()
                        ),
                        Kit.Grid(3, rankingEquipStatsTexts).Spaced(Gap.Tiny)
                    )
                    .Spaced(Gap.Tiny)
                    .Justified(Align.Center)
                    .Grow()
            )
            .Well()
            .Padded(Gap.Medium, Gap.Small)
            .Spaced(Gap.Medium);
}
