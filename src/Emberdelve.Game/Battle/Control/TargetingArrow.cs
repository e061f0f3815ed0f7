/*
 * Late in each frame the node is put on the hero's position while its child eases up and down
 * between two heights, so the bobbing stays relative to the hero. SetTargeting shows the arrow, or
 * with null hides and freezes it; it needs the child that OnWake makes.
 */
namespace Emberdelve.Game.World;

/// <summary>The small arrow that bobs over the hero, to tell it from the knights.</summary>
public sealed class TargetingArrow : Component
{
    private const float localYMin = 1.45f,
        localYMax = 1.65f;
    private const float spd = 5;
    /// <summary>
    /// Must stay above zero: the easing only nears its end point, so without this margin the arrow
    /// might never turn.
    /// </summary>
    private const float offset = 0.025f;

    private Node aniBox = null!;
    private HeroObject? targeting;
    private bool moveUp = true;

    public static TargetingArrow Inst { get; private set; } = null!;

    public void SetTargeting(HeroObject? hero) => (targeting, aniBox.Visible) = (hero, hero is not null);

    protected override void OnWake()
    {
        Inst = this;
        aniBox = Node.AddChild("aniBox", new(0, localYMin));
        aniBox.Add(new SpriteRenderer(Art.Get("icons/pointer"), FieldOrder.Air));
        (aniBox.Scale, aniBox.Visible) = (new(0.3f), false);
    }

    protected override void OnLateUpdate()
    {
        if (targeting is null)
            return;
        Node.Position = targeting.GetMyPos();
        var end = new Vector2(0, moveUp ? localYMax : localYMin);
        // Starting at 1.45 towards 1.65, the arrow turns once within 0.025, at about 1.625, and on
        // the way down at about 1.475.
        if (Vector2.Distance(aniBox.LocalPosition, end) > offset)
            aniBox.LocalPosition = Maths.Lerp(aniBox.LocalPosition, end, Time.Delta * spd);
        else
            moveUp = !moveUp;
    }
}
