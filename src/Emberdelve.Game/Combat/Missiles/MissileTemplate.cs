namespace Emberdelve.Game.World;

/// <summary>How one kind of projectile flies, hits and looks: an entry of data/missiles.json.</summary>
public sealed record MissileTemplate
{
    public const string File = "data/missiles.json";

    public required MissileIndex Index { get; init; }
    public required MissileKind Kind { get; init; }
    public MissileType Type { get; init; }
    public DistMissileEndType EndType { get; init; } = DistMissileEndType.NONE;

    /// <summary>Units a second.</summary>
    public float Speed { get; init; } = 10;
    public float BurstRange { get; init; } = 1;
    public float Distance { get; init; } = 3;

    /// <summary>The radius of its trigger. At 0 it touches nothing, and hits by bursts or not at all.</summary>
    public float Radius { get; init; }

    /// <summary>The scale of the sprite "missiles/" + its index, which points up. At 0 it has no sprite.</summary>
    public float Size { get; init; } = 1;

    /// <summary>How high above the ground it is drawn. At 0 it lies under the units.</summary>
    public float Height { get; init; } = 0.4f;

    /// <summary>Degrees a second by which the sprite turns.</summary>
    public float Spin { get; init; }

    /// <summary>The colour of a band that it draws behind it.</summary>
    public Color? Trail { get; init; }

    /// <summary>A particle recipe that it carries.</summary>
    public string? Effect { get; init; }

    /// <summary>Shown on the units that it hits, or where it bursts.</summary>
    public ParticleIndex? HitParticle { get; init; }

    /// <summary>The skill whose impact sound goes with a burst, a laser or a release.</summary>
    public SkillIndex? Sound { get; init; }

    /// <summary>What a dispenser releases.</summary>
    public MissileIndex? Piece { get; init; }

    public static Dictionary<MissileIndex, MissileTemplate> ReadAll()
    {
        Dictionary<MissileIndex, MissileTemplate> templates = [];
        foreach (var template in Content.Read<MissileTemplate[]>(File))
        {
            var key = template.Index.ToString();
            Content.Require(templates.TryAdd(template.Index, template), File, key, "one template only");
            Content.Require(
                template is not { Kind: MissileKind.Dispensor, Piece: null },
                File,
                key,
                "a piece to release"
            );
        }
        foreach (var index in Enum.GetValues<MissileIndex>())
            Content.Require(templates.ContainsKey(index), File, index.ToString(), "a template");
        return templates;
    }

    public MissileObject Create() =>
        Kind switch
        {
            MissileKind.Directional => new Missile_Directional(this),
            MissileKind.Arrow => new Missile_Arrow(this),
            MissileKind.DirectionAction => new Missile_Direction_Action(this),
            MissileKind.BigArrow => new Missile_BigArrow(this),
            MissileKind.Bounce => new Missile_Bounce(this),
            MissileKind.DirectionDuration => new Missile_DirectionDuration(this),
            MissileKind.BuildType => new Missile_BuildType(this),
            MissileKind.ChainLightning => new Missile_ChainLightning(this),
            MissileKind.Dispensor => new Missile_Dispensor(this),
            MissileKind.Guard => new Missile_Guard(this),
            MissileKind.GuardPiece => new Missile_GuardPiece(this),
            MissileKind.Soul => new Missile_Soul(this),
            MissileKind.Nova => new Missile_Nova(this),
            MissileKind.TargetSpace => new Missile_TargetSpace(this),
            MissileKind.Star => new Missile_Star(this),
            MissileKind.Mine => new Missile_Mine(this),
            MissileKind.Targeting => new Missile_Targeting(this),
            _ => new Missile_TargetVector(this),
        };
}
