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

    /// <summary>The room that a member's figure takes beside others: a little wider than most, for a helmet or a shield.</summary>
    private static readonly Vector2 MemberFigure = HumanoidUnit.FigureSize + new Vector2(0.2f, 0.1f);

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
    /// are. A melee member that has closed in on its target is drawn in the nearest free slot round the target's figure;
    /// the others are parted from each other, from the enemies and from the members in slots.
    /// </summary>
    protected override void OnUpdate()
    {
        var count = Math.Min(fullEnableList.Count, MaxDrawnMembers);
        Span<Vector2> positions = stackalloc Vector2[count];
        Span<bool> spread = stackalloc bool[count];
        Span<Vector2> aims = stackalloc Vector2[count];
        Span<PartySpacing.Figure> enemies = stackalloc PartySpacing.Figure[MaxObstacles];
        var found = 0;
        var field = FightStageManager.Inst.Enemies;
        for (var i = 0; i < field.Count && found < MaxObstacles; i++)
            if (field[i] is { isAlive: true, Node.IsShown: true } enemy)
                enemies[found++] = AtRest(enemy);
        enemies = enemies[..found];

        Span<PartySpacing.Figure> slotted = stackalloc PartySpacing.Figure[count];
        var taken = 0;
        Span<bool> placed = stackalloc bool[count];
        Span<bool> inSlot = stackalloc bool[count];
        Span<Vector2> sizes = stackalloc Vector2[count];
        Span<PartySpacing.Figure> standing = stackalloc PartySpacing.Figure[count];
        Span<PartySpacing.Figure> others = stackalloc PartySpacing.Figure[count];
        Span<Vector2> claimed = stackalloc Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var unit = fullEnableList[i];
            // Where the field's parting drew a member last is where its offset goes on from, so that the two never
            // pull one figure opposite ways.
            unit.KeepApart();
            (positions[i], spread[i]) = (unit.GetMyPos(), unit is { isAlive: true, Node.IsShown: true });
            sizes[i] = SizeOf(unit);
            standing[i] = new(positions[i] + unit.GetDrawOffset() + unit.GetApart(), unit.GetFigureSize());
        }
        // Members that hold a slot round the target that they still strike choose first, so that a newcomer never
        // takes one from under them, and none of them takes the slot that another of them holds; the others then take
        // what is left.
        for (var keeping = 1; keeping >= 0; keeping--)
        for (var i = 0; i < count; i++)
        {
            var unit = fullEnableList[i];
            if (
                placed[i]
                || !spread[i]
                || Striking(unit) is not { } target
                || (unit.SlotTarget == target) != (keeping == 1)
            )
                continue;
            placed[i] = true;
            // The other members as they are drawn now, that a glide into a slot would go through.
            var around = 0;
            for (var j = 0; j < count; j++)
                if (j != i && fullEnableList[j] is { isAlive: true, Node.IsShown: true })
                    others[around++] = standing[j];
            var claims = 0;
            for (var j = 0; j < count; j++)
                if (!placed[j] && spread[j] && fullEnableList[j] is { KeptSlot: { } slot } mate && Holds(mate, target))
                    claimed[claims++] = slot;
            if (
                TakeSlot(unit, sizes[i].Y, target, enemies, slotted[..taken], others[..around], claimed[..claims])
                is var (feet, room)
            )
            {
                (aims[i], spread[i], inSlot[i]) = (feet - positions[i], false, true);
                slotted[taken++] = room;
            }
        }
        for (var i = 0; i < count; i++)
            if (!inSlot[i])
                fullEnableList[i].LeaveSlot();

        Span<(Vector2, Vector2, float)> obstacles = stackalloc (Vector2, Vector2, float)[found + taken];
        for (var i = 0; i < found; i++)
        {
            var (spacing, front) = PartySpacing.Between(MemberFigure, enemies[i].Box.Size);
            obstacles[i] = (new(enemies[i].Box.Center.X, enemies[i].Feet.Y), spacing, front);
        }
        var (memberSpacing, memberFront) = PartySpacing.Between(MemberFigure, MemberFigure);
        for (var i = 0; i < taken; i++)
            obstacles[found + i] = (slotted[i].Feet, memberSpacing, memberFront);
        Span<Vector2> free = stackalloc Vector2[count];
        PartySpacing.Aim(positions, spread, free, obstacles);
        // Where the parting leaves a figure on an enemy's or on a member's placed before it, it stays where it is drawn
        // if that is free, or else goes to the nearest free spot.
        for (var i = 0; i < count; i++)
            if (spread[i])
            {
                var drawn = new PartySpacing.Figure(positions[i] + fullEnableList[i].GetDrawOffset(), sizes[i]);
                var aimed = new PartySpacing.Figure(positions[i] + free[i], sizes[i]);
                if (
                    !PartySpacing.IsFree(aimed, enemies, slotted[..taken])
                    && PartySpacing.IsFree(drawn, enemies, slotted[..taken])
                )
                    free[i] = fullEnableList[i].GetDrawOffset();
                else if (
                    PartySpacing.Nearest(
                        positions[i] + free[i],
                        sizes[i],
                        enemies,
                        slotted[..taken],
                        FreeReach,
                        out var spot
                    )
                )
                    free[i] = spot - positions[i];
                slotted[taken++] = new(positions[i] + free[i], sizes[i]);
            }
        for (var i = 0; i < count; i++)
        {
            var unit = fullEnableList[i];
            if (spread[i])
                unit.SetDrawOffset(
                    PartySpacing.Glide(unit.GetDrawOffset(), free[i], Time.Delta, SpreadLimit(unit.GetDrawOffset()))
                );
            else if (inSlot[i])
                unit.SetDrawOffset(PartySpacing.Glide(unit.GetDrawOffset(), aims[i], Time.Delta, SlotLimit(unit)));
            unit.LeanBack(inSlot[i]);
        }
    }

    // The figures that the field's parting takes, kept from frame to frame so that it makes no garbage.
    private LivingEntity[] partedUnits = new LivingEntity[64];
    private Rect[] partedBoxes = new Rect[64];
    private float[] partedGives = new float[64];
    private Vector2[] partedMoves = new Vector2[64];
    private Vector2[] partedAparts = new Vector2[64];
    private float[] partedLefts = new float[64];
    private int[] partedOrder = new int[64];
    private int[] partedStrikes = new int[64];
    private Vector2[] partedSteps = new Vector2[64];
    private Vector2[] partedLunges = new Vector2[64];
    private Vector2[] partedBends = new Vector2[64];

    /// <summary>
    /// World units a second that a figure's drawing moves at most, beyond its walk, its steps into blows and its
    /// knocks: its glide and the field's parting, each up to the glide's speed.
    /// </summary>
    private const float Stride = 2 * PartySpacing.GlideSpeed;
    private readonly Dictionary<LivingEntity, int> partedAt = new(64, ReferenceEqualityComparer.Instance);

    /// <summary>The area, in square world units, of a figure that gives way to others as much as they do to it.</summary>
    private const float GivingArea = 2;

    /// <summary>The share of its give that a figure keeps while it steps into a blow.</summary>
    private const float StepperGives = 0.05f;

    /// <summary>
    /// After every other move of the drawing, parts whatever figures are still drawn into each other, of both sides,
    /// and puts each among the others by the foot of its body as drawn.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (FightStageManager.Inst is not { } stage)
            return;
        var field = stage.Enemies;
        var count = 0;
        for (var i = 0; i < fullEnableList.Count; i++)
            count = AddParted(fullEnableList[i], count);
        for (var i = 0; i < field.Count; i++)
            count = AddParted(field[i], count);
        if (count == 0)
            return;
        GiveNoMoreThanStrikers(count);
        Array.Clear(partedMoves, 0, count);
        Array.Clear(partedBends, 0, count);
        FieldSpacing.PartHeld(
            partedBoxes.AsSpan(0, count),
            partedGives.AsSpan(0, count),
            partedAparts.AsSpan(0, count),
            partedMoves.AsSpan(0, count),
            partedLefts,
            partedOrder,
            partedStrikes.AsSpan(0, count),
            partedSteps.AsSpan(0, count),
            Stride * Time.Delta,
            partedLunges.AsSpan(0, count),
            partedBends.AsSpan(0, count)
        );
        for (var i = 0; i < count; i++)
        {
            var unit = partedUnits[i];
            var drawn = unit.GetDrawnPos();
            if (partedMoves[i] != Vector2.Zero)
                unit.PartBy(partedMoves[i]);
            if (partedBends[i] != Vector2.Zero)
                unit.BendStep(partedBends[i]);
            unit.MarkParted();
            unit.SortByFeet(partedBoxes[i].Bottom + unit.GetDrawnPos().Y - drawn.Y);
            partedUnits[i] = null!;
        }
        partedAt.Clear();
    }

    // Who strikes whom among the figures parted, by their places in the lists.
    private void GiveNoMoreThanStrikers(int count)
    {
        for (var i = 0; i < count; i++)
            partedStrikes[i] =
                partedUnits[i].GetLunge() != Vector2.Zero
                && partedUnits[i].GetLungeTarget() is { } target
                && partedAt.TryGetValue(target, out var struck)
                    ? struck
                    : -1;
        FieldSpacing.HoldStruck(partedGives.AsSpan(0, count), partedStrikes.AsSpan(0, count));
    }

    // A figure that stands on the field, its parting of the last frame eased a little back.
    private int AddParted(LivingEntity unit, int count)
    {
        if (unit is not { isAlive: true, Node.IsShown: true })
            return count;
        if (count == partedUnits.Length)
        {
            var size = count * 2;
            Array.Resize(ref partedUnits, size);
            Array.Resize(ref partedBoxes, size);
            Array.Resize(ref partedGives, size);
            Array.Resize(ref partedMoves, size);
            Array.Resize(ref partedAparts, size);
            Array.Resize(ref partedLefts, size);
            Array.Resize(ref partedOrder, size);
            Array.Resize(ref partedStrikes, size);
            Array.Resize(ref partedSteps, size);
            Array.Resize(ref partedLunges, size);
            Array.Resize(ref partedBends, size);
        }
        var apart = unit.GetApart();
        if (apart != Vector2.Zero)
        {
            // Given back no faster than a figure glides, and what it gives back counts to the parting's move.
            var eased = apart * MathF.Exp(-FieldSpacing.Ease * Time.Delta);
            eased = apart + PartySpacing.Limit(eased - apart, PartySpacing.GlideSpeed * Time.Delta);
            unit.SetApart(eased.LengthSquared() < PartySpacing.Settled * PartySpacing.Settled ? Vector2.Zero : eased);
        }
        partedSteps[count] = unit.MovedSinceParted();
        partedLunges[count] = unit.GetLunge();
        var box = unit.GetFigureBox();
        partedUnits[count] = unit;
        partedAt[unit] = count;
        partedAparts[count] = unit.GetApart();
        partedBoxes[count] = box;
        // A rock stands where it is; one that steps into a blow gives little, so that the blow still meets its target.
        var give = unit is RockUnit ? 0 : Math.Min(1, GivingArea / Math.Max(box.Width * box.Height, 0.01f));
        partedGives[count] = unit.GetLunge() == Vector2.Zero ? give : give * StepperGives;
        return count + 1;
    }

    /// <summary>World units from where the parting draws a figure that it may go to find room.</summary>
    private const float FreeReach = 3;

    /// <summary>World units beyond its reach within which a melee member that heads for its target takes a slot round it.</summary>
    private const float Closing = 0.75f;

    /// <summary>
    /// The target that a melee member has closed in on, if it has; or the one round which it holds a slot and whose
    /// falling figure its swing, begun before the fall, is still to meet, so that it stays there until the swing ends.
    /// </summary>
    private static LivingEntity? Striking(PartyUnit unit)
    {
        if (!unit.GetHeroBody().IsMelee())
            return null;
        if (unit.GetLungeTarget() is { isAlive: false, Node.IsShown: true } fallen && unit.SlotTarget == fallen)
            return fallen;
        return
            unit.automoveTarget is { isAlive: true, Node.IsShown: true } target
            && Vector2.Distance(unit.GetMyPos(), target.GetMyPos())
                <= unit.GetAttackRange() + Closing + (unit.SlotTarget == target ? Closing : 0)
            ? target
            : null;
    }

    /// <summary>Whether a member still strikes the target round which it holds a slot.</summary>
    private static bool Holds(PartyUnit unit, LivingEntity target) =>
        unit.SlotTarget == target && Striking(unit) == target;

    /// <summary>
    /// World units that a member's figure out of a slot may be drawn from its body: as far as a slot's, or as far as it
    /// is drawn now, when it was in a slot farther off, so that it glides back rather than leaps.
    /// </summary>
    private static float SpreadLimit(Vector2 offset) => Math.Max(PartySpacing.MaxSlotOffset, offset.Length());

    /// <summary>The room that a member's figure takes: what it has reached in any frame, and never less than most figures.</summary>
    private static Vector2 SizeOf(PartyUnit unit) => Vector2.Max(MemberFigure, unit.GetReachBox().Size + Breath);

    /// <summary>World units of air kept round a member's own reach, across and up.</summary>
    private static readonly Vector2 Breath = new(0.1f, 0.05f);

    /// <summary>
    /// World units that a member's figure may be drawn from its body in a slot: a member whose blow reaches across the
    /// field, where nobody walks, goes to its target's side wherever it stands; the others stay near their bodies.
    /// </summary>
    private static float SlotLimit(PartyUnit unit) =>
        unit.GetAttackRange() >= AcrossTheField ? float.MaxValue : PartySpacing.MaxSlotOffset;

    /// <summary>World units of range from which a blow reaches across any field.</summary>
    private const float AcrossTheField = 100;

    private static (Vector2 Feet, PartySpacing.Figure Room)? TakeSlot(
        PartyUnit unit,
        float height,
        LivingEntity target,
        ReadOnlySpan<PartySpacing.Figure> enemies,
        ReadOnlySpan<PartySpacing.Figure> taken,
        ReadOnlySpan<PartySpacing.Figure> standing,
        ReadOnlySpan<Vector2> claimed
    )
    {
        var figure = AtRest(target);
        var kept = unit.SlotTarget == target ? unit.KeptSlot : null;
        var drawn = unit.GetMyPos() + unit.GetDrawOffset() + unit.GetApart();
        // Facing its target, a member's lean into its blows stands on the target's side only. Its body was measured
        // this frame, for its size.
        var (ahead, behind) = unit.GetReachAhead();
        var least = MemberFigure.X / 2 - Breath.X / 2;
        (ahead, behind) = (Math.Max(ahead, least) + Breath.X / 2, Math.Max(behind, least) + Breath.X / 2);
        var size = new Vector2(ahead + behind, height);
        if (
            !PartySpacing.Slot(
                unit.GetMyPos(),
                size,
                ahead,
                figure,
                kept,
                enemies,
                taken,
                out var feet,
                out var room,
                drawn,
                SlotLimit(unit),
                standing,
                claimed
            )
        )
            return null;
        unit.TakeSlot(target, feet - figure.Feet);
        return (feet, room);
    }

    /// <summary>
    /// An enemy's figure where it stands, without the step or the knock of a blow, as wide on each side of its feet as
    /// it reaches on the farther one: it turns to face either way, and its neighbours should not have to move when it does.
    /// </summary>
    private static PartySpacing.Figure AtRest(LivingEntity enemy) => AtRest(enemy, enemy.GetReachBox());

    private static PartySpacing.Figure AtRest(LivingEntity enemy, Rect drawn)
    {
        var feet = enemy.GetMyPos() + enemy.GetDrawOffset() + enemy.GetApart();
        var box = new Rect(drawn.Min - (enemy.GetDrawnPos() - feet), drawn.Size);
        var half = Math.Max(feet.X - box.Left, box.Right - feet.X);
        return new(feet, new Rect(feet.X - half, box.Y, 2 * half, box.Height));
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
