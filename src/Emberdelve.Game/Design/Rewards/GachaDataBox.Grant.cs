namespace Emberdelve.Game.Rules;

// Turns reward pieces into player state.
public sealed partial class GachaDataBox
{
    private static DataManager Player => DataManager.Inst;

    /// <summary>Grants each piece, but for costumes and titles, which the achievement screen pays itself.</summary>
    /// <param name="doQuest">The pieces were drawn, and count for the guide's gacha quests.</param>
    public void GivePieceRewards(IEnumerable<GachaRollPiece> gachaRollPieces, bool doQuest)
    {
        foreach (var piece in gachaRollPieces)
            Give(piece, doQuest);
        TimeManager.Inst.SendPromptSave();
    }

    private void Give(GachaRollPiece piece, bool doQuest)
    {
        switch (piece.pieceType)
        {
            case GachaRollPieceType.SKILL:
                GiveSkill(piece, doQuest);
                break;
            case GachaRollPieceType.KNIGHT:
                GiveKnight(piece, doQuest);
                break;
            case GachaRollPieceType.ACC:
                Player.AddAccCard(new(piece.GetAccIndex()));
                break;
            case GachaRollPieceType.ITEM_BOX:
                Player.SetItemBoxCount(piece.GetItemBoxType(), true, piece.amount);
                break;
            case GachaRollPieceType.POTION:
                Player.SetPotionCount(piece.GetPotionType(), true, piece.amount);
                break;
            case GachaRollPieceType.COST:
                Player.SetCost(piece.GetCostType(), true, piece.amount);
                break;
            case GachaRollPieceType.INGOT:
                Player.SetIngot(piece.GetMineralType(), true, piece.amount);
                break;
            case GachaRollPieceType.ITEM:
                Player.SetItemCount(true, piece.GetItemIndex(), piece.amount);
                break;
            case GachaRollPieceType.ARTIFACT:
                Player.AddArtifactCount(piece.GetArtifactType());
                break;
            case GachaRollPieceType.NO_ADS:
                Player.SetNoADS();
                break;
        }
    }

    /// <summary>
    /// Pays soul stones for a skill or knight card that holds every copy it can ever take, and marks the piece full.
    /// False for any other piece, which is still to be granted.
    /// </summary>
    public bool GiveForFullCard(GachaRollPiece piece)
    {
        var soulStones = piece.pieceType switch
        {
            GachaRollPieceType.SKILL when Player.GetSkillInventory().GetTotalCountMax(piece.GetSkillIndex()) =>
                SkillDataBox.Inst.GetFullCountSoulGive(piece.GetTier()),
            GachaRollPieceType.KNIGHT when Player.GetKnightInventory().GetTotalCountMax(piece.GetClassType()) =>
                KnightDataBox.Inst.GetFullCountSoulGive(),
            _ => (int?)null,
        };
        if (soulStones is not { } amount)
            return false;
        piece.SetFull();
        Player.SetCost(CostType.SOUL_STONE, true, amount);
        return true;
    }

    private void GiveSkill(GachaRollPiece piece, bool doQuest)
    {
        if (doQuest)
            Player.DoQuest(TownQuestType.SKILL_GACHA, 1);
        Player.GetGoalQuestInventory().AddEXP(GoalQuestTypes.SKILL, 1);
        if (!GiveForFullCard(piece))
            Player.SetSkillCount(piece.GetSkillIndex(), true, 1);
    }

    private void GiveKnight(GachaRollPiece piece, bool doQuest)
    {
        if (doQuest)
            Player.DoQuest(TownQuestType.KNIGHT_GACHA, 1);
        if (!GiveForFullCard(piece))
            Player.SetKnightCount(piece.GetClassType(), true, 1);
    }
}
