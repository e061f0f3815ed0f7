namespace Emberdelve.Tools;

/// <summary>A new player's hero on an empty field, for staging fights. Nobody acts until told to.</summary>
public sealed class Arena : IDisposable
{
    /// <summary>More health than any staged fight takes.</summary>
    public const long Endless = 1_000_000_000_000;

    public Arena(int seed = 1)
    {
        Game = GameDriver.InTown(seed);
        TownFightManager.Inst.OnStartStage();
        FightItemManager.Inst.ClearAll();
        ParticleManager.Inst.DisableAllParticles();
        // The town's last blows still float where the staged fight will be drawn.
        foreach (var text in FightTextManager.Inst.Node.GetAllBelow<RisingText>())
            text.SetDisable();
        FightStageManager.Inst.ClearAllMaps();
        Hero.UpdatePosition(Vector2.Zero);
        FightManager.Inst.SetStageStats(StageStats.FIGHT_FIELD);
        PartyActs = false;
    }

    private Arena(GameDriver game)
    {
        Game = game;
        PartyActs = false;
    }

    /// <summary>The first fight of a kind under way, with every menu open and five knights at their best.</summary>
    /// <param name="beforeFight">Given the game before it asks for the fight, as to show its frames.</param>
    /// <param name="underCover">Given the arena once the fight is set up, while the cover still hides it.</param>
    public static Arena InFight(
        DungeonType kind,
        Action<GameDriver>? beforeFight = null,
        Action<Arena>? underCover = null
    )
    {
        var game = GameDriver.WithGemStones(
            0,
            player =>
            {
                foreach (var knightClass in Enum.GetValues<ClassType>().Take(Enums.KNIGHT_EQUIP_MAX))
                {
                    var knight = player.knightInventory.GetKnight(knightClass);
                    knight.level = Enums.KNIGHT_LEVEL_MAX;
                    player.GetHeroCard().GetKnightInfo().OnLoadData(knight);
                }
            }
        );
        beforeFight?.Invoke(game);
        var arena = new Arena(game);
        game.EnterFight(kind, underCover == null ? null : () => underCover(arena));
        arena.PartyActs = false;
        return arena;
    }

    public GameDriver Game { get; }
    public HeroObject Hero => UnitManager.Inst.playerHero;

    /// <summary>Whether the hero and the knights play by themselves.</summary>
    public bool PartyActs
    {
        set => (MainPlayerController.Inst.Enabled, MainPlayerController.Inst.autoSkilling) = (value, value);
    }

    /// <summary>Whatever has not gone back to its pool.</summary>
    public IEnumerable<object> Borrowed =>
        [
            .. FightManager.Inst.enableDamageEntity,
            .. MissileManager.Inst.enableMissiles,
            .. MissileManager.Inst.EnabledSpawners,
            .. ParticleManager.Inst.enableParticles,
            .. ParticleManager.Inst.enableDebuffParticles,
        ];

    /// <summary>A minion that fights, placed relative to the hero.</summary>
    public MinionObject Spawn(
        Vector2 offset,
        EnemyLevelType rank = EnemyLevelType.NORMAL,
        MinionIndex kind = default,
        int level = 1
    )
    {
        var minion = (MinionObject)FightStageManager.Inst.GetMinion();
        minion.Enabled = true;
        minion.SetEnable();
        minion.InitializeMinion(new BattleMinionCard(level, kind, rank), Hero.GetMyPos() + offset, per: 0);
        return minion;
    }

    /// <summary>A minion that stands still and never falls.</summary>
    public MinionObject Dummy(Vector2 offset, EnemyLevelType rank = EnemyLevelType.NORMAL, MinionIndex kind = default)
    {
        var dummy = Spawn(offset, rank, kind);
        dummy.UpdateHp(Endless);
        Game.Frame();
        dummy.Enabled = false;
        dummy.UpdatePosition(Hero.GetMyPos() + offset);
        dummy.DoRealease();
        return dummy;
    }

    /// <summary>Dummies all round the hero; the one to its right is the nearest.</summary>
    public MinionObject[] Surround(int count, float radius) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(i => Dummy(Vector2.UnitX.Rotated(360f * i / count) * (i == 0 ? 0.8f * radius : radius))),
        ];

    /// <summary>Makes these the hero's skills, each ready.</summary>
    public void Equip(params SkillIndex[] skills)
    {
        var loadout = Hero.heroCard.GetSkillInfo();
        loadout.ClearList();
        foreach (var skill in skills)
        {
            DataManager.Inst.GetSkill(skill).skillLev = 1;
            loadout.OnLoadData(skill);
        }
        Hero.UpdateSkills();
        Hero.equipedSkills.ForEach(piece => piece.SetCurrentTime(0));
    }

    /// <summary>Sets a skill off, and answers its caster: the hero, or for a class skill a knight in the hero's place.</summary>
    public PartyUnit Cast(SkillIndex skill)
    {
        if (!SkillDataBox.Inst.GetHeroSkills().Contains(skill))
            return CastAsKnight(skill);
        Equip(skill);
        Hero.automoveTarget = Hero.GetClosestUnit();
        if (Hero.GetSkill(0) is { IsCast: true } piece)
            Hero.DoSkillInst(piece);
        else
            Hero.AutoSkillProgress();
        return Hero;
    }

    public KnightObject Enlist(ClassType knightClass, int level = Enums.KNIGHT_LEVEL_MAX)
    {
        var card = DataManager.Inst.knightInventory.GetKnight(knightClass);
        card.level = level;
        UnitManager.Inst.SpawnKnight(card);
        return UnitManager.Inst.GetEnableKnights()[card];
    }

    /// <summary>Plays for a while, and counts the frames in which a unit lost health.</summary>
    public int CountBlows(LivingEntity victim, int seconds) =>
        Enumerable
            .Range(0, seconds * Time.FramesPerSecond)
            .Count(_ =>
            {
                var before = victim.HPCurrent;
                Game.Frame();
                return victim.HPCurrent < before;
            });

    /// <summary>Sends the knights away, and takes the hero's skills off.</summary>
    public void Disarm()
    {
        foreach (var knight in UnitManager.Inst.GetKnightObjects())
            UnitManager.Inst.RemoveKnight(knight.knightCard);
        Equip();
    }

    public void Dispose() => Game.Dispose();

    // At level 1 a knight has no guard, whose hits could be mistaken for the skill's.
    private KnightObject CastAsKnight(SkillIndex skill)
    {
        var knightClass = Enum.GetValues<ClassType>().First(type => DataManager.Inst.GetSkill(type, skill) is not null);
        var knight = Enlist(knightClass, level: 1);
        knight.UpdatePosition(Hero.GetMyPos());
        knight.heroBody.DoSkill(knight.GetOwnedSkill(skill), knight.GetClosestUnit());
        return knight;
    }
}
