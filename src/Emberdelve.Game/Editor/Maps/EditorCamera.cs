/*
 * Steers the map editor's view: the arrow keys shift the node, and the wheel changes the
 * orthographic size of the camera added to it. OnAttach publishes the component as Inst, so it
 * must be attached before others use that.
 */
namespace Emberdelve.Game.Shell;

/// <summary>Moves with the arrow keys and zooms with the wheel.</summary>
public sealed class EditorCamera : Component
{
    private const float moveOffset = 2;
    private const float minOrtho = 20;
    private const float maxOrtho = 40;
    private const float orthoAdds = 2;

    public static EditorCamera Inst { get; private set; } = null!;

    /// <summary>
    /// Starts at the closest zoom: from 20, three steps out give 26, and a step in stays at 20.
    /// </summary>
    public Camera myCam { get; } = new() { Background = Theme.Ink, OrthographicSize = minOrtho };

    public Camera GetCamera() => myCam;

    public void SetPosition(float x, float y) => Node.Position = new(x, y);

    /// <summary>Zooms out when asked to, else in, within the bounds of the orthographic size.</summary>
    public void SetComOrth(bool zoomsOut) =>
        myCam.OrthographicSize = Math.Clamp(
            myCam.OrthographicSize + (zoomsOut ? orthoAdds : -orthoAdds),
            minOrtho,
            maxOrtho
        );

    protected override void OnAttach()
    {
        Inst = this;
        Node.Add(myCam);
    }

    protected override void OnUpdate()
    {
        // The first match wins, so Right and Up pressed in the same frame move by (2, 0).
        var direction =
            Input.WasPressed(Key.Right) ? Vector2.UnitX
            : Input.WasPressed(Key.Left) ? -Vector2.UnitX
            : Input.WasPressed(Key.Up) ? Vector2.UnitY
            : Input.WasPressed(Key.Down) ? -Vector2.UnitY
            : Vector2.Zero;
        Node.Position += moveOffset * direction;
        if (Input.Wheel != 0 && EditorHandler.Inst.IsPointerOverMap)
            SetComOrth(zoomsOut: Input.Wheel < 0);
    }
}
