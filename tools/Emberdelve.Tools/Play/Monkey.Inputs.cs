/*
 * Makes one random input per call of Act, which Play runs through Attempt so that an exception
 * becomes a fault. Act rolls for an action, and the action picks its target with PickControl or
 * RandomPoint, notes itself with Remember and only then drives the game, so a fault's report
 * includes the input that led to it. The choices here come from the seeded chance field, so
 * adding, removing or reordering a draw changes what a given seed plays.
 */
namespace Emberdelve.Tools;

// The inputs, chosen by weight. Most are aimed at what can be pressed, since a point picked at random rarely is.
public sealed partial class Monkey
{
    /// <summary>How many controls are tried before a tap goes to a point picked at random.</summary>
    private const int TriesForControl = 30;

    /// <summary>The farthest that a drag moves, in screen units.</summary>
    private const float LongestDrag = 900;
    private const int MostWheelNotches = 8;
    private const float LongestPause = 0.7f;

    /// <summary>
    /// Texts that strain a name or number field: blank ones, one past the largest int, one past the
    /// largest long, characters outside ASCII, quotes, format marks and a very long line.
    /// </summary>
    private static readonly string[] Texts =
    [
        "",
        "a",
        "Ember",
        "Emberdelve99",
        "0",
        "-1",
        "2147483648",
        "99999999999999999999",
        "DELETE",
        "  ",
        "日本語の名前",
        "🔥🔥",
        "O'Brien; DROP TABLE users",
        "%s{0}\\n",
        new string('W', 80),
    ];

    /// <summary>
    /// The weights are relative and add up to 94, so TapControl gets 44 in 94 of the rolls. They
    /// can change without keeping a total, as Act sums them.
    /// </summary>
    private (int Weight, Action Act)[] Acts =>
        [
            (44, TapControl),
            (6, TapTwice),
            (8, TapAnywhere),
            (10, Drag),
            (5, Wheel),
            (5, Escape),
            (6, TypeText),
            (8, Wait),
            (2, WaitLong),
        ];

    private void Act()
    {
        var acts = Acts;
        var roll = chance.Next(acts.Sum(act => act.Weight));
        foreach (var (weight, act) in acts)
        {
            // Takes weights off the roll until it drops below zero. A roll of 47 leaves 3 after
            // TapControl, then -3 after TapTwice, which is run.
            if ((roll -= weight) < 0)
            {
                act();
                break;
            }
        }
        // The action may have quit the game, which then must not be played on; Play restarts it.
        if (!game.Runtime.IsQuitting)
            game.Play((float)chance.NextDouble() * LongestPause);
    }

    private void TapControl()
    {
        if (PickControl<Box>() is { } control)
        {
            Remember($"tap {control.Path}");
            game.Tap(control);
        }
        else
            TapAnywhere();
    }

    /// <summary>Two taps in a row, with no time for the first to take effect: a handler that pays must pay once.</summary>
    private void TapTwice()
    {
        // Unlike TapControl it has no fallback: with nothing to press, the input is only the pause
        // in Act.
        if (PickControl<Box>() is not { } control)
            return;
        var at = control.ScreenCenter;
        Remember($"tap twice {control.Path}");
        game.Send(
            new(InputEventKind.PointerDown, at),
            new(InputEventKind.PointerUp, at),
            new(InputEventKind.PointerDown, at),
            new(InputEventKind.PointerUp, at)
        );
    }

    private void TapAnywhere()
    {
        var point = RandomPoint();
        Remember($"tap at {point}");
        game.Tap(point);
    }

    private void Drag()
    {
        // Starts on a control three times in four, and at a random point otherwise or when no
        // control can be reached.
        var from = PickControl<Box>() is { } control && chance.Next(4) > 0 ? control.ScreenCenter : RandomPoint();
        var by = new Vector2(RandomBetween(-1, 1), RandomBetween(-1, 1)) * LongestDrag;
        Remember($"drag from {from} by {by}");
        game.Drag(from, by);
    }

    private void Wheel()
    {
        var at = PickControl<ScrollView>()?.ScreenCenter ?? RandomPoint();
        // Next leaves out its upper bound, so the added one makes the range -8 to 8, with 0 among
        // them.
        var notches = chance.Next(-MostWheelNotches, MostWheelNotches + 1);
        Remember($"wheel {notches} at {at}");
        game.Send(new InputEvent(InputEventKind.Wheel, at, Wheel: notches));
    }

    private void Escape()
    {
        Remember("escape");
        game.Press(Key.Escape);
    }

    private void TypeText()
    {
        // With no text field in reach, the turn goes to Escape, which notes itself.
        if (PickControl<TextField>() is not { } field)
        {
            Escape();
            return;
        }
        var text = Texts[chance.Next(Texts.Length)];
        var enter = chance.Next(2) == 0;
        Remember($"type \"{text}\"{(enter ? " and enter" : "")} into {field.Path}");
        game.Type(field, text, enter);
    }

    private void Wait()
    {
        var seconds = RandomBetween(0.5f, 5);
        Remember($"wait {seconds:0.#} s");
        game.Play(seconds);
    }

    private void WaitLong()
    {
        var seconds = RandomBetween(20, 120);
        Remember($"wait {seconds:0} s");
        game.Play(seconds);
    }

    /// <summary>A shown control of a kind that a press would reach now, or null if none of those tried is.</summary>
    private T? PickControl<T>()
        where T : Box
    {
        // Gathered anew for each pick, since the input before may have changed what is shown.
        var controls = new List<T>();
        foreach (var canvas in UserInterface.Canvases)
            Collect(canvas, controls);
        for (var tries = 0; tries < TriesForControl && controls.Count > 0; tries++)
        {
            var index = chance.Next(controls.Count);
            if (game.CanTap(controls[index]))
                return controls[index];
            // A refused control is overwritten by the last one and the list shortened, so none is
            // tried twice: refusing A in A, B, C leaves C, B.
            controls[index] = controls[^1];
            controls.RemoveAt(controls.Count - 1);
        }
        return null;
    }

    private static void Collect<T>(Node node, List<T> found)
        where T : Box
    {
        if (node is T { TakesPointer: true } control)
            found.Add(control);
        // A hidden child is skipped with all below it, while a node that doesn't match is still
        // searched.
        foreach (var child in node.Children)
        {
            if (child.Visible)
                Collect(child, found);
        }
    }

    private Vector2 RandomPoint() => new(RandomBetween(0, Screen.Size.X), RandomBetween(0, Screen.Size.Y));

    /// <summary>
    /// NextDouble runs from 0 to just under 1, so a draw of 0.5 between 20 and 120 gives 70.
    /// </summary>
    private float RandomBetween(float least, float most) => least + (float)chance.NextDouble() * (most - least);
}
