/*
 * Keeps the shown canvases in drawing order and turns each frame's input events into calls on
 * boxes, lists and the focused text field. OnInput first drops a press or focus whose box is no
 * longer shown, then routes the events in order, then moves the lists still in motion. A press
 * belongs either to a box or to a list: Press gives it to one, Drag may hand it from a box to the
 * list around it, and EndPress closes it for both.
 */
namespace Emberdelve.Engine;

/// <summary>Knows the shown canvases, and routes the pointer and the keyboard to their boxes.</summary>
public sealed class UserInterface : RuntimeSystem
{
    /// <summary>How far the pointer must move, in screen units, before a list takes it from a button.</summary>
    private const float DragThreshold = 16;

    private readonly List<Canvas> canvases = [];
    /// <summary>
    /// Lists that asked for movement through KeepMoving; each stays until its Move returns false.
    /// </summary>
    private readonly List<ScrollView> moving = [];
    /// <summary>
    /// At most one of pressed and scrolled is set, because BeginScroll clears the one as it sets
    /// the other.
    /// </summary>
    private Box? pressed;
    private ScrollView? scrolled;
    private Vector2 pressPosition;
    private Vector2 lastPosition;
    private TextField? focus;

    public static UserInterface Current => Runtime.System<UserInterface>();

    /// <summary>True while a text field has the keyboard, so that letters must not act as shortcuts.</summary>
    public static bool IsTyping => Current.focus is not null;

    /// <summary>The shown canvases, from back to front.</summary>
    public static IReadOnlyList<Canvas> Canvases => Current.canvases;

    /// <summary>The touch target that a press at a point of the screen would reach.</summary>
    public static Box? HitTest(Vector2 screenPoint)
    {
        // Runs from the front canvas to the back, so the first hit is the topmost.
        for (var i = Canvases.Count - 1; i >= 0; i--)
        {
            if (Canvases[i].HitTest(screenPoint) is { } hit)
                return hit;
        }
        return null;
    }

    internal void List(Canvas canvas, bool isShown)
    {
        // Taken out first, so a canvas is never listed twice, and showing it again puts it in
        // front of others of the same order. With orders 0, 5, 5 and 10, a new 5 goes in at index
        // 3; if no order is as low, it goes in at 0.
        canvases.Remove(canvas);
        if (isShown)
            canvases.Insert(canvases.FindLastIndex(other => other.Order <= canvas.Order) + 1, canvas);
    }

    internal void KeepMoving(ScrollView view)
    {
        if (!moving.Contains(view))
            moving.Add(view);
    }

    internal void Focus(TextField? field)
    {
        // The new field is stored before either callback runs, so a handler of EditEnded already
        // sees the new focus.
        if (focus == field)
            return;
        (var previous, focus) = (focus, field);
        previous?.OnFocusLost();
        field?.OnFocusGained();
    }

    protected internal override void OnInput()
    {
        if (pressed is { IsShown: false })
            EndPress(isClick: false);
        if (focus is { IsShown: false })
            Focus(null);

        foreach (var input in Input.Events)
            Route(input);

        // Runs backwards so that removing a list does not skip the next.
        for (var i = moving.Count - 1; i >= 0; i--)
        {
            if (!moving[i].Move())
                moving.RemoveAt(i);
        }
    }

    private void Route(InputEvent input)
    {
        switch (input)
        {
            case { Kind: InputEventKind.PointerDown, Button: PointerButton.Left }:
                Press(input.Position);
                break;
            case { Kind: InputEventKind.PointerMove }:
                Drag(input.Position);
                break;
            case { Kind: InputEventKind.PointerUp, Button: PointerButton.Left }:
                // Set before EndPress so that the release carries no movement. It counts as a
                // click only if it lands on the box that was pressed.
                lastPosition = input.Position;
                EndPress(isClick: pressed is not null && HitTest(input.Position) == pressed);
                break;
            case { Kind: InputEventKind.Wheel }:
                ListAround(HitTest(input.Position))?.Turn(input.Wheel);
                break;
            case { HasPosition: false }:
                focus?.OnKeyboard(input);
                break;
        }
    }

    private void Press(Vector2 position)
    {
        // Closes a press whose release never came, before the positions are overwritten.
        EndPress(isClick: false);
        pressPosition = lastPosition = position;
        var hit = HitTest(position);
        // A press on anything but a text field takes the focus away, so EditEnded runs before the
        // pressed box hears of the press.
        Focus(hit as TextField);
        pressed = hit;
        // A press on a list in flight only catches it.
        if (ListAround(hit) is { IsFlying: true } list)
            BeginScroll(list, notifyPressed: false);
        else
            hit?.OnPointerDown(EventAt(position));
    }

    private void Drag(Vector2 position)
    {
        // The distance is measured from the press, not the last move: 12 across and 12 up is about
        // 17 and passes, 12 and 10 is under 16 and does not. A box that keeps its drag is never
        // robbed of it.
        if (
            pressed is { KeepsDrag: false }
            && Vector2.Distance(position, pressPosition) > DragThreshold
            && ListAround(pressed) is { } list
        )
            BeginScroll(list, notifyPressed: true);

        // Must be built before lastPosition moves on, or its delta would be zero.
        var pointer = EventAt(position);
        lastPosition = position;
        scrolled?.Pull(pointer.Delta);
        pressed?.OnPointerDrag(pointer);
    }

    private void BeginScroll(ScrollView list, bool notifyPressed)
    {
        // The box hears that its press is over, without a click. This has to come before scrolled
        // is set, since EndPress lets go of that list and clears it.
        if (notifyPressed)
            EndPress(isClick: false);
        (pressed, scrolled) = (null, list);
        list.Grab();
    }

    private void EndPress(bool isClick)
    {
        (var box, pressed) = (pressed, null);
        scrolled?.LetGo();
        scrolled = null;
        box?.OnPointerUp(EventAt(lastPosition), isClick);
    }

    private PointerEvent EventAt(Vector2 position) => new(position, pressPosition, position - lastPosition);

    /// <summary>The nearest list that has something to scroll.</summary>
    private static ScrollView? ListAround(Box? box)
    {
        // A list whose content fits is passed over and the search goes on from its parent, so an
        // outer list can still scroll.
        var list = box?.Above<ScrollView>();
        return list is { MaxOffset: <= 0 } ? ListAround(list.Parent as Box) : list;
    }
}
