namespace Emberdelve.Game.World;

/// <summary>
/// An arrow or a bolt drawn on its way from a ranged striker to the enemy it aims at. The blow itself lands when the
/// striker's clip releases it, as ever; the shot is loosed earlier in the same clip and flies by the clip's own time, so
/// that it arrives in the very frame in which the blow lands, whatever the striker's speed.
/// </summary>
public sealed class FlyingShot : Component, IPooled
{
    private const float ArrowScale = 0.75f,
        BoltScale = 1.1f;

    private const float TrailSeconds = 0.12f,
        TrailWidth = 0.18f;

    private static readonly Color ArrowTrail = Color.FromHex("#ffffff80"),
        BoltTrail = Color.FromHex("#ff8fe0cc");

    private SpriteRenderer look = null!;
    private TrailRenderer trail = null!;
    private Sprite arrow = null!,
        bolt = null!;

    private Animator clip = null!;
    private string state = "";
    private float loosed,
        lands;
    private Vector2 from,
        to;
    private LivingEntity target = null!;

    bool IPooled.InUse => Node.Visible;

    /// <param name="clip">The striker's clip, which looses the shot now and releases the blow at <paramref name="lands"/>.</param>
    /// <param name="lands">When the blow lands, in the clip's own seconds.</param>
    public void SetEnable(bool isArrow, Vector2 start, LivingEntity aimed, Animator clip, float lands)
    {
        (this.clip, state, loosed, this.lands) = (clip, clip.State, clip.ClipTime, lands);
        (from, target) = (start, aimed);
        to = Aim();
        look.Sprite = isArrow ? arrow : bolt;
        look.Node.Scale = new(isArrow ? ArrowScale : BoltScale);
        trail.Color = isArrow ? ArrowTrail : BoltTrail;
        Place();
        trail.Clear();
        Node.Show();
    }

    /// <summary>The blow of <paramref name="striker"/> has landed, and with it this shot, if it is that striker's.</summary>
    public void Land(Animator striker)
    {
        if (Node.Visible && clip == striker)
            SetDisable();
    }

    public void SetDisable() => Node.Hide();

    /// <summary>The pictures that a shot may show.</summary>
    public static Sprite[] Faces => [Art.Get("missiles/ARROW"), Art.Get("field/soul")];

    protected override void OnAttach()
    {
        (arrow, bolt) = (Art.Get("missiles/ARROW"), Art.Get("field/soul"));
        trail = Node.Add(new TrailRenderer(FieldOrder.Air) { Seconds = TrailSeconds, Width = TrailWidth });
        look = Node.AddChild("Sprite").Add(new SpriteRenderer(order: FieldOrder.Air + 1));
    }

    // After the clips have moved on: the shot stands where the clip's time has brought it in this frame.
    protected override void OnLateUpdate()
    {
        // A striker that turned to something else, or fell, looses nothing.
        if (clip.State != state || clip.ClipTime < loosed)
            SetDisable();
        else
            Place();
    }

    private void Place()
    {
        if (target.isAlive)
            to = Aim();
        var share = lands > loosed ? Math.Clamp((clip.ClipTime - loosed) / (lands - loosed), 0, 1) : 1;
        Node.Position = Vector2.Lerp(from, to, share);
        Node.Rotation = IAngle.Angle360(from, to);
    }

    /// <summary>The middle of the target's figure, as it is drawn.</summary>
    private Vector2 Aim() => target.GetEffectPoint().Position;
}
