/*
 * Plays one minion's clips by hand. DoAni picks the pose and rewinds the clock, and each OnUpdate
 * adds the elapsed time, turns it into a frame index and puts that frame into the image above the
 * minion's number.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Shell;

/// <summary>A minion that plays its frames over its index.</summary>
public sealed class MinionTestObject(MinionIndex index) : Widget
{
    private const float FrameSeconds = 0.08f;

    private readonly Image myRenderer = new();
    private UnitAniType aniType = UnitAniType.IDLE;
    private float age;

    public void DoAni(UnitAniType type) => (aniType, age) = (type, 0);

    protected override void Build(Box root) =>
        root.Column(myRenderer.High(Kit.IconSize * 1.6f), Kit.Label(Caption.Of($"{(int)index}")).Small())
            .Spaced(Gap.None);

    protected override void OnUpdate()
    {
        var clips = AnimationDataBox.Inst.GetClip(index);
        var (frames, loops) = aniType switch
        {
            UnitAniType.IDLE => (clips.idleClips, true),
            UnitAniType.WALK => (clips.walkClips, true),
            UnitAniType.ATTACK => (clips.attackClips, false),
            _ => (clips.deadClips, false),
        };
        var frame = (int)((age += Time.Delta) / FrameSeconds);
        // Idle and walk wrap round, while the other clips hold their last frame: with 5 frames,
        // frame 7 shows index 2 when looping and index 4 otherwise.
        myRenderer.Sprite = frames[loops ? frame % frames.Length : Math.Min(frame, frames.Length - 1)];
    }
}
