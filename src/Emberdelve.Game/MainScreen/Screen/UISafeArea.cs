namespace Emberdelve.Game.Screens;

/// <summary>Moves the box that holds it out of the covered strips at the top and the bottom of the screen.</summary>
public sealed class UISafeArea(SafeAreaType myType) : Component
{
    // The shares of an inset by which a box moves.
    private const float mediateTop = 0.8f;
    private const float mediateBottom = 0.6f;

    private float? offsetTop;

    private Box Box => (Box)Node;

    public bool IsFullStretch() => Box.AnchorMin == Vector2.Zero && Box.AnchorMax == Vector2.One;

    public void UpdateSafeZone()
    {
        if (!GameManager.Inst.DoSafeZone)
            return;
        var canvas = MyCanvas.Inst;
        offsetTop ??= IsFullStretch() ? -Box.Margins.Top : Box.AnchoredPosition.Y;
        var top = offsetTop.Value - canvas.TopOffset(mediateTop);
        if (myType == SafeAreaType.FULL_STRETCH)
            Box.Margins = new Insets(Top: -top);
        else if (myType == SafeAreaType.TOP && canvas.HasSafeZoneTop())
            Box.AnchoredPosition = Box.AnchoredPosition with { Y = top };
        else if (myType == SafeAreaType.DOWN && canvas.HasSafeZoneBottom())
            Box.AnchoredPosition = Box.AnchoredPosition with { Y = canvas.BottomOffset(mediateBottom) };
    }
}
