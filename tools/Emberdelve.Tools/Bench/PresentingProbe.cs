using Emberdelve.Desktop;
using Silk.NET.OpenGL;

namespace Emberdelve.Tools;

/// <summary>
/// The town or a fight in a real window, drawn and shown as the game does it, for a few seconds; then its last frame drawn whole
/// in a picture of its own, which is written to the profile's folder. Prints how many frames were shown in parts and
/// waits to be ended, so that the window's pixels can be held against the picture.
/// </summary>
public static class PresentingProbe
{
    public const string PictureFile = "whole-frame.rgba";
    public const string FramesInParts = "frames_in_parts";

    /// <summary>
    /// Pixels more than a step of a channel away from the frame drawn whole. Over a kept map the frame is drawn in a
    /// held picture and copied into the window, and software GL blends into that a step away from the window's own
    /// pixels here and there, as it did when frames were swapped.
    /// </summary>
    public const string Differing = "pixels_differing_from_the_frame_drawn_whole";
    public const string Width = "width";
    public const string Height = "height";

    private const int Turns = 240;
    private static readonly TimeSpan OneUpdate = TimeSpan.FromSeconds(1.0 / Time.FramesPerSecond);

    // Now and then the camera moves by less than a pixel, which has the map drawn anew, and the frames after it whole.
    private const int TurnsBetweenNudges = 90;
    private static readonly Vector2 Nudge = new(0.004f, 0.003f);

    /// <param name="inFight">True to play a fight rather than stay in the town.</param>
    public static void Run(string profile, bool inFight)
    {
        using var window = new GameWindow();
        GameDriver.Defaults = (IsPresenting: true, null);
        using var game = GameDriver.WithGemStones(0);
        if (inFight)
            game.EnterFight(DungeonType.STAGE);
        var painter = new FramePainter(window.Gl) { KeepsBackBuffer = window.KeepsBackBuffer };
        // Each turn is one update, as on an idle machine: on a busy one, late turns would run several and change more.
        var pace = new ManualClock();
        using (var loop = new GameLoop(window, painter, game.Frame, pace))
        {
            for (var turn = 1; turn <= Turns; turn++)
            {
                pace.Advance(OneUpdate);
                loop.Turn();
                if (turn % TurnsBetweenNudges == 0)
                    Scenes.FindAll<Camera>().First().Node.Position += Nudge;
            }
        }

        // What the window was given, as its back buffer keeps it; then the same list drawn whole over it.
        var pixels = window.Pixels;
        var whole = new Rect(Vector2.Zero, pixels.Window);
        var gl = window.Gl;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.ReadBuffer(ReadBufferMode.Back);
        var shown = Read(gl, whole);
        var renderer = painter.Renderer;
        (renderer.KeepsMap, renderer.KeptWindow) = (false, null);
        renderer.Draw(painter.List, pixels.Area);
        var drawnWhole = Read(gl, whole);
        File.WriteAllBytes(Path.Combine(profile, PictureFile), shown);
        Console.WriteLine($"{Differing} {Differ(shown, drawnWhole)}");
        Console.WriteLine($"{FramesInParts} {painter.Renderer.FramesInParts}");
        Console.WriteLine($"{Width} {whole.Width}");
        Console.WriteLine($"{Height} {whole.Height}");
        Console.Out.Flush();
        Thread.Sleep(Timeout.Infinite);
    }

    private static int Differ(byte[] one, byte[] other) =>
        Enumerable
            .Range(0, one.Length / Bitmap.BytesPerPixel)
            .Count(pixel =>
                Enumerable.Range(Bitmap.BytesPerPixel * pixel, 3).Any(at => Math.Abs(one[at] - other[at]) > 1)
            );

    /// <summary>The pixels of the bound framebuffer, RGBA, top row first.</summary>
    private static byte[] Read(GL gl, Rect area)
    {
        var (width, height) = ((int)area.Width, (int)area.Height);
        var pixels = new byte[width * height * Bitmap.BytesPerPixel];
        var stride = width * Bitmap.BytesPerPixel;
        // GL counts rows from the bottom.
        for (var row = 0; row < height; row++)
            gl.ReadPixels(
                0,
                height - 1 - row,
                (uint)width,
                1,
                GLEnum.Rgba,
                GLEnum.UnsignedByte,
                pixels.AsSpan(row * stride, stride)
            );
        return pixels;
    }
}
