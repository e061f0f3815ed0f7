/*
 * Flies a pooled orb to a target and fades it out. SetEnable throws it off at random, and OnStep
 * pulls it each step until it arrives or GetThis is called, then holds it still while CurrentT
 * runs down. Hiding the node is what frees it for the pool.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>A small orb that bursts out in a random direction, is drawn to a point, and fades there.</summary>
public sealed class SoulAnimationObject : Component, IPooled
{
    private const float moveSpeed = 20;
    private const float DelayT = 0.5f;
    private const float ArrivalDistance = 0.1f;
    private const float Drag = 6;

    private Body myRig = null!;
    private SpriteRenderer glow = null!;
    private Vector2 targetPos;
    private float CurrentT;
    private bool startDespawn;

    bool IPooled.InUse => GetEnable();

    public bool GetEnable() => Node.Visible;

    public void SetEnable(Vector2 spawnPos, Vector2 target)
    {
        (Node.Position, targetPos, startDespawn, CurrentT) = (spawnPos, target, false, DelayT);
        // A finished fade leaves the orb transparent, so one used again would stay unseen without
        // this.
        glow.Color = Color.White;
        Node.Show();
        myRig.Velocity = new Vector2(Chance.Range(-1f, 1f), Chance.Range(-1f, 1f)) * Chance.Range(25f, 50f);
    }

    public void SetDisable() => Node.Hide();

    /// <summary>Begins the fade at once.</summary>
    public void GetThis() => startDespawn = true;

    protected override void OnAttach()
    {
        myRig = Node.Add(new Body { Damping = Drag });
        glow = Node.Add(new SpriteRenderer(Art.Get("field/soul"), FieldOrder.Air));
    }

    protected override void OnStep()
    {
        // Latched, so that a fade once begun goes on whatever the distance.
        startDespawn |= Vector2.Distance(Node.Position, targetPos) <= ArrivalDistance;
        if (!startDespawn)
        {
            myRig.AddForce(Node.Position.DirectionTo(targetPos) * moveSpeed);
            return;
        }
        myRig.Velocity = Vector2.Zero;
        CurrentT -= TimeManager.Inst.FixedTime();
        // With 0.25 seconds left of 0.5, the alpha is 0.5.
        glow.Color = Color.White.WithAlpha(Maths.Clamp01(CurrentT / DelayT));
        if (CurrentT <= 0)
            SetDisable();
    }
}
