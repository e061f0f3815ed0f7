/*
 * Collects three runes in selectedRuneCards and swaps them for one new rune. The slots, the marks
 * in the list and the fusion button are all drawn from that list, so a change to it must be
 * followed by UpdateRuneFusionSlots. SetFusionToggle sets the mode, empties the set and rebuilds
 * the list from the inventory, and DoFusion calls it again after the swap to show the new stock.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

// A set of runes becomes one random rune: of the next level by fusion, of the same level by recombination.
public sealed partial class RunePanel
{
    private const int fusionAbleCount = 3;

    private readonly List<RuneCard> selectedRuneCards = [];
    private RuneToggleType lastestRuneToggleType;

    private bool IsFusing => lastestRuneToggleType == RuneToggleType.FUSION;
    private bool IsSetFull => selectedRuneCards.Count == fusionAbleCount;

    public void SetEnable()
    {
        SetBigPanel(RunePanelType.FUSION);
        SetFusionToggle(lastestRuneToggleType);
    }

    /// <summary>
    /// Gives null for a place not filled yet. Places follow the order of picking, so when the first
    /// of three runes is given back, the other two move up one slot.
    /// </summary>
    public RuneCard? PickSelectedRuneCard(int place) => selectedRuneCards.ElementAtOrDefault(place);

    /// <summary>
    /// Throws if no column holds the card, so the columns must have been rebuilt since the card
    /// entered the inventory.
    /// </summary>
    public RuneFusionColumn PickTargetColumn(RuneCard card) => fusionColumns.First(column => column.tempCard == card);

    public void DoSelectFusionRuneCard(RuneCard card)
    {
        // The state is worked out afresh here, so the rules of the set hold whatever the pressed
        // column last showed.
        if (StateOf(card) != RuneFusionColumnStats.SELECT_ABLE)
        {
            SoundManager.Inst.DoSFX(SoundSFXType.DENIED);
            return;
        }
        selectedRuneCards.Add(card);
        SoundManager.Inst.DoSFX(IsSetFull ? SoundSFXType.CLEAR_ALERT : SoundSFXType.BUTTON_CLICK);
        UpdateRuneFusionSlots();
    }

    public void DoUnSelectFusionRuneCard(RuneCard card)
    {
        selectedRuneCards.Remove(card);
        UpdateRuneFusionSlots();
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
    }

    private void SetFusionToggle(RuneToggleType mode)
    {
        lastestRuneToggleType = mode;
        foreach (var (index, toggle) in runeToggles.Index())
        {
            toggle.SetSelected(index == (int)mode);
            toggle.Interactable = index != (int)mode;
        }
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
        // The set can't be carried over, as the modes have different rules: three runes of one
        // level but mixed categories suit recombination and not fusion. It is emptied before the
        // columns are updated, since their marks are read from it.
        selectedRuneCards.Clear();
        SpawnFusionInventoryCards();
        UpdateRuneFusionSlots();
        var (title, info) = IsFusing
            ? (ExtraTextType.RUNE_FUSION, ExtraTextType.RUNE_FUSION_INFO)
            : (ExtraTextType.RUNE_RECOMBINE, ExtraTextType.RUNE_RECOMBINE_INFO);
        BoxRects[(int)RunePanelType.FUSION].Title.Text = DoFusionButton.Caption.Text = title.Text();
        TextHelper.Inst.DoAnimateText(FusionInfoText, info.Text(), 1);
    }

    private void SpawnFusionInventoryCards()
    {
        var cards = runeInventory
            .GetInventoryRuneCards()
            .OrderByDescending(card => card.runeLevel)
            .ThenBy(card => card.runeType)
            .ToList();
        // Columns are added when short and kept when there are too many. With 5 columns and 3
        // cards, the last two are given null and hide themselves.
        while (fusionColumns.Count < cards.Count)
        {
            fusionColumns.Add(new());
            ColumnHead.Holding(fusionColumns[^1]);
        }
        foreach (var (index, column) in fusionColumns.Index())
            column.SetCard(cards.ElementAtOrDefault(index));
        emptyHint.Visible = cards.Count == 0;
    }

    private void UpdateRuneFusionSlots()
    {
        Array.ForEach(runeFusionSlots, slot => slot.UpdateInfo());
        FusionCountText.Text =
            $"{ExtraTextType.CURRENT_SELECTED.Text()} ( {TextHelper.Counter(selectedRuneCards.Count, fusionAbleCount, "{0} / {1}")} )";
        DoFusionButton.Interactable = IsSetFull;
        foreach (var column in fusionColumns)
        {
            if (column.tempCard is { } card)
                column.SetStats(StateOf(card));
        }
    }

    /// <summary>
    /// Membership is tested first, because a full set rates every rune outside it as NOT_SAME_TYPE,
    /// even one that would fit.
    /// </summary>
    private RuneFusionColumnStats StateOf(RuneCard card) =>
        selectedRuneCards.Contains(card) ? RuneFusionColumnStats.SELECTED
        : !IsSetFull && FitsSet(card) ? RuneFusionColumnStats.SELECT_ABLE
        : RuneFusionColumnStats.NOT_SAME_TYPE;

    private bool FitsSet(RuneCard card)
    {
        // The first rune picked sets the terms for the rest. With an empty set the card is
        // compared with itself and so fits, except for a LEVEL_5 rune in fusion, which is refused
        // outright.
        var first = PickSelectedRuneCard(0) ?? card;
        return card.runeLevel == first.runeLevel
            && (
                !IsFusing
                || (card.runeLevel != RuneLevel.LEVEL_5 && card.GetRuneCategories() == first.GetRuneCategories())
            );
    }

    private void DoFusion()
    {
        // Made before SetFusionToggle empties the set, since the level comes from its first rune.
        // Three LEVEL_2 runes give a LEVEL_3 rune by fusion and a LEVEL_2 rune by recombination.
        // The type is drawn without regard to the runes put in, so the category may change. The
        // button is on only for a full set, which keeps index 0 valid.
        var made = new RuneCard(
            AccDataBox.Inst.PickRandomRuneType(),
            selectedRuneCards[0].runeLevel + (IsFusing ? 1 : 0)
        );
        runeInventory.RemoveRuneCard([.. selectedRuneCards]);
        runeInventory.AddRuneCard(made);
        Array.ForEach(runeFusionSlots, slot => slot.DoFlash());
        TweenHelper.Inst.PunchScaleButton(DoFusionButton, 1);
        UIParticleManager.Inst.SpawnParticle(UIParticleIndex.GET_ITEM, DoFusionButton);
        MainAccManager.Inst.UpdateRuneSlots(MainAccManager.EverySlot);
        SetFusionToggle(lastestRuneToggleType);
        // Has to follow SetFusionToggle: until the columns are rebuilt none of them holds the new
        // rune, and PickTargetColumn would throw.
        runeCallbackBox.DoPop(made, PickTargetColumn(made).Box);
    }
}
