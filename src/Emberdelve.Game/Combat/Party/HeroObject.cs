/*
 * Adapts the shared party unit to the one hero that the player owns: stats, skills, name and icon
 * come from a HeroCard, its level from the guild's, and results are passed on to the HUD, quests
 * and game-over check. InitializeHero must come first, since most members read the card.
 * DoAutoMove runs the dash countdown before the base movement; Approach and Engage then spend or
 * restart it. Skills fire by two ways: Cast, which DoSkillInst calls for a button, and
 * AutoSkillProgress for those on timers.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>The player's hero on the field. The joystick steers it; left alone, it fights by itself.</summary>
public sealed class HeroObject() : PartyUnit(UnitType.HERO)
{
    private const float farDashTimeStart = 1;

    /// <summary>Seconds until the hero may dash to a far enemy; -1 once it may.</summary>
    private float farDashTime = 0.5f;

    public HeroCard heroCard { get; private set; } = null!;

    protected override long FullHp => UnitStats.GetCompleteHP();
    protected override long FullDef => UnitStats.GetCompleteDEF();
    /// <summary>
    /// Reckoned anew at each read, so it follows weaponRange: a range of 1.5 gives 3, where a
    /// target at 3 is walked to and one at 3.1 may be dashed to.
    /// </summary>
    private float farDashDist => 2 * weaponRange;

    public void InitializeHero(HeroCard card)
    {
        heroCard = card;
        heroBody.Initialize(card);
        EnterField(MinimapPieceType.FIELD_HERO);
    }

    public HeroCard GetHeroCard() => heroCard;

    public HeroCard GetBattleHeroCard() => heroCard;

    public HeroType GetHeroType() => heroCard.heroType;

    public bool IsSkilling() => heroBody.IsSkilling();

    public override int GetLevel() => DataManager.Inst.GetGuildLevel();

    public override string GetNameString() => heroCard.GetHeroNameString();

    public override Sprite? GetIconImage() => heroCard.GetIconImage();

    /// <summary>
    /// UnitStats is replaced first because FullHp and FullDef read it.
    /// </summary>
    public override void UpdateStats(bool updateHP)
    {
        UnitStats = heroCard.GetLastStats();
        UnitStats.UpdatePlayStats();
        UpdateExtras();
        ApplyFullHp(updateHP);
    }

    /// <summary>Takes on new equipment: its stats, its look, and full health.</summary>
    public void UpdateEquipments()
    {
        UpdateStats(updateHP: true);
        heroBody.UpdateAll();
    }

    public override void UpdateSkills() => SetSkills(heroCard.GetSkillsAll());

    public override void DoAutoMove()
    {
        DashProgress();
        base.DoAutoMove();
    }

    /// <summary>Fires the skills that go off on their own timer.</summary>
    public void AutoSkillProgress()
    {
        // By index: a kill can begin the next round, which builds the slots anew.
        for (var i = 0; isAlive && i < autoTimerSkills.Count; i++)
        {
            var piece = autoTimerSkills[i];
            if (!piece.SkillAble())
                continue;
            // Reset before firing, since the burst or cast may rebuild the slots and this piece
            // may then no longer be among them.
            piece.ResetTime();
            MainPlayerController.Inst.UpdateSkillColumn(piece.myIndex);
            if (SoulOf(piece) is { } soul)
                soul.DoTimerBurst();
            else
                heroBody.DoSkillAuto(piece.tempSkill, automoveTarget);
        }
    }

    /// <summary>Casts a skill at the press of its button.</summary>
    public void DoSkillInst(UnitSkillPiece piece)
    {
        // A press while dead or before the skill is ready does nothing, not even halt the hero.
        if (!isAlive || !piece.SkillAble())
            return;
        Halt();
        Cast(piece);
    }

    public override long TakeDamage(DamageEntity hit, Action? callback = null)
    {
        SoundManager.Inst.DoRockHit();
        return base.TakeDamage(hit, callback);
    }

    public override void SetDie(Vector2 direction)
    {
        base.SetDie(direction);
        DungeonManager.Inst.CheckGameOver(DungeonGameOverType.DEAD);
    }

    protected override void OnHpChanged() => FightManager.Inst.UpdatePlayerHp();

    protected override void DoTakeDamageAnimation()
    {
        FightUIManager.Inst.DoTakeDamageFlash();
        base.DoTakeDamageAnimation();
    }

    protected override void ReadPotions()
    {
        base.ReadPotions();
        potionDamageIncrease = PotionManager.Inst.GetAbility(UnitStatsType.LAST_DAMAGE_INCREASE);
        potionDamageDecrease = PotionManager.Inst.GetAbility(UnitStatsType.LAST_DAMAGE_DECRESE);
        potionMoveSpeed = PotionManager.Inst.GetAbility(UnitStatsType.MOVE_SPEED);
    }

    /// <summary>
    /// The zero comes after the base call, so that it overrides whatever that worked out.
    /// </summary>
    protected override void UpdateExtras()
    {
        base.UpdateExtras();
        if (StandsAndFights)
            skillAccleration = 0;
    }

    /// <summary>
    /// A dash replaces the walk for this call only, and restarts the countdown, so the next far
    /// approach walks until it has run out.
    /// </summary>
    protected override void Approach(Vector2 direction, float distance)
    {
        if (distance <= farDashDist || !FarDashAble())
        {
            base.Approach(direction, distance);
            return;
        }
        SetRot(direction);
        DoSlashDash(direction);
        ResetDashTime();
    }

    /// <summary>
    /// Each engagement restarts the countdown, so a dash needs a full second of DoAutoMove time
    /// since the last blow. With autoSkilling off it goes straight to DoAttack.
    /// </summary>
    protected override void Engage(LivingEntity target, Vector2 direction)
    {
        ResetDashTime();
        if (MainPlayerController.Inst.autoSkilling)
            base.Engage(target, direction);
        else
            DoAttack(target, direction);
    }

    protected override void Cast(UnitSkillPiece piece)
    {
        base.Cast(piece);
        MainPlayerController.Inst.UpdateSkillColumn(piece.myIndex);
        DataManager.Inst.DoQuest(TownQuestType.USE_SKILL, 1);
    }

    private bool FarDashAble() => farDashTime < 0;

    private void ResetDashTime() => farDashTime = farDashTimeStart;

    /// <summary>
    /// A step past zero, such as 0.01 less 0.016, already allows the dash; landing on exactly 0
    /// does not until the next call makes it -1.
    /// </summary>
    private void DashProgress() => farDashTime = farDashTime > 0 ? farDashTime - Time.Delta : -1;
}
