/*
 * Drives the interface controls through a headless game, the way a player would with pointer and
 * keys. Each test puts controls on the Canvas, sends taps, drags or keys through Game, then checks
 * the control's value or the heard list. Button clicks and change callbacks append to heard in the
 * order they fire, so one comparison checks both which handlers ran and their order.
 */
namespace Emberdelve.Engine.Tests.Interface;

public sealed class ControlTests : InterfaceTest
{
    private readonly List<string> heard = [];

    [Fact]
    public void The_topmost_target_takes_the_pointer_even_when_it_is_clear_or_disabled()
    {
        // OnClick replaces the earlier handler, so "replaced" must not turn up in heard.
        var (under, over) = (NewButton("under").Sized(100), NewButton("replaced").Sized(200).Tinted(Color.Clear));
        Canvas.With(under, over.OnClick(() => heard.Add("over")));

        Game.Tap(under.ScreenCenter);
        over.Interactable = false;
        Game.Tap(under.ScreenCenter);
        // Tapping a control, unlike tapping a point, throws when something else would take the
        // pointer there.
        Assert.Throws<InvalidOperationException>(() => Game.Tap(under));
        under.MoveToFront();
        Game.Tap(under);
        Game.Drag(under, new(300, 0));

        Assert.Equal(["over", "under"], heard);
    }

    [Fact]
    public void A_list_takes_a_drag_from_its_buttons_coasts_and_stops_at_its_end()
    {
        // Thirty rows of 90 with gaps of 10 make 2990 of content in a view of 400, so row 5, which
        // starts at 500, is out of reach at first.
        var rows = Enumerable.Range(0, 30).Select(i => NewButton($"{i}").High(90)).ToArray();
        Canvas.With(new ScrollView(Column(rows)).As(out var list).Sized(400));
        Assert.False(Game.CanTap(rows[5]));

        Game.Drag(rows[2], new(0, 200));
        var dragged = list.Offset;
        Game.Play(3);
        Assert.InRange(dragged, 200, 230);
        Assert.InRange(list.Offset, dragged + 100, list.MaxOffset);
        Assert.Empty(heard);

        // No single offset shows both the last and the first row, so these taps also rely on the
        // driver scrolling a row into view.
        Game.Tap(rows[29]);
        Game.Tap(rows[0]);
        Assert.Equal(["29", "0"], heard);

        list.Offset = 9999;
        // Two rows are 190 high and fit the view, so the offset must fall back to the start for
        // row 0 to be tappable.
        Array.ForEach(rows[2..], row => row.Hide());
        Assert.True(Game.CanTap(rows[0]));
    }

    [Fact]
    public void A_field_takes_typed_composed_and_pasted_text_and_ends_its_edit_before_the_next_click()
    {
        var field = new TextField(new Label(), new Label()) { MaxLength = 6, EditEnded = heard.Add }.Sized(400, 90);
        Canvas.With(field, NewButton("clicked").As(out var button).Sized(90).At(Anchor.Top));

        Game.Type(field, "ab😀");
        Game.Press(Key.Backspace);
        Game.Press(Key.Left);
        Game.Send(new(InputEventKind.Composition, Text: "ㅎ"), new(InputEventKind.Text, Text: "한"));
        // The caret stands between "a" and "b" after the emoji goes as one character. "a한b" leaves
        // room for three of the six, so the paste drops its line break and is cut to "123".
        Game.Platform.Clipboard = "1\n2345";
        Game.PressWithControl(Key.V);
        Game.Tap(button);
        Game.Type(field, "next", enter: true);

        Assert.Equal(["a한123b", "clicked", "next"], heard);
        Assert.False(UserInterface.IsTyping);
    }

    [Fact]
    public void A_slider_follows_the_pointer_in_whole_steps_within_its_range()
    {
        var slider = new Slider(new Box(), new Image(), new Box().Sized(20)) { WholeNumbers = true };
        slider.SetRange(-10, 10);
        Canvas.With(slider.Sized(420, 80));

        // The handle of 20 has 400 to travel over 20 values, so 63 is 3.15 steps and rounds to 3.
        Game.Drag(slider, new(63, 0));
        Assert.Equal(3, slider.Value);
        Game.Drag(slider, new(-500, 0));
        Assert.Equal(-10, slider.Value);
    }

    [Fact]
    public void A_toggle_and_a_dropdown_report_what_the_player_chose()
    {
        var toggle = new Toggle(new Box()) { Changed = isOn => heard.Add($"{isOn}") };
        var dropdown = new Dropdown(Column, (_, _) => new Button().High(80))
        {
            Caption = new Label(),
            Options = ["one", "two"],
            Changed = index => heard.Add($"{index}"),
        };
        Canvas.With(toggle.Sized(80).At(Anchor.Top), dropdown.Sized(300, 80).At(Anchor.Bottom));

        Game.Tap(dropdown);
        Game.Tap(dropdown.OpenOptions[1]);
        Game.Tap(toggle);

        Assert.Equal(["1", "True"], heard);
        Assert.Equal("two", dropdown.Caption.Text);
    }

    [Fact]
    public void A_joystick_reads_its_push_until_it_is_let_go_or_hidden()
    {
        Canvas.With(new Joystick(new Box().Sized(200), new Box().Sized(50)).As(out var joystick).Fill());

        // The push goes far past the base of 200, yet the direction is cut to length one. The
        // pointer stays down, so hiding alone must clear it.
        Game.Drag(joystick, new(500, 0), release: false);
        Assert.Equal(Vector2.UnitX, joystick.Direction);
        joystick.Hide();
        Game.Frame();
        Assert.Equal(Vector2.Zero, joystick.Direction);
    }

    private Button NewButton(string name) => new Button().OnClick(() => heard.Add(name));
}
