namespace Emberdelve.Game.Screens;

/// <summary>
/// Keeps stacked popups to one frame and one close control. While its popup is up, a popup that it lies on loses its
/// window, and a full panel its close button; they come back when it closes.
/// </summary>
public sealed class PopupCover : Component
{
    private readonly List<Box> hidden = [];

    protected override void OnShow()
    {
        Uncover();
        var child = (Box)Node!;
        for (var parent = child.Parent as Box; parent is not null; parent = parent.Parent as Box)
        {
            foreach (var frame in parent.Children.OfType<Box>().TakeWhile(box => box != child).SelectMany(FramesIn))
            {
                if ((frame.IsFull ? frame.CloseButton : frame.Window) is not { Visible: true } covered)
                    continue;
                covered.Visible = false;
                hidden.Add(covered);
            }
            child = parent;
        }
    }

    protected override void OnHide() => Uncover();

    private void Uncover()
    {
        foreach (var box in hidden)
            box.Visible = true;
        hidden.Clear();
    }

    private static IEnumerable<PopupFrame> FramesIn(Box box) =>
        !box.Visible ? []
        : box is PopupFrame frame ? [frame]
        : box.Children.OfType<PopupFrame>().Where(frame => frame.Visible);
}
