using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>The looping effect of one status, played over a unit's sprite.</summary>
public sealed class DebuffParticle(DebuffParticleIndex index) : Component, IPooled
{
    private ParticleEffect myParticles = null!;
    private SpriteRenderer? targetRenderer;

    public DebuffParticleIndex targetType => index;

    // A destroyed unit, as at the end of a scene, cannot hand its particles back.
    bool IPooled.InUse => GetPooling();

    public bool GetPooling() => targetRenderer.Exists();

    public bool IsBuffType() => index >= DebuffParticleIndex.BUFF_SWIFT;

    /// <param name="pos">A point to play one unit above, or <see cref="Bearing.None"/> to follow the sprite.</param>
    public void SetEnable(SpriteRenderer target, Vector2 pos)
    {
        targetRenderer = target;
        myParticles.ShapeSprite = pos == Bearing.None ? target : null;
        if (pos != Bearing.None)
            Node.Position = pos + Vector2.UnitY;
        Node.Show();
    }

    public void SetDisable()
    {
        targetRenderer = null;
        Node.Hide();
    }

    /// <summary>Hides or shows the effect; it stays handed out.</summary>
    public void SetGameObject(bool shown) => Node.Visible = shown;

    public void StartParticlePlay() => myParticles.Play();

    public void StopParticlePlay() => myParticles.Stop();

    protected override void OnAttach() => myParticles = Node.Add(new ParticleEffect(index.ToString(), FieldOrder.Air));

    protected override void OnUpdate()
    {
        myParticles.Speed = TimeManager.Inst.GetTweenSpeed();
        if (!GetPooling())
            SetDisable();
    }
}
