using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>One of the player's knights. It always fights by itself, with stats that derive from the hero's.</summary>
public sealed class KnightObject() : PartyUnit(UnitType.KNIGHT)
{
    public KnightCard knightCard { get; private set; } = null!;

    public void InitializeKnight(KnightCard card)
    {
        knightCard = card;
        heroBody.Initialize(card);
        EnterField(MinimapPieceType.FIELD_KNIGHT);
    }

    public KnightCard GetKnightCard() => knightCard;

    public ClassType GetClassType() => knightCard.classType;

    public override int GetLevel() => knightCard.GetLevel();

    public override string GetNameString() => knightCard.GetClassNameString();

    public override Sprite? GetIconImage() => knightCard.GetIconImage();

    public override UnitSkill GetOwnedSkill(SkillIndex index) =>
        DataManager.Inst.GetSkill(GetClassType(), index) ?? base.GetOwnedSkill(index);

    public override void UpdateStats(bool updateHP)
    {
        UnitStats = knightCard.GetLastStats(UnitManager.Inst.playerHero.UnitStats);
        UnitStats.UpdatePlayStats();
        UpdateExtras();
        ApplyFullHp(updateHP);
    }

    /// <summary>Sets up the class skills that the knight's level has unlocked.</summary>
    public override void UpdateSkills()
    {
        heroBody.UpdateAll();
        knightCard.UpdateSkillInfo();
        var unlocked = Enums.KNIGHT_SKILL_UNLOCK_LEVELS.Count(level => level <= GetLevel());
        SetSkills([.. knightCard.GetSkillsAll().Take(unlocked)]);
    }

    /// <summary>Leaves the field, with its guards and souls.</summary>
    public override void SetDisable()
    {
        SetSkills([]);
        FightStageManager.Inst.RemovePlayerTree(this);
        base.SetDisable();
    }

    /// <summary>Sits out a ladder fight.</summary>
    public void LadderDisable() => SetDisable();

    /// <summary>The player took the knight out of the party.</summary>
    public void UnEquipDisable()
    {
        SetDisable();
        TownFightManager.Inst.CheckGameOver(TownGameOverType.FIGHT_DEAD);
    }
}
