using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>A text over a point of the field: it pops in, rises and fades.</summary>
public abstract class RisingText : Component, ISaysWhenFree
{
    // Seconds.
    private const float BigDelay = 0.1f;
    private const float firstAniT = 0.2f;
    private const float aniT = 0.4f;

    private static readonly Vector2 textPos = new(0, 0.75f);

    private Vector2 spawnPos;

    /// <summary>Moves the text off its point, in screen units, so that it stands clear of others at that point.</summary>
    private Vector2 stagger;
    private float startScale,
        rise,
        age;

    public bool InUse => Node.Visible;

    /// <summary>The point that the text belongs to.</summary>
    public Vector2 Anchor => spawnPos;

    /// <summary>Screen units that the text is moved off its point.</summary>
    public Vector2 Stagger => stagger;

    /// <summary>Seconds since the text began to show; negative during its short delay.</summary>
    public float Age => age;

    /// <summary>How many times the text has been shown: tells one showing of a pooled text from the next.</summary>
    public int Showing { get; private set; }

    public WorldText myText { get; } = new();

    public Action? LeftUse { private get; set; }

    /// <summary>Where the text may draw, in its node's space, for this showing.</summary>
    private Rect reach;

    /// <summary>The list of texts in sight that holds this one while it shows in a window, and its place there.</summary>
    private TextsInSight? sight;
    private int sightAt = -1;

    /// <summary>The only way out of use: a text's node is hidden nowhere else.</summary>
    public void SetDisable()
    {
        Node.Hide();
        LeaveSight();
        LeftUse?.Invoke();
    }

    protected override void OnAttach() => Node.Add(myText);

    protected override void OnDestroy() => LeaveSight();

    private void LeaveSight()
    {
        if (sight is null)
            return;
        sight.Remove(sightAt)?.sightAt = sightAt;
        (sight, sightAt) = (null, -1);
    }

    /// <param name="size">The font size, in screen units like <paramref name="riseBy"/>.</param>
    /// <param name="offset">Screen units off the point: a row of its own among numbers that land together.</param>
    protected void DoEnable(
        Vector2 point,
        float size,
        float riseBy,
        float fromScale,
        int order,
        Vector2 offset = default
    )
    {
        (spawnPos, rise, startScale, age, stagger) = (point, riseBy, fromScale, -BigDelay, offset);
        (myText.FontSize, myText.Order, Node.Visible) = (size, order, true);
        Showing++;
        reach = myText.Reach;
        // Only drawing reads whether a text is in sight.
        if (Runtime.IsPresenting && sight is null)
        {
            sight = Runtime.System<TextsInSight>();
            sightAt = sight.Add(this);
        }
        Pose();
    }

    /// <summary>Moves the showing text aside from its point, in screen units.</summary>
    public void MoveAside(Vector2 offset)
    {
        stagger = offset;
        Pose();
    }

    /// <summary>
    /// The part of the field that the text covers from now until it is gone, were it moved aside by
    /// <paramref name="offset"/> screen units: it only shrinks and rises, so its box now and its last box span it all.
    /// </summary>
    public Rect Course(Vector2 offset)
    {
        var screenUnit = 1 / MainCamera.Inst.GetCamera().ScreenUnitsPerWorldUnit;
        var size = myText.Size * Sprite.DefaultUnitsPerWorldUnit * screenUnit;
        var now = Math.Max(age, 0);
        var unsettled = 1 - Maths.Clamp01(now / firstAniT);
        var from = spawnPos + textPos + offset * screenUnit;
        var risen = rise * Maths.Clamp01((now - firstAniT) / aniT);
        return Rect.FromCenter(
                from + new Vector2(0, risen * screenUnit),
                size * Maths.Lerp(1, startScale, unsettled * unsettled)
            )
            .Union(Rect.FromCenter(from + new Vector2(0, rise * screenUnit), size));
    }

    /// <summary>The part of the field that the text covers in this frame.</summary>
    public Rect Box => Rect.FromCenter(Node.Position, myText.Size * Node.Scale);

    /// <summary>What the course was last worked out from, and what it was: numbers are placed against it many times.</summary>
    private (float Age, Vector2 Stagger, float ScreenUnit, Vector2 Size, int Showing) courseOf;
    private Rect course;

    /// <inheritdoc cref="Course(Vector2)"/>
    public Rect Course()
    {
        var of = (age, stagger, 1 / MainCamera.Inst.GetCamera().ScreenUnitsPerWorldUnit, myText.Size, Showing);
        if (of != courseOf)
            (courseOf, course) = (of, Course(stagger));
        return course;
    }

    protected virtual void SetAlpha(float alpha) => myText.Color = Color.White.WithAlpha(alpha);

    protected override void OnLateUpdate()
    {
        age += Time.Delta * TimeManager.Inst.GetTweenSpeed();
        if (age < 2 * firstAniT + aniT)
            Pose();
        else
            SetDisable();
    }

    // Posed from its age: there are too many of these for a tween each.
    private void Pose()
    {
        var screenUnit = 1 / MainCamera.Inst.GetCamera().ScreenUnitsPerWorldUnit;
        var unsettled = 1 - Maths.Clamp01(age / firstAniT);
        Node.Scale = new(
            Maths.Lerp(1, startScale, unsettled * unsettled) * screenUnit * Sprite.DefaultUnitsPerWorldUnit
        );
        Node.Position =
            spawnPos
            + textPos
            + (stagger + new Vector2(0, rise * Maths.Clamp01((age - firstAniT) / aniT))) * screenUnit;
        SetAlpha(1 - MathF.Sin(Maths.Clamp01((age - firstAniT - aniT) / firstAniT) * MathF.PI / 2));
        if (sight is null)
            return;
        // In the parent's space, which the node's own position and scale are given in.
        var (at, scale) = (Node.LocalPosition, Node.Scale);
        sight.Place(
            sightAt,
            Node.Rotation == 0
                ? Rect.FromCorners(at + reach.Min * scale, at + reach.Max * scale)
                : TextsInSight.Everywhere
        );
    }
}
