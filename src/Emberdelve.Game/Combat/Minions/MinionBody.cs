/*
 * Plays a minion's idle or walk frames on its own timer, without an animator. UpdateSkin picks the
 * frames and DoAnimation picks the set; both restart from the first frame, and OnUpdate then
 * counts down to each next one.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>A minion figure for display, which idles or walks by itself.</summary>
public sealed class MinionBody : Component
{
    private SpriteRenderer myRenderer = null!;
    private AnimationClips? frames;
    private HeroAniType aniType;
    private int aniIndex;
    private float currentTime;

    /// <summary>Seconds that each frame is shown.</summary>
    public float tickTime { get; set; } = 0.14f;

    public void UpdateSkin(MinionIndex minionIndex)
    {
        frames = AnimationDataBox.Inst.GetClip(minionIndex);
        Restart();
    }

    public void DoAnimation(HeroAniType type)
    {
        // A repeated request leaves the clip running, so callers may ask on every update without
        // freezing it on its first frame.
        if (type == aniType)
            return;
        aniType = type;
        Restart();
    }

    public void SetRot(bool dirRight) => myRenderer.FlipX = !dirRight;

    public void SetSortingOrder(float y) => GameManager.SetSortingOrder(myRenderer, y, 0);

    protected override void OnAttach()
    {
        Node.AddChild("Shadow").Add(new SpriteRenderer(Art.Get("effects/shadow"), FieldOrder.Ground));
        myRenderer = Node.Add(new SpriteRenderer());
    }

    protected override void OnUpdate()
    {
        if ((currentTime -= Time.Delta) <= 0)
            ShowNextFrame();
    }

    private void Restart()
    {
        aniIndex = 0;
        ShowNextFrame();
    }

    private void ShowNextFrame()
    {
        // Set afresh rather than added to, so a long update moves on by one frame at most.
        currentTime = tickTime;
        // Without frames, or for other animation types, the last sprite stays.
        if (frames is null || aniType is not (HeroAniType.IDLE or HeroAniType.WALK))
            return;
        var set = aniType == HeroAniType.WALK ? frames.walkClips : frames.idleClips;
        myRenderer.Sprite = set[aniIndex++ % set.Length];
    }
}
