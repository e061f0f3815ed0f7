namespace Emberdelve.Game.World;

/// <summary>A thrown star. Its template makes it spin, and a thrower may give it another face.</summary>
public sealed class Missile_Star(MissileTemplate template) : Missile_Arrow(template)
{
    public override void SetEnable(DamageEntity hit, Vector2 spawnPos, Vector2 dir, float angle, Sprite sprite)
    {
        SetEnable(hit, spawnPos, dir, angle);
        Look.myRenderer.Sprite = sprite;
    }
}
