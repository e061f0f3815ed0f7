/*
 * Puts names into labels with their colours, and builds phrases from translated words. Single
 * words come from TranslateDataBox, the patterns that join them from Texts, so that a language can
 * choose its own order, and the colours from ColorBox. The Set methods write to a label, while the
 * Get methods return a string, in some cases with colour tags for rich text.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game;

public sealed partial class TextHelper
{
    private static TranslateDataBox Words => TranslateDataBox.Inst;

    /// <summary>
    /// Relies on both tier enums having the same numbers, since the cast carries over only the
    /// number.
    /// </summary>
    public void SetTierText(Label text, ItemTier tier) => SetTierText(text, (EquipmentTier)tier);

    public void SetTierText(Label text, EquipmentTier tier) => Show(text, Words.GetItemTierString(tier), tier);

    public void SetEquipmentNameText(Label text, EquipmentCard equipment) =>
        ShowWithTier(text, equipment.GetNameString(), equipment.GetEquipmentTier());

    public void SetAccNameText(Label text, AccCard accessory, bool skipFront = false)
    {
        // The accessory's tier is cast so that it shares the words and colours of equipment tiers.
        var tier = (EquipmentTier)accessory.GetItemTier();
        if (skipFront)
            Show(text, accessory.GetNameString(), tier);
        else
            ShowWithTier(text, accessory.GetNameString(), tier);
    }

    public void SetHeroTitleText(Label text, HeroTitleType title)
    {
        var info = HeroDataBox.Inst.GetHeroTitleInformation(title);
        text.Text = info.GetTitleString();
        // Replaces a colour that the label may still have from an earlier text, such as that of a
        // tier, before the gradient is set.
        text.Color = Color.White;
        text.Gradient = ColorBox.Inst.GetTextGradient(info.gradientType);
    }

    public void SetLeagueNameText(Label text, LadderTier ladderTier)
    {
        var name = Words.GetLadderTierNames(ladderTier);
        // The name for NONE stands alone; a real league's name is set into the league pattern.
        text.Text = ladderTier == LadderTier.NONE ? name : Texts.Format("join.league", name);
        text.Gradient = ColorBox.Inst.GetLadderTierGradients(ladderTier);
    }

    /// <summary>
    /// The default score stands for a player without a record. It is a float, so it is compared
    /// with a tolerance and not for equality.
    /// </summary>
    public void SetTimerLadderScoreText(Label text, float score) =>
        text.Text = Enums.Approximately(score, RankInventory.RankScoreDefault)
            ? Texts.Get("caption.state.noRecord")
            : GetTimerLadderTimerString(score);

    public string GetSlotName(EquipmentType slot) =>
        Texts.Format("join.slotForce", $"<color=yellow>{Words.GetEquipmentString(slot)}</color>");

    /// <summary>What opens a locked thing, such as "Unlock Hero Level Lv.10" in English, with the value in yellow.</summary>
    public string GetUnlockAtText(ExtraTextType requirement, object value) =>
        Texts.Format(
            "join.unlockAt",
            Words.GetExtraTextStrings(ExtraTextType.UNLOCK),
            Words.GetExtraTextStrings(requirement),
            $"<color=yellow>{value}</color>"
        );

    /// <summary>A value behind its label, as "Server: Asia" is in English.</summary>
    public string GetLabeledText(string label, object value) =>
        Texts.Format("join.labeled", label, value is int or long ? $"{value:N0}" : value);

    /// <summary>A name behind a tag such as its tier, as "[Rare] Iron Longsword" is in English.</summary>
    public string GetTaggedName(string tag, string name) => Texts.Format("join.tierName", tag, name);

    /// <summary>
    /// The tier serves twice: its word becomes the tag before the name, and its colour covers the
    /// whole text.
    /// </summary>
    private void ShowWithTier(Label text, string name, EquipmentTier tier) =>
        Show(text, GetTaggedName(Words.GetItemTierString(tier), name), tier);

    private static void Show(Label text, string words, EquipmentTier tier) =>
        (text.Text, text.Color) = (words, ColorBox.Inst.GetTierColor(tier));
}
