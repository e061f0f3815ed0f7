/*
 * Holds one glow effect, chosen by its type and hidden when built. SetEnable hangs it in the given
 * box, behind the other children, so that they are drawn over it.
 */
namespace Emberdelve.Game.Screens;

/// <summary>The glow behind a force level's number.</summary>
public sealed class ForceLevelBackgroundParticle(ForceLevelBackgroundParticleType myType) : Widget
{
    public ForceLevelBackgroundParticleType myType { get; } = myType;

    public void SetEnable(Box head)
    {
        head.AddChild(Box).MoveToBack();
        Visible = true;
    }

    public void SetDisable() => Visible = false;

    public bool GetEnable() => Visible;

    protected override void Build(Box root) =>
        UIParticleManager.AddEffect(root.Sized(0).At(Anchor.Center).Hidden(), $"force-glow-{myType}");
}
