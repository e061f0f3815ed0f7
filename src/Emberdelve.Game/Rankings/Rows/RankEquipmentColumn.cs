/*
 * Extends a ranking row with the equipment of the ranked slot. SetEnable lets the base show the
 * player and score, then turns the ranking type into its slot and fills the piece and its option
 * stones. SetEmpty hides the piece and the new mark, so a row can go back and forth between the
 * two.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>A row of the ranking of one slot: the player, and the piece that they wear in it.</summary>
public sealed class RankEquipmentColumn(int index) : RankedPlayerView(index, figureScale: 0.85f)
{
    private readonly RankProfileEquipColumn piece = new();
    private OptionStonePiece[] optionStones = null!;
    private Image newIconRect = null!;

    public override void SetEnable(int rank, RankingType kind, RankingData entry)
    {
        base.SetEnable(rank, kind, entry);
        var slot = RankPanel_Total.GetEquipTypeToTargetRankType(kind);
        var sockets = entry.GetEquipmentSlotInfo(slot)?.equipmentSlotPieces ?? [];
        piece.Visible = true;
        piece.UpdateInfo(entry, slot, power: null);
        // Walks the views, not the sockets, so a view without a socket is reset to NONE instead of
        // keeping an earlier player's stone.
        foreach (var (i, stone) in optionStones.Index())
        {
            var socket = sockets.ElementAtOrDefault(i);
            stone.SetEnable(socket?.GetSlotOptionType() ?? SlotOptionType.NONE, socket?.GetOptionTier() ?? default);
        }
        // The new mark concerns the player's own row alone, not their entry in the list.
        newIconRect.Visible = isPlayerColumn && MainUIManager.Inst.Rankings.GetFullUserRanks(kind).isNew;
    }

    public override void SetEmpty()
    {
        base.SetEmpty();
        (NameText.Text, ScoreText.Text) = (Texts.Get("slotOption.NONE.name"), "");
        piece.Visible = newIconRect.Visible = false;
    }

    protected override Image BuildCard()
    {
        piece.Box.With(
            Kit.Row(Kit.Widgets(out optionStones, Enums.SLOT_OPTION_COUNT))
                .Spaced(Gap.Tiny)
                .At(Anchor.TopRight, -Gap.Medium, -Gap.Medium)
        );
        return Kit.Column(Kit.Row(Identity().Grow(), ScoreText.Right()), piece, Kit.Alert(out newIconRect))
            .Spaced(Gap.Tiny);
    }
}
