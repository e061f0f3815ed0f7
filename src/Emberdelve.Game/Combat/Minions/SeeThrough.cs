namespace Emberdelve.Game.World;

/// <summary>Fades a boss while the hero stands behind it, so that the hero never vanishes inside the boss.</summary>
public sealed class SeeThrough(MinionObject boss) : Component
{
    public const float FadedAlpha = 0.55f;

    /// <summary>Alpha a second by which the fade comes and goes.</summary>
    private const float Rate = 4;

    protected override void OnLateUpdate()
    {
        var look = boss.myRenderer;
        var target = boss.HidesHero() ? FadedAlpha : 1;
        if (look.Color.A != target)
            look.Color = Color.White.WithAlpha(Maths.MoveTowards(look.Color.A, target, Rate * Time.Delta));
    }
}
