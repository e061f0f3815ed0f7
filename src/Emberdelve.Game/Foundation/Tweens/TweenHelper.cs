using Emberdelve.Game.Rules;
using static Emberdelve.Game.AnimationTweenType;

namespace Emberdelve.Game;

/// <summary>The shared tween recipes. This half flashes, fades and kills the sprites of units.</summary>
public sealed partial class TweenHelper : Component
{
    private const float takeDamageBlend = 0.9f;
    private const float takeDamageDuration = 0.275f;

    // A fall: a short flash of the hit, the collapse in full colour, and a fade, so that nothing lies on the floor.
    private const float DeadFlash = 0.55f;
    private const float deadFlashIn = 0.06f;
    private const float deadFlashOut = 0.24f;
    private const float DeadLying = 0.35f;
    private const float DeadFade = 0.35f;

    /// <summary>Seconds from a fall until its figure is gone.</summary>
    public const float FallSeconds = deadFlashIn + deadFlashOut + DeadLying + DeadFade;
    private const float alphaDuration = 0.2f;
    private const Ease takeDamageEase = Ease.InCirc;
    private const float BossShake = 0.6f;
    private const float RockBossShake = 0.1f;
    private const int BossShakeVibration = 15;

    private static readonly Color idleColor = Color.White;
    private static readonly Color takeDamageColor = new(0.8f, 0, 0);

    /// <summary>The hit flash of figures that must be told from the party's: a duel's opponent flashes white.</summary>
    public static readonly Color RivalFlashColor = new(1, 0.97f, 0.9f);

    /// <summary>Sprites whose hit flash is not the usual red.</summary>
    private readonly Dictionary<Material, Color> flashColors = [];

    /// <summary>For each kind, the effect of each unit: made once and replayed, since hits come by the dozen.</summary>
    private readonly Dictionary<AnimationTweenType, Dictionary<Node, (Tween Tween, Material Material)>> effects =
        Enum.GetValues<AnimationTweenType>().ToDictionary(kind => kind, _ => new Dictionary<Node, (Tween, Material)>());

    public static TweenHelper Inst { get; private set; } = null!;

    protected override void OnWake() => Inst = this;

    protected override void OnUpdate()
    {
        var speed = TimeManager.Inst.GetTweenSpeed();
        foreach (var (flash, _) in effects[TAKE_DAMAGE].Values)
            flash.TimeScale = speed;
    }

    /// <summary>Prepares an effect for a unit, unless it has one of that kind already.</summary>
    /// <param name="shaken">The part that a boss's death shakes.</param>
    /// <param name="duration">Seconds; only a boss's death takes it.</param>
    public void GenerateTween(
        AnimationTweenType kind,
        Node target,
        Renderer renderer,
        Node? shaken = null,
        float duration = 0
    )
    {
        if (effects[kind].ContainsKey(target))
            return;
        var material = renderer.Material;
        var tween = kind switch
        {
            TAKE_DAMAGE => Tint(material, 1, 0, takeDamageDuration).Eased(takeDamageEase),
            DEAD => Fall(material),
            FADE_IN => Fade(material, 0, 1),
            FADE_OUT => Fade(material, 1, 0),
            _ => BossDeath(material, shaken ?? renderer.Node, kind == BOSS_DEAD ? BossShake : RockBossShake, duration),
        };
        effects[kind][target] = (tween.Kept().Pause(), material);
    }

    public void DoTakeDamage(Node target) => Replay(TAKE_DAMAGE, target);

    public void DoDead(Node target) => Replay(DEAD, target);

    public void DoFadeIn(Node target) => Replay(FADE_IN, target);

    public void DoFadeOut(Node target) => Replay(FADE_OUT, target);

    public void DoBossDead(Node target) => Replay(BOSS_DEAD, target);

    public void DoRockBossDead(Node target) => Replay(ROCK_BOSS_DEAD, target);

    /// <summary>Stops a hit flash or a fall, and leaves the sprite untinted and whole.</summary>
    public void StopTween(AnimationTweenType kind, Node target)
    {
        if (kind is not (TAKE_DAMAGE or DEAD) || !effects[kind].TryGetValue(target, out var effect))
            return;
        effect.Tween.Pause();
        SetTint(effect.Material, 0);
        if (kind == DEAD)
            effect.Material.Alpha = 1;
    }

    /// <summary>Whether a boss's death has been prepared; false for every other kind.</summary>
    public bool HasTween(AnimationTweenType kind, Node target) =>
        IsBossDeath(kind) && effects[kind].ContainsKey(target);

    /// <summary>Forgets a boss's death, so that the next can have another length.</summary>
    public void ClearTween(AnimationTweenType kind, Node target)
    {
        if (IsBossDeath(kind) && effects[kind].Remove(target, out var effect) && effect.Tween.IsPlaying)
            effect.Tween.Rewind();
    }

    public void ClearAllSequence() => effects[TAKE_DAMAGE].Clear();

    /// <summary>Kills every tween of the game, the prepared effects included.</summary>
    public void StopAllTween()
    {
        Tween.KillAll();
        foreach (var cache in effects.Values)
            cache.Clear();
    }

    public void DoClear(Renderer renderer) => SetTint(renderer.Material, 0);

    /// <summary>Gives the sprite's hit flash another colour, or the usual red again.</summary>
    public void SetFlashColor(Renderer renderer, Color? color)
    {
        if (color is { } other)
            flashColors[renderer.Material] = other;
        else
            flashColors.Remove(renderer.Material);
    }

    public Color GetFlashColor(Renderer renderer) => flashColors.GetValueOrDefault(renderer.Material, takeDamageColor);

    public void DoColor(Renderer renderer, Color color) => renderer.Material.HitEffectColor = color;

    public void DoFloat(Renderer renderer, float blend) => renderer.Material.HitEffectBlend = blend;

    public void SetAlpha(Renderer renderer, float alpha) => renderer.Material.Alpha = alpha;

    private void Replay(AnimationTweenType kind, Node target) => effects[kind][target].Tween.Restart();

    private static bool IsBossDeath(AnimationTweenType kind) => kind is BOSS_DEAD or ROCK_BOSS_DEAD;

    private Tween Tint(Material material, float from, float to, float seconds) =>
        Tween.Float(from, to, seconds, strength => SetTint(material, strength)).OnStart(() => material.Alpha = 1);

    private Tween Fall(Material material) =>
        new Sequence()
            .Append(Tint(material, 0, DeadFlash, deadFlashIn))
            .Append(Tween.Float(DeadFlash, 0, deadFlashOut, strength => SetTint(material, strength)))
            .AppendInterval(DeadLying)
            .Append(Tween.Float(1, 0, DeadFade, alpha => material.Alpha = alpha).Eased(Ease.InQuad));

    private Tween Fade(Material material, float from, float to) =>
        Tween.Float(from, to, alphaDuration, alpha => material.Alpha = alpha).OnStart(() => SetTint(material, 0));

    private Tween BossDeath(Material material, Node shaken, float shake, float seconds) =>
        new Sequence()
            .Append(Tint(material, 0, 1, seconds))
            .Join(shaken.ShakePosition(new(shake, 0), seconds, BossShakeVibration, randomness: 0, fadesOut: false));

    /// <param name="strength">0 at rest, 1 at the moment of a hit.</param>
    private void SetTint(Material material, float strength)
    {
        material.HitEffectColor = Color.Lerp(
            idleColor,
            flashColors.GetValueOrDefault(material, takeDamageColor),
            strength
        );
        material.HitEffectBlend = takeDamageBlend * strength;
    }
}
