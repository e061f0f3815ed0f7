/*
 * Sends two sparks clockwise round a box laid over an item icon, starting at corners 0 and 2 so
 * that they stay apart. SetEnable places the box and starts them, and SetDisable stops and hides
 * them.
 */
namespace Emberdelve.Game.Screens;

/// <summary>Two sparks that chase each other around an item icon.</summary>
public sealed class ForceIconParticleBox(LineFollowerParticleType sparkType = LineFollowerParticleType.TYPE_3) : Widget
{
    private const int OppositeCorner = 2;

    private readonly UILineFollowParticle follower1 = new(sparkType),
        follower2 = new(sparkType);

    public bool GetPooling() => Visible;

    public void SetEnable(Box parent, ItemIcon targetIcon)
    {
        // Parent and size are set before the paths start, because both sparks follow this box's
        // outline.
        parent.AddChild(Box.Sized(targetIcon.Box.Size.X, targetIcon.Box.Size.Y).At(Anchor.Center)).MoveToFront();
        Visible = true;
        follower1.StartPath(Box, 0, clockwise: true);
        follower2.StartPath(Box, OppositeCorner, clockwise: true);
    }

    public void SetDisable()
    {
        follower1.StopPath();
        follower2.StopPath();
        Visible = false;
    }

    protected override void Build(Box root) => root.Hidden().Holding(follower1, follower2);
}
