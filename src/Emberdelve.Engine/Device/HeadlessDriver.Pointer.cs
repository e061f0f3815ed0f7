namespace Emberdelve.Engine;

public partial class HeadlessDriver
{
    private const int DragFrames = 10;
    private const int MaxWheelTurns = 400;

    /// <summary>Clicks a control as a player would. Fails if it is hidden, covered or off the screen.</summary>
    public void Tap(Box target) => Tap(Reach(target));

    public void Tap(Vector2 screenPoint) =>
        Send(new(InputEventKind.PointerDown, screenPoint), new(InputEventKind.PointerUp, screenPoint));

    /// <summary>Clicks the frontmost control that shows a text.</summary>
    public void Tap(string text)
    {
        var controls = UserInterface
            .Canvases.SelectMany(canvas => canvas.Descendants().OfType<Label>())
            .Where(label => label.IsShown && RichText.Strip(label.Text) == text)
            .Select(label => label.Above<Button>())
            .OfType<Button>()
            .ToList();
        Tap(
            controls.FindLast(CanTap)
                ?? controls.LastOrDefault()
                ?? throw new InvalidOperationException($"No button reads \"{text}\".")
        );
    }

    /// <summary>Whether a click would reach the control now, without scrolling.</summary>
    public bool CanTap(Box target) => target.IsShown && FreePoint(target) is not null;

    /// <summary>Whether a click can reach the control; a list that holds it is scrolled to it first.</summary>
    public bool CanReach(Box target)
    {
        if (target.IsShown && FreePoint(target) is null)
            WheelTo(target);
        return CanTap(target);
    }

    /// <summary>Presses a control and moves the pointer by a distance on the screen.</summary>
    public void Drag(Box target, Vector2 by, bool release = true) => Drag(Reach(target), by, release);

    public void Drag(Vector2 from, Vector2 by, bool release = true)
    {
        Send(new InputEvent(InputEventKind.PointerDown, from));
        for (var i = 1; i <= DragFrames; i++)
            Send(new InputEvent(InputEventKind.PointerMove, from + by * i / DragFrames));
        if (release)
            ReleasePointer();
    }

    public void ReleasePointer() => Send(new InputEvent(InputEventKind.PointerUp, Input.PointerPosition));

    /// <summary>Clicks a field and types a text in place of its own.</summary>
    public void Type(TextField field, string text, bool enter = false)
    {
        Tap(field);
        PressWithControl(Key.A);
        Press(Key.Backspace);
        Send(new InputEvent(InputEventKind.Text, Text: text));
        if (enter)
            Press(Key.Enter);
    }

    public void PressWithControl(Key key)
    {
        Send(new InputEvent(InputEventKind.KeyDown, Key: Key.Control));
        Press(key);
        Send(new InputEvent(InputEventKind.KeyUp, Key: Key.Control));
    }

    private Vector2 Reach(Box target)
    {
        if (!target.IsShown)
            throw new InvalidOperationException($"{target.Path} is hidden.");
        if (FreePoint(target) is null)
            WheelTo(target);
        return FreePoint(target)
            ?? throw new InvalidOperationException(
                $"{target.Path} at {target.ScreenRect} cannot be reached; a press there meets "
                    + $"{UserInterface.HitTest(target.ScreenCenter)?.Path ?? "nothing"}."
            );
    }

    private void WheelTo(Box target)
    {
        if ((target.Parent as Box)?.Above<ScrollView>() is not { } list)
            return;
        WheelTo(list);
        for (var turns = 0; turns < MaxWheelTurns && FreePoint(target) is null; turns++)
        {
            var away = target.ScreenCenter - list.ScreenCenter;
            var before = list.Offset;
            var notches = Math.Clamp((list.IsHorizontal ? -away.X : away.Y) / ScrollView.WheelStep, -3, 3);
            Send(new InputEvent(InputEventKind.Wheel, list.ScreenCenter, Wheel: notches));
            PlayUntil(() => !list.IsMoving);
            if (list.Offset == before)
                return;
        }
    }

    /// <summary>A point on the screen where a press reaches the box or something in it; its centre if that is free.</summary>
    private static Vector2? FreePoint(Box target)
    {
        var rect = target.ScreenRect;
        ReadOnlySpan<float> shares = [0.5f, 0.1f, 0.9f, 0.01f, 0.99f];
        Vector2? onChild = null;
        foreach (var y in shares)
        {
            foreach (var x in shares)
            {
                var point = rect.Min + rect.Size * new Vector2(x, y);
                var hit = new Rect(Vector2.Zero, Screen.Size).Contains(point) ? UserInterface.HitTest(point) : null;
                if (hit == target)
                    return point;
                if (hit is not null && target is not Button && hit.IsWithin(target))
                    onChild ??= point;
            }
        }
        return onChild;
    }
}
