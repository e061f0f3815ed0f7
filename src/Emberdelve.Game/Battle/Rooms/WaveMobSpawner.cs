/*
 * Marks the place of one coming minion, counts blinkTime down and then passes the card to
 * MinionSpawner.Spawn on the spawner that set it up. It releases itself afterwards, so each
 * SetEnable yields at most one minion.
 */
namespace Emberdelve.Game.World;

/// <summary>Blinks where a minion of a wave is about to appear, and then releases it.</summary>
public sealed class WaveMobSpawner : Component, IPooled
{
    private const float BlinksPerSecond = 3;

    private SpriteRenderer marker = null!;
    private MinionSpawner parentSpawner = null!;
    private BattleMinionCard tempMinionCard = null!;
    private float blinkTime;

    public bool InUse { get; private set; }

    public bool GetEnable() => InUse;

    public void SetEnable(MinionSpawner parentSpawner, Vector2 spawnPos, BattleMinionCard targetCard, float blinkTime)
    {
        (this.parentSpawner, tempMinionCard, this.blinkTime) = (parentSpawner, targetCard, blinkTime);
        (InUse, Node.Position, Node.Visible) = (true, spawnPos, true);
    }

    public void SetDisable() => (InUse, Node.Visible) = (false, false);

    protected override void OnAttach() =>
        marker = Node.Add(new SpriteRenderer(Art.Get("tiles/wave-marker"), FieldOrder.Ground));

    protected override void OnUpdate()
    {
        blinkTime -= Time.Delta;
        // The absolute sine gives three blinks a second and reaches zero at time 0, so the marker
        // has faded out when the minion appears.
        marker.Color = Color.White.WithAlpha(MathF.Abs(float.SinPi(blinkTime * BlinksPerSecond)));
        if (!InUse || blinkTime > 0)
            return;
        parentSpawner.Spawn(tempMinionCard, Node.Position);
        SetDisable();
    }
}
