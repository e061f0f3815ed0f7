namespace Emberdelve.Game.Screens;

/// <summary>Answers questions about the main canvas, the screen and its safe area.</summary>
public sealed class MyCanvas(Canvas myCanvas) : Component
{
    private Vector2 screenPoint;

    public static MyCanvas Inst { get; private set; } = null!;

    /// <summary>The part of the screen that nothing covers. In a window that is all of it.</summary>
    public Rect SafeArea { get; set; } = new(Vector2.Zero, Screen.Size);

    private Camera Camera => field ??= Scenes.Root.GetAllBelow<Camera>().First(camera => camera.Viewport is null);
    private float TopInset => Screen.Height - SafeArea.Top;

    public Canvas GetCanvas() => myCanvas;

    public Box GetCanvasRect() => myCanvas;

    public float GetScreenX() => Screen.Width;

    public float GetScreenY() => Screen.Height;

    public float GetScreenWorldX() => Camera.ViewSize.X;

    public float GetScreenWorldY() => Camera.ViewSize.Y;

    /// <summary>Where a point of the world is seen, in canvas units.</summary>
    public Vector2 WorldToCanvas(Vector2 point) => Camera.WorldToScreen(point) / myCanvas.ScaleFactor;

    public float TopOffset(float mediate) => TopInset * mediate;

    public float BottomOffset(float mediate) => SafeArea.Bottom * mediate;

    public bool HasSafeZoneTop() => TopInset != 0;

    public bool HasSafeZoneBottom() => SafeArea.Bottom != 0;

    public bool HasSafeZoneLeft() => SafeArea.Left != 0;

    public bool HasSafeZoneRight() => SafeArea.Right != Screen.Width;

    public float WorldSafeZoneY() => GetScreenWorldY() * TopInset / Screen.Height;

    public void UpdateCorners() => screenPoint = myCanvas.ScreenCenter;

    public Vector2 GetCorners() => screenPoint;

    protected override void OnWake() => Inst = this;
}
