/*
 * Joins a headless game driver to a real window's loop for trying input by hand: each turn of the
 * loop calls Update for the updates due, and Update plays the driver's frame, until the runtime
 * has quit.
 */
using Emberdelve.Desktop;

namespace Emberdelve.Tools;

/// <summary>A real window with one button near its top, which every click makes greener. Escape ends it.</summary>
internal static class InputProbe
{
    private const float ClicksToGreen = 10;

    public static void Run()
    {
        using var window = new GameWindow();
        using var driver = new HeadlessDriver(isPresenting: true);
        using var loop = new GameLoop(window, new FramePainter(window.Gl), Update);

        var clicks = 0;
        var button = new Button
        {
            IsPlain = true,
            Color = Color.Red,
            AnchorMin = new(0.25f, 0.7f),
            AnchorMax = new(0.75f, 0.9f),
        };
        // Counted before the division, which is in floats: the first click gives 1 / 10 = 0.1, the
        // tenth 1.
        button.OnClick(() => button.Color = Color.Lerp(Color.Red, Color.Green, ++clicks / ClicksToGreen));
        driver.LoadScene(root =>
        {
            root.AddOnChild(new Camera { Background = Color.Blue });
            root.AddChild(new Canvas()).AddChild(button);
        });

        while (!driver.Runtime.HasQuit)
            loop.Turn();

        void Update()
        {
            driver.Frame();
            // This runs inside a turn, so Run tests HasQuit only once that turn has returned.
            if (Input.WasPressed(Key.Escape))
                driver.Runtime.Quit();
        }
    }
}
