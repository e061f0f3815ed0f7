using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>The pools of world effects. In battery-saving mode it shows only those of statuses.</summary>
public sealed class ParticleManager : Component
{
    private static readonly ParticleIndex[] mineralHitDic = Numbered("ROCK_MINERAL_HIT_");
    private static readonly ParticleIndex[] mineralDeadDic = Numbered("ROCK_MINERAL_DEAD_");
    private static readonly ParticleIndex[] stoneHitDic = Numbered("STONE_HIT_");
    private static readonly ParticleIndex[] stoneDeadDic = Numbered("STONE_DEAD_");

    private readonly Dictionary<ParticleIndex, Pool<ParticleObject>> poolingParticles = [];
    private readonly Dictionary<DebuffParticleIndex, Pool<DebuffParticle>> poolingDebuffParticles = [];
    private Pool<RangeCircle> poolingRangeRenderer = null!;
    private Pool<FlyingShot> poolingShots = null!;

    public static ParticleManager Inst { get; private set; } = null!;

    public IEnumerable<ParticleObject> enableParticles =>
        poolingParticles.Values.SelectMany(pool => pool.All).Where(particle => particle.GetEnable());

    public IEnumerable<FlyingShot> enableShots => poolingShots.All.Where(shot => shot.Node.Visible);

    public IEnumerable<DebuffParticle> enableDebuffParticles =>
        poolingDebuffParticles.Values.SelectMany(pool => pool.All).Where(particle => particle.GetPooling());

    public static DebuffParticleIndex DebuffToParticleIndex(BuffType type) =>
        type switch
        {
            BuffType.SWIFT => DebuffParticleIndex.BUFF_SWIFT,
            BuffType.FOCUS => DebuffParticleIndex.BUFF_FOCUS,
            _ => DebuffParticleIndex.BUFF_RAGE,
        };

    public static DebuffParticleIndex DebuffToParticleIndex(NerfType type) => (DebuffParticleIndex)type;

    /// <param name="allowRight">Recipes face right; false mirrors the effect.</param>
    public void SpawnParticle(ParticleIndex index, Vector2 pos, bool allowRight = true) =>
        GetParticle(index)?.SetEnable(pos, allowRight);

    public void SpawnParticle(ParticleIndex index, Vector2 pos, float duration) =>
        GetParticle(index)?.SetEnableAttach(pos, duration);

    /// <summary>Plays an effect over a sprite for a while.</summary>
    public void SpawnParticle(ParticleIndex index, Vector2 pos, SpriteRenderer myRenderer, float duration) =>
        GetParticle(index)?.SetEnableAttach(pos, duration, myRenderer);

    /// <summary>Plays an effect that travels along a line, with its top toward the end.</summary>
    public void SpawnDistanceParticle(ParticleIndex index, Vector2 pos, Vector2 endPos, float duration) =>
        GetParticle(index)?.SetEnableDistance(pos, endPos, duration);

    /// <summary>Plays an effect with its top turned to an angle.</summary>
    public void SpawnParticleAngle(ParticleIndex index, Vector2 pos, float angle) =>
        GetParticle(index)?.SetEnableAngle(pos, angle);

    /// <summary>Plays an effect scaled by a range.</summary>
    public void SpawnRangeParticle(ParticleIndex index, Vector2 pos, float range) =>
        GetParticle(index)?.SetEnableRange(pos, range);

    /// <summary>Shows an arrow or a bolt flying at a target, to arrive as the blow that the striker's clip holds lands.</summary>
    /// <param name="lands">When, in the clip's own seconds, the clip releases the blow.</param>
    public FlyingShot? SpawnShot(bool isArrow, Vector2 start, LivingEntity target, Animator clip, float lands)
    {
        if (GameManager.SaveBatteryMode)
            return null;
        var shot = poolingShots.Take();
        shot.SetEnable(isArrow, start, target, clip, lands);
        return shot;
    }

    public void SpawnRockHitParticle(MineralType mineral, Vector2 pos, TownConcept concept) =>
        SpawnParticle(mineral == MineralType.STONE ? stoneHitDic[(int)concept] : mineralHitDic[(int)mineral - 1], pos);

    public void SpawnRockDeadParticle(MineralType mineral, Vector2 pos, TownConcept concept) =>
        SpawnParticle(
            mineral == MineralType.STONE ? stoneDeadDic[(int)concept] : mineralDeadDic[(int)mineral - 1],
            pos
        );

    public void SpawnRangeCircle(LivingEntity? summoner, Vector2 pos, Vector2 dir, float sight, float radius)
    {
        if (!GameManager.SaveBatteryMode)
            poolingRangeRenderer.Take().SetEnable(pos, dir, sight, radius, summoner);
    }

    /// <param name="pos">Where the unit stands, or <see cref="Bearing.None"/> to play over its sprite.</param>
    public DebuffParticle SpawnDebuffParticle(BuffType type, SpriteRenderer targetRenderer, Vector2 pos) =>
        SpawnDebuffParticle(DebuffToParticleIndex(type), targetRenderer, pos);

    /// <inheritdoc cref="SpawnDebuffParticle(BuffType, SpriteRenderer, Vector2)"/>
    public DebuffParticle SpawnDebuffParticle(NerfType type, SpriteRenderer targetRenderer, Vector2 pos) =>
        SpawnDebuffParticle(DebuffToParticleIndex(type), targetRenderer, pos);

    /// <summary>
    /// The most hit flashes of one element that one unit of a crowd had showing at once, at the peak of the heaviest
    /// fight: plain hits about 2.6 a unit, the party's elements up to 1.9.
    /// </summary>
    private const int PlainHitsAtOncePerUnit = 3,
        ElementHitsAtOncePerUnit = 2;

    /// <summary>
    /// The most of each other effect that the heaviest fight had showing at once, among its units
    /// (<see cref="HeaviestFightUnits"/>): the party's skills and the crowd's deaths and heals.
    /// </summary>
    private static readonly Dictionary<ParticleIndex, int> AtOnceInHeaviestFight = new()
    {
        [ParticleIndex.EXORSISM_HIT] = 68,
        [ParticleIndex.METEOR_BURST] = 13,
        [ParticleIndex.SHOOTING_STAR_BURST] = 9,
        [ParticleIndex.ARROW_RAIN_BURST] = 8,
        [ParticleIndex.PRICK] = 8,
        [ParticleIndex.EXPLOSION_SHOT_BURST] = 7,
        [ParticleIndex.FLAME_PILLAR_BOMB] = 6,
        [ParticleIndex.SLASH_STAR_PARTICLE] = 5,
        [ParticleIndex.HEALING_HIT] = 4,
        [ParticleIndex.SWORD_SLASH_2] = 4,
        [ParticleIndex.SWORD_SLASH_3] = 4,
        [ParticleIndex.DEAD] = 3,
        [ParticleIndex.QUAKE_SLASH_MISSILE_BOMB] = 3,
        [ParticleIndex.SWORD_SLASH_1] = 3,
        [ParticleIndex.TRIPLE_PRICK] = 3,
        [ParticleIndex.DIVINE_SHOCK_BOOM] = 2,
        [ParticleIndex.EXPLOSION_STRIKE_HIT] = 2,
        [ParticleIndex.EXPLOSION_STRIKE_START] = 2,
        [ParticleIndex.LASER_DARK_SOUL] = 2,
        [ParticleIndex.MASS_ATTACK] = 2,
        [ParticleIndex.POWER_BOMB_START] = 2,
        [ParticleIndex.POWER_STRIKE_END] = 2,
        [ParticleIndex.POWER_STRIKE_START] = 2,
        [ParticleIndex.ARROW_RAIN_START] = 1,
        [ParticleIndex.ASSASINATION] = 1,
        [ParticleIndex.EXORSISM_START] = 1,
        [ParticleIndex.FAST_CUTTING_END] = 1,
        [ParticleIndex.FAST_CUTTING_START] = 1,
        [ParticleIndex.GROUND_CRACK] = 1,
        [ParticleIndex.HOLY_BURST] = 1,
        [ParticleIndex.METEOR_START] = 1,
        [ParticleIndex.POWER_BOMB_END] = 1,
        [ParticleIndex.QUAKE_SLASH_SPAWN] = 1,
        [ParticleIndex.SHOOTING_STAR_START] = 1,
        [ParticleIndex.VISION_SLASH] = 1,
    };

    /// <summary>The units of the heaviest fight: a hundred minions, a boss, the hero and five knights.</summary>
    public const int HeaviestFightUnits = 107;

    /// <summary>So many of a fight of this many units as the heaviest fight needed, in proportion, and at least one.</summary>
    public static int InProportion(int atOnceInHeaviestFight, int units) =>
        Math.Max(1, (atOnceInHeaviestFight * units + HeaviestFightUnits - 1) / HeaviestFightUnits);

    /// <summary>
    /// Makes the hit flashes and other effects that a fight of this many units may show at once, behind the loading
    /// cover.
    /// </summary>
    public void MakeEffectsAhead(int units)
    {
        foreach (var (index, pool) in poolingParticles)
        {
            if (index == ParticleIndex.HITIMPACT_NORMAL)
                pool.MakeAhead(units * PlainHitsAtOncePerUnit);
            else if (index is >= ParticleIndex.HITIMPACT_FIRE and <= ParticleIndex.HITIMPACT_LIGHT)
                pool.MakeAhead(units * ElementHitsAtOncePerUnit);
            else if (AtOnceInHeaviestFight.TryGetValue(index, out var atOnce))
                pool.MakeAhead(InProportion(atOnce, units), inPlaceOfMadeAtNeed: true);
            // Their particles' room too, which an effect would otherwise make as it first bursts in the fight.
            foreach (var effect in pool.All)
                effect.MakeRoomAhead();
        }
    }

    public void DisableAllParticles()
    {
        foreach (var particle in enableParticles)
            particle.SetDisable();
        foreach (var particle in enableDebuffParticles)
            particle.SetDisable();
        foreach (var shot in enableShots)
            shot.SetDisable();
    }

    protected override void OnWake()
    {
        Inst = this;
        foreach (var index in Enum.GetValues<ParticleIndex>())
            poolingParticles[index] = new(Node, () => new ParticleObject(index), givesBack: true);
        foreach (var index in Enum.GetValues<DebuffParticleIndex>())
            poolingDebuffParticles[index] = new(Node, () => new DebuffParticle(index), givesBack: true);
        poolingRangeRenderer = new(Node, () => new RangeCircle(), givesBack: true);
        poolingShots = new(Node, () => new FlyingShot(), givesBack: true);
    }

    /// <summary>The members named by a prefix and a number, in the order of their numbers.</summary>
    private static ParticleIndex[] Numbered(string prefix) =>
        [
            .. Enum.GetNames<ParticleIndex>()
                .Where(name => name.StartsWith(prefix, StringComparison.Ordinal))
                .OrderBy(name => int.Parse(name[prefix.Length..]))
                .Select(Enum.Parse<ParticleIndex>),
        ];

    private ParticleObject? GetParticle(ParticleIndex index) =>
        GameManager.SaveBatteryMode ? null : poolingParticles[index].Take();

    private DebuffParticle SpawnDebuffParticle(DebuffParticleIndex index, SpriteRenderer targetRenderer, Vector2 pos)
    {
        var particle = poolingDebuffParticles[index].Take();
        particle.SetEnable(targetRenderer, pos);
        return particle;
    }
}
