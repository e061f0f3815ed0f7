namespace Emberdelve.Game.World;

/// <summary>The physics queries and hit loops that attacks, skills and projectiles share.</summary>
public static class IAttackHelper
{
    /// <summary>A unit this near the attacker is hit whatever its angle.</summary>
    private const float PointBlank = 0.5f;

    public static Collider[] OverlapEnemies(Vector2 targetPos, float range, LayerMask layer) =>
        Physics.OverlapCircle(targetPos, range, layer);

    public static Collider[] OverlapEnemies(
        Vector2 myPos,
        Vector2 targetPos,
        float range,
        LayerMask layer,
        bool sortbyDistance
    )
    {
        var found = OverlapEnemies(targetPos, range, layer);
        return sortbyDistance
            ? [.. found.OrderBy(collider => Vector2.DistanceSquared(myPos, collider.Node.Position))]
            : found;
    }

    public static Vector2[] OverlapEnemyPositions(Vector2 targetPos, float range, LayerMask layer) =>
        [.. OverlapEnemies(targetPos, range, layer).Select(collider => collider.Node.Position)];

    /// <summary>
    /// The colliders of the most crowded of six zones round a point, or with <paramref name="findEmptyZone"/> of the
    /// least crowded one. The earlier zone wins a tie.
    /// </summary>
    public static Collider[] FindBestMassedMob(
        Vector2 myPos,
        float hitRange,
        LayerMask attackLayer,
        bool findEmptyZone = false
    )
    {
        var zones = Enums
            .SixAngles.Select(angle => myPos + IAngle.FloatToVector2Direction(angle) * hitRange / 2)
            .Select(centre => OverlapEnemies(centre, hitRange, attackLayer));
        return findEmptyZone ? zones.MinBy(zone => zone.Length)! : zones.MaxBy(zone => zone.Length)!;
    }

    public static LivingEntity? PickRandomUnit(Vector2 myPos, float checkRange, LayerMask attackLayer) =>
        OverlapEnemies(myPos, checkRange, attackLayer) is { Length: > 0 } found
            ? Chance.Pick(found).Node.Get<LivingEntity>()
            : null;

    public static RayHit[] RayCastAll(Vector2 myPos, Vector2 dir, float distance, LayerMask layer) =>
        Physics.RayAll(myPos, dir, distance, layer);

    /// <summary>Everything touched by a box, turned to a direction, that slides its own length along it.</summary>
    public static RayHit[] BoxCastAll(Vector2 castPos, Vector2 dir, float boxRange, float range, LayerMask layer) =>
        Physics.SweepBox(castPos, new(boxRange, range), dir.ToAngle(), dir, range, layer);

    /// <summary>Where a ray first meets a collider of those layers, or its end.</summary>
    public static Vector2 RayEnd(Vector2 from, Vector2 dir, float distance, LayerMask layer) =>
        Physics.Ray(from, dir, distance, layer)?.Point ?? from + dir * distance;

    /// <summary>How far a dash gets. It stops a body's width short of a wall, or the next one would begin inside it.</summary>
    public static Vector2 GetTeleportPos(Vector2 myPos, Vector2 dir, float distance)
    {
        const float Clearance = 0.3f;
        return Physics.Ray(myPos, dir, distance, UnitManager.skillWallsLayer) is { } wall
            ? myPos + dir * Math.Max(0, wall.Distance - Clearance)
            : myPos + dir * distance;
    }

    public static LivingEntity[] ToLivingEntity(IEnumerable<Collider> colliders) =>
        [.. colliders.Select(collider => collider.Node.Get<LivingEntity>()).OfType<LivingEntity>()];

    public static LivingEntity[] ToLivingEntity(Collider[] colliders) => Units(colliders, static collider => collider);

    public static LivingEntity[] ToLivingEntity(RayHit[] hits) => Units(hits, static hit => hit.Collider);

    // Hits come many to a frame: they are gathered without the steps of a query.
    private static LivingEntity[] Units<T>(T[] hits, Func<T, Collider> colliderOf)
    {
        var units = new LivingEntity[hits.Length];
        var count = 0;
        foreach (var hit in hits)
            if (colliderOf(hit).Node.Get<LivingEntity>() is { } unit)
                units[count++] = unit;
        Array.Resize(ref units, count);
        return units;
    }

    public static void DoDamageProgress(Collider[] colliders, DamageEntity dmgEntity, TeamType teamType) =>
        DoDamageProgress(ToLivingEntity(colliders), dmgEntity, teamType);

    public static void DoDamageProgress(RayHit[] hits, DamageEntity dmgEntity, TeamType teamType) =>
        DoDamageProgress(ToLivingEntity(hits), dmgEntity, teamType);

    /// <summary>Deals the hit to every living unit of another team, from the last to the first.</summary>
    public static void DoDamageProgress(ReadOnlySpan<LivingEntity> units, DamageEntity dmgEntity, TeamType teamType)
    {
        for (var i = units.Length - 1; i >= 0; i--)
            if (IsFoe(units[i], teamType))
                units[i].TakeDamage(dmgEntity);
    }

    /// <summary>Deals the hit to the foes inside a cone that opens from <paramref name="checkPos"/>.</summary>
    /// <param name="sight">The cone's opening in degrees.</param>
    public static void RoundAttack(
        ReadOnlySpan<LivingEntity> units,
        DamageEntity damageEntity,
        Vector2 startDir,
        TeamType teamType,
        Vector2 myPos,
        Vector2 checkPos,
        float sight,
        ParticleIndex hitParticle
    )
    {
        for (var i = units.Length - 1; i >= 0; i--)
        {
            var unit = units[i];
            if (!IsFoe(unit, teamType))
                continue;
            var point = unit.GetColliderPos(checkPos);
            if (
                Vector2.Distance(point, myPos) >= PointBlank
                && !IsTargetInSight(startDir.ToAngle(), sight, IAngle.Angle360(checkPos, point))
            )
                continue;
            unit.TakeDamage(damageEntity);
            // The hit is judged on the body; its spark shows on the figure, which may be drawn a little aside.
            ParticleManager.Inst.SpawnParticle(hitParticle, point + unit.GetDrawOffset());
        }
    }

    /// <summary>Whether an angle lies strictly inside a cone.</summary>
    public static bool IsTargetInSight(float standardAngle, float sight, float targetAngle) =>
        MathF.Abs(Maths.DeltaAngle(standardAngle, targetAngle)) < sight / 2;

    // Asked of each unit as its turn comes, so that a unit that an earlier hit has removed is passed over.
    private static bool IsFoe(LivingEntity unit, TeamType team) => unit.isAlive && unit.teamType != team;
}
