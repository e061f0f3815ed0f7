using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>
/// The player's side of every fight: the hero and the knights on the field. Screens call it after each change of the
/// player's state, so that the units take the new stats at once. It also pools the town's rocks and the soul orbs.
/// </summary>
public sealed class UnitManager : Component
{
    public static readonly LayerMask heroAttackLayers = LayerMask.Of(Layers.Enemy);
    public static readonly LayerMask heroTeamLayers = LayerMask.Of(Layers.Party);
    public static readonly LayerMask enemyAttackLayers = LayerMask.Of(Layers.Party);
    public static readonly LayerMask skillWallsLayer = LayerMask.Of(Layers.Wall);
    public static readonly LayerMask justWallsLayer = LayerMask.Of(Layers.Wall);
    public static readonly LayerMask teamPlayerObstacleLayers = LayerMask.Of(Layers.Wall, Layers.Party);
    public static readonly LayerMask teamEnemyObstacleLayers = LayerMask.Of(Layers.Wall, Layers.Enemy);

    // The hero and the knights that can take the field together, with room to spare.
    private const int MaxDrawnMembers = 16;

    /// <summary>The enemies that the members' figures keep clear of, at most: the first of the field's.</summary>
    private const int MaxObstacles = 48;

    private static readonly Vector2 MemberFigure = HumanoidUnit.FigureSize;

    private readonly OrderedDictionary<KnightCard, KnightObject> enableKnights = [];
    private readonly List<PartyUnit> fullEnableList = [];
    private Pool<KnightObject> poolingKnights = null!;
    private Pool<RockObject> poolingRockObjects = null!;
    private Pool<SoulAnimationObject> poolingSouls = null!;
    private Node UnitHead = null!;
    private Node RockHead = null!;

    public static UnitManager Inst { get; private set; } = null!;

    /// <summary>Absent only until <see cref="SpawnHero"/>.</summary>
    public HeroObject playerHero { get; private set; } = null!;

    public bool HasHero() => fullEnableList.Count > 0;

    public bool HasAliveHeros() => fullEnableList.Exists(unit => unit.isAlive);

    public HeroObject GetControllHeroObject() => playerHero;

    public IReadOnlyDictionary<KnightCard, KnightObject> GetEnableKnights() => enableKnights;

    public List<KnightObject> GetKnightObjects() => [.. enableKnights.Values];

    /// <summary>The hero and then the knights, dead or alive. The enemy team has no list.</summary>
    /// <summary>The members, without a copy: for what runs every frame.</summary>
    public IReadOnlyList<LivingEntity> GetPartyFigures() => fullEnableList;

    public List<LivingEntity> GetPlayerTeamUnits(TeamType team) => team == TeamType.PLAYER ? [.. fullEnableList] : [];

    public void SpawnHero()
    {
        playerHero = GetHeroTp();
        fullEnableList.Add(playerHero);
        playerHero.SetEnable();
        playerHero.InitializeHero(DataManager.Inst.GetHeroCard());
        FightHud.SetControllHero(playerHero);
        DataManager.Inst.userStats.GuildUpgradeCallback();
    }

    public void SpawnKnight(KnightCard card)
    {
        var knight = GetKnightTp();
        enableKnights.Add(card, knight);
        fullEnableList.Add(knight);
        knight.SetEnable();
        knight.UpdatePosition(BesideHero(Chance.Direction()));
        knight.InitializeKnight(card);
        TellController();
    }

    public void RemoveKnight(KnightCard card) => Withdraw(card).UnEquipDisable();

    /// <summary>Brings the knights in line with the round that begins: none in a ladder fight, otherwise all equipped ones.</summary>
    public void KnightInitializeAll()
    {
        if (GameManager.Inst.dungeonType == DungeonType.LADDER_DUNGEON)
        {
            foreach (var card in enableKnights.Keys.ToList())
                Withdraw(card).LadderDisable();
            return;
        }

        ForKnights(knight => knight.InitializeStats());
        var equipped = playerHero.heroCard.GetEquipedKnightTypes().Select(DataManager.Inst.knightInventory.GetKnight);
        foreach (var card in equipped.Where(card => !enableKnights.ContainsKey(card)))
            SpawnKnight(card);
    }

    /// <summary>Places the hero, with the knights in a ring round it or on the timer ladder's own points.</summary>
    public void SetHeroPosition(Vector2 position, DungeonType dungeonType)
    {
        playerHero.UpdatePosition(position);
        foreach (var (i, knight) in enableKnights.Values.Index())
        {
            knight.UpdatePosition(
                dungeonType == DungeonType.TIMER_LADDER_DUNGEON
                    ? FightStageManager.Inst.GetDungeonObject()!.GetKnightPositions()[i]
                    : BesideHero(IAngle.FloatToVector2Direction(360 / enableKnights.Count * i))
            );
        }
    }

    public void DoMakeIdleAll() => ForParty(unit => unit.DoAnimation(UnitAniType.IDLE));

    public void DoStartFight() => ForParty(unit => unit.DoStartFight());

    public void DoResetRound() => ForParty(unit => unit.DoResetRound());

    public void DoResurecction() => ForParty(unit => unit.DoResurecction());

    public void UpdateAll() => ForParty(unit => unit.InitializeStats());

    public void UpdateHeroTargeting() => ForParty(unit => unit.automoveTarget = unit.GetClosestUnit());

    public void PotionCallback(PotionType potionType) => ForParty(unit => unit.PotionCallback(potionType));

    public void EquipmentForceCallback() => UpdateHeroKnights();

    public void CheckPowerPopup() => FightHud.CheckPowerUpPopup(playerHero.UnitStats);

    public void HeroUpgradeCallback(bool popUp)
    {
        RefreshStats();
        if (popUp)
            CheckPowerPopup();
    }

    public void KnightUpgradeCallback() =>
        ForKnights(knight =>
        {
            knight.UpdateStats(updateHP: false);
            knight.UpdateSkills();
        });

    public void UpdateHeroKnights()
    {
        RefreshStats();
        FightHud.UpdatePowerText();
    }

    public void HeroForceCallback(bool doChangeWeapon)
    {
        if (doChangeWeapon)
            UpdateHero();
        else
            RefreshStats();
        CheckPowerPopup();
    }

    public void OptionCallback()
    {
        UpdateHeroKnights();
        CheckPowerPopup();
    }

    public void CostumCallback(bool updateStats)
    {
        if (updateStats)
            playerHero.UpdateStats(updateHP: false);
        playerHero.CostumCallback();
    }

    public void UpdateHero()
    {
        playerHero.UpdateEquipments();
        ForKnights(knight => knight.UpdateStats(updateHP: false));
    }

    /// <summary>Shows or hides the town's rocks as a group.</summary>
    public void SetRockHead(bool shown) => RockHead.Visible = shown;

    public RockObject GetRockObject() => poolingRockObjects.Take();

    public void DespawnAllPoolingRocks()
    {
        foreach (var rock in poolingRockObjects.All.Where(rock => rock.isAlive))
            rock.SetRoundDelete();
    }

    public SoulAnimationObject GetSoulAnimationObject() => poolingSouls.Take();

    public void DespawnAllSoulObjects()
    {
        foreach (var soul in poolingSouls.All)
            soul.SetDisable();
    }

    protected override void OnAttach()
    {
        UnitHead = Node.AddChild(nameof(UnitHead));
        RockHead = Node.AddChild(nameof(RockHead));
        poolingKnights = new(UnitHead, () => new KnightObject());
        poolingRockObjects = new(RockHead, () => new RockObject());
        poolingSouls = new(Node.AddChild("SoulHead"), () => new SoulAnimationObject());
    }

    protected override void OnWake() => Inst = this;

    /// <summary>
    /// Draws the members apart where their figures would cover each other or an enemy's; their bodies stay where they
    /// are.
    /// </summary>
    protected override void OnUpdate()
    {
        var count = Math.Min(fullEnableList.Count, MaxDrawnMembers);
        Span<Vector2> positions = stackalloc Vector2[count];
        Span<bool> spread = stackalloc bool[count];
        Span<Vector2> aims = stackalloc Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var unit = fullEnableList[i];
            (positions[i], spread[i]) = (unit.GetMyPos(), unit is { isAlive: true, Node.IsShown: true });
        }
        Span<(Vector2, Vector2, float)> obstacles = stackalloc (Vector2, Vector2, float)[MaxObstacles];
        var enemies = FightStageManager.Inst.Enemies;
        var found = 0;
        for (var i = 0; i < enemies.Count && found < MaxObstacles; i++)
            if (enemies[i] is { isAlive: true, Node.IsShown: true } enemy)
            {
                var (spacing, front) = PartySpacing.Between(MemberFigure, enemy.GetFigureSize());
                obstacles[found++] = (enemy.GetDrawnPos(), spacing, front);
            }
        PartySpacing.Aim(positions, spread, aims, obstacles[..found]);
        for (var i = 0; i < count; i++)
            if (spread[i])
                fullEnableList[i]
                    .SetDrawOffset(PartySpacing.Glide(fullEnableList[i].GetDrawOffset(), aims[i], Time.Delta));
    }

    private HeroObject GetHeroTp() => UnitHead.AddOnChild(new HeroObject());

    private KnightObject GetKnightTp() => poolingKnights.Take();

    /// <summary>One unit from the hero, or nearer where a wall is in the way.</summary>
    private Vector2 BesideHero(Vector2 direction) => IAttackHelper.GetTeleportPos(playerHero.GetMyPos(), direction, 1);

    private KnightObject Withdraw(KnightCard card)
    {
        var knight = enableKnights[card];
        enableKnights.Remove(card);
        fullEnableList.Remove(knight);
        TellController();
        return knight;
    }

    // The hero comes first in the list, and the knights build on its new stats.
    private void RefreshStats()
    {
        ForParty(unit => unit.UpdateStats(updateHP: false));
        FightManager.Inst.UpdatePlayerHp();
    }

    private void TellController() => MainPlayerController.Inst.UpdateControllKnights([.. enableKnights.Values]);

    private void ForParty(Action<PartyUnit> action) => fullEnableList.ForEach(action);

    private void ForKnights(Action<KnightObject> action) => GetKnightObjects().ForEach(action);
}
