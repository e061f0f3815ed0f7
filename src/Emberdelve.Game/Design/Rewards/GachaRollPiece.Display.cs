/*
 * Turns a piece into what a screen shows: its icon, tier and name. The name is found by switching
 * on pieceType, reading typeIndex through the getter for that kind and asking the data box that
 * holds its descriptions. Nothing is stored here, so each call looks the text up again.
 */
using static Emberdelve.Game.Rules.GachaRollPieceType;

namespace Emberdelve.Game.Rules;

public sealed partial class GachaRollPiece
{
    /// <summary>
    /// Null unless the roll type is SKILL, so a caller has to cope with a piece that has no icon.
    /// </summary>
    public Sprite? GetIconSprite() => rollType == GachaRollType.SKILL ? Skill().IconImage : null;

    /// <summary>
    /// Only skills have a tier of their own; GiveForFullCard uses it to set the soul stones for a
    /// full skill card.
    /// </summary>
    public ItemTier GetTier() => pieceType == SKILL ? Skill().GetSkillTier() : ItemTier.TIER_1;

    public string GetNameString() =>
        pieceType switch
        {
            SKILL => Skill().GetName(),
            KNIGHT => KnightDataBox.Inst.GetClassInformation(GetClassType()).GetName(),
            ACC => AccDataBox.Inst.GetAccInformation(GetAccIndex()).GetName(),
            ITEM_BOX => ItemDataBox.Inst.GetItemBoxInformation(GetItemBoxType()).GetNameString(),
            POTION => PotionDataBox.Inst.GetPotionInformation(GetPotionType()).GetName(),
            COST => TranslateDataBox.Inst.GetCostTypeString(GetCostType()),
            INGOT => MineralDataBox.Inst.GetMineralInformation(GetMineralType()).GetIngotNameString(),
            ITEM => ItemDataBox.Inst.GetItemInformation(GetItemIndex()).GetNameString(),
            ARTIFACT => AccDataBox.Inst.GetArtifactInformation(GetArtifactType()).GetName(),
            COSTUM => HeroDataBox.Inst.GetHeroInformation(GetCostumType()).GetNameString(),
            TITLE => HeroDataBox.Inst.GetHeroTitleInformation(GetHeroTitleType()).GetTitleString(),
            NO_ADS => TranslateDataBox.Inst.GetGachaRollPieceString(NO_ADS),
            _ => "",
        };

    /// <summary>
    /// Casts typeIndex without a check, so it means something only for a skill piece.
    /// </summary>
    private SkillInformation Skill() => SkillDataBox.Inst.GetInformation(GetSkillIndex());
}
