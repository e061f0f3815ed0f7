/*
 * Blocks a cell with a collider and shows the pillar on it. SetEnable first puts the wall in its
 * finished state through DoEnable; a room wall is then lowered and raised again by Slide, while a
 * boss wall stays as it is. SetDisable runs the same slide downwards, or hides the wall at once.
 * The tweens are bound to this component, so that Tween.Kill(this) stops whatever still runs
 * before a new state begins.
 */
namespace Emberdelve.Game.World;

/// <summary>A pillar that closes one cell of a room. It rises from the ground and sinks back.</summary>
public sealed class StageWallObject : Component, IPooled
{
    private const float aniStartY = -1;
    private const float RiseSeconds = 2;
    private const float SinkSeconds = 1;
    private const int Vibrations = 30;

    private static readonly Vector2 Rumble = new(0.15f, 0);
    private static readonly Rect AboveGround = new(-1, -0.4f, 2, 2);

    private Node bodyTransform = null!;
    private Collider myCollider = null!;
    private SpriteRenderer myRenderer = null!;
    private SpriteRenderer shadowRenderer = null!;

    public bool InUse { get; private set; }
    public WallObjectType wallObjectType { get; private set; }
    public Cell myVec { get; private set; }

    public bool GetEnable() => InUse;

    public Cell GetSpawnVec() => myVec;

    public Vector2 GetMyPos() => Node.Position;

    public WallObjectType GetWallObjectType() => wallObjectType;

    /// <summary>It blocks from the first frame, even while it is still rising.</summary>
    public void SetEnable(WallObjectType objType, Cell targetVec)
    {
        (wallObjectType, myVec) = (objType, targetVec);
        DoEnable();
        if (objType != WallObjectType.ROOM_WALL)
            return;
        (myRenderer.Node.LocalPosition, shadowRenderer.Color) = (new(0, aniStartY), Color.Clear);
        // The mask is needed only while part of the pillar is below ground, so it goes once the
        // rise is over.
        Slide(toY: 0, Enums.SHADOW_ALPHA, RiseSeconds).OnComplete(() => myRenderer.Mask = null);
        bodyTransform.ShakePosition(Rumble, RiseSeconds, Vibrations, randomness: 0).On(this);
    }

    /// <summary>
    /// The cell opens at once, but InUse stays true during the one-second sink and turns false only
    /// when this calls itself with direct set.
    /// </summary>
    public void SetDisable(bool direct)
    {
        myCollider.Enabled = false;
        Tween.Kill(this);
        if (direct)
            (InUse, Node.Visible) = (false, false);
        else
            Slide(aniStartY, shadowAlpha: 0, SinkSeconds).OnComplete(() => SetDisable(direct: true));
    }

    protected override void OnAttach()
    {
        myCollider = Node.Add(new Collider(Shape.Box(Enums.defaultGridSize), Layers.Wall));
        shadowRenderer = Node.AddOnChild(new SpriteRenderer(Art.Get("tiles/room-wall-shadow"), FieldOrder.Ground));
        // The body shakes while its child, the renderer's node, slides; on a single node the two
        // tweens would both write the position.
        bodyTransform = Node.AddChild("BodyTransform");
        myRenderer = bodyTransform.AddOnChild(new SpriteRenderer(Art.Get("tiles/room-wall")));
    }

    private void DoEnable()
    {
        // A sink still running would end by hiding the wall that is being enabled.
        Tween.Kill(this);
        Node.Position = FightStageManager.Inst.GetStageObject()!.GetWorldPos(myVec);
        GameManager.SetSortingOrder(myRenderer, Node.Position.Y);
        // A killed shake or slide can leave either node out of place, so both go back to zero.
        bodyTransform.LocalPosition = myRenderer.Node.LocalPosition = Vector2.Zero;
        (myRenderer.Mask, shadowRenderer.Color) = (null, Color.Black.WithAlpha(Enums.SHADOW_ALPHA));
        (InUse, Node.Visible, myCollider.Enabled) = (true, true, true);
    }

    private Tween Slide(float toY, float shadowAlpha, float seconds)
    {
        myRenderer.Mask = AboveGround;
        ParticleManager.Inst.SpawnParticle(ParticleIndex.WALL_SPAWNING, Node.Position, seconds);
        var shadow = Color.Black.WithAlpha(shadowAlpha);
        Tween.To(() => shadowRenderer.Color, color => shadowRenderer.Color = color, shadow, seconds).On(this);
        return myRenderer.Node.MoveLocalYTo(toY, seconds).Eased(Ease.OutSine).On(this);
    }
}
