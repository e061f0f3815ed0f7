namespace Emberdelve.Game.World;

/// <summary>A wide view around the hero, shown in a frame of the interface while that frame is shown.</summary>
public sealed class MinimapCamera : Component
{
    private const float Reach = 20;

    private readonly Camera camera = new()
    {
        OrthographicSize = Reach,
        Sees = RenderLayers.World | RenderLayers.Minimap,
        Background = Theme.Night,
        Viewport = default(Rect),
    };
    private HeroObject? targetTp;

    public static MinimapCamera Inst { get; private set; } = null!;

    /// <summary>The view of the map, through which the field's figures are drawn small as well.</summary>
    public Camera GetCamera() => camera;

    public void SetTargeting(HeroObject hero) => targetTp = hero;

    protected override void OnAttach() => Node.AddOnChild(camera).Node.Hide();

    protected override void OnWake() => Inst = this;

    protected override void OnLateUpdate()
    {
        var frame = FightHud.MinimapFrame;
        camera.Node.Visible = frame.IsShown;
        if (targetTp is not null && frame.IsShown)
            (Node.Position, camera.Viewport) = (targetTp.GetMyPos(), frame.ScreenRect.Grown(-Gap.Tiny));
    }
}
