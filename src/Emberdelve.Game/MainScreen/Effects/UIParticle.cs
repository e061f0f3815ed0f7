/*
 * Plays one pooled effect at a point of the canvas. `SetEnable` shows it and loads the countdown;
 * `OnUpdate` runs the countdown for bursts and ends in `SetDisable`, which hides the effect and
 * takes it off the manager's list. Being hidden is also what marks it as free for
 * `UIParticleManager` to use again.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>One effect over the interface. A burst hides itself when its particles have lived.</summary>
public sealed class UIParticle(UIParticleIndex particleIndex, UIParticleType particleType) : Widget
{
    private ParticleEffect myParticle = null!;
    /// <summary>
    /// Time left before a burst hides itself; the other types don't use it up.
    /// </summary>
    private float CurrentT;

    public UIParticleIndex particleIndex { get; } = particleIndex;

    /// <param name="anchor">In canvas units.</param>
    public void SetEnable(Vector2 anchor) =>
        (CurrentT, Box.AnchoredPosition, Visible) = (myParticle.LongestLifetime, anchor, true);

    public void SetDisable()
    {
        Visible = false;
        // `DisableAllParticles` loops until the list is empty, so it depends on this removal.
        UIParticleManager.Inst.RemoveEnableList(this);
    }

    public bool GetEnable() => Visible;

    protected override void Build(Box root)
    {
        myParticle = UIParticleManager.AddEffect(root.Sized(0).At(Anchor.BottomLeft).Hidden(), $"{particleIndex}");
        // `AddEffect` scales the effect by `DefaultUnitsPerWorldUnit`, so the radius is divided by
        // it first; scaled up again, it comes to half the screen's width.
        if (particleType == UIParticleType.BURST_WIDTH)
            myParticle.ShapeRadius = Screen.Width / 2 / Sprite.DefaultUnitsPerWorldUnit;
    }

    protected override void OnUpdate()
    {
        // Types other than the two bursts have no time limit and stay until `SetDisable` is
        // called.
        if (particleType is not (UIParticleType.BURST or UIParticleType.BURST_WIDTH))
            return;
        if (CurrentT > 0)
            CurrentT -= TimeManager.Inst.UpdateTime();
        else
            SetDisable();
    }
}
