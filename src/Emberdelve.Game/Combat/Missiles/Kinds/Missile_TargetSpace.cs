/*
 * Keeps the node, where the burst is centred, on the landing point and moves only the look's local
 * position towards zero. Arming picks a random start above; each physics step then speeds the look
 * up, lowers it and rescales it, until Explode ends the flight.
 */
namespace Emberdelve.Game.World;

/// <summary>Stands on a landing point while its look falls out of the sky, faster and faster, and bursts when it arrives.</summary>
public sealed class Missile_TargetSpace(MissileTemplate template) : MissileObject(template)
{
    private const float SpawnXOffset = 2;
    private const float SpawnYOffset = 22;
    private const float LowestStart = 0.8f * SpawnYOffset;

    /// <summary>The acceleration of the fall.</summary>
    private const float speedOffset = 30;
    private const float minSize = 0.5f;
    /// <summary>
    /// Added to minSize, not a cap: the scale is 3.5 at height 22, 2 at 11 and about 0.5 on
    /// landing.
    /// </summary>
    private const float maxSize = 3;
    private const float LandingDistance = 0.1f;

    private float currentSpeed;

    private Node bodyTransform => Look.Node;

    public override void SetEnable(DamageEntity hit, Vector2 spawnSpace)
    {
        // Must run first: Begin resets the look's position and rotation, which are set below.
        base.SetEnable(hit, spawnSpace);
        bodyTransform.LocalPosition = new(
            Chance.Range(-SpawnXOffset, SpawnXOffset),
            Chance.Range(LowestStart, SpawnYOffset)
        );
        (Heading, currentSpeed) = ((-bodyTransform.LocalPosition).ToAngle(), Speed);
    }

    protected override void Fly()
    {
        var height = bodyTransform.LocalPosition.Length();
        if (height <= LandingDistance)
        {
            Explode();
            return;
        }
        currentSpeed += speedOffset * FixedTime();
        bodyTransform.LocalPosition = Maths.MoveTowards(
            bodyTransform.LocalPosition,
            Vector2.Zero,
            currentSpeed * FixedTime()
        );
        bodyTransform.SetScale(minSize + Maths.Clamp01(height / SpawnYOffset) * maxSize);
    }
}
