using System.Diagnostics;
using Emberdelve.Desktop;

namespace Emberdelve.Tools;

/// <summary>
/// What a frame of the heaviest fight costs with the graphics driver's own work, against drawing its list again, at
/// the moment of the fight at which its other figures are read.
/// </summary>
public sealed class DrawingBenchmark : IBenchmark
{
    // The frames before it are played, and drawn only in the last second, so that what is kept is as in play.
    private const int WarmUpFrames = Time.FramesPerSecond;
    private const int MeasuredFrames = 240;

    public IEnumerable<Figure> Measure()
    {
        using var game = BenchScenes.Busiest();
        game.Play(PresentedProbe.MeasuredFromSecond - (float)WarmUpFrames / Time.FramesPerSecond);
        var (painter, gl, pixels) = (Studio.Painter, Studio.Window.Gl, Studio.Window.Pixels);
        using var target = new OffscreenTarget(gl, (int)pixels.Window.X, (int)pixels.Window.Y);

        var samples = Enumerable.Range(0, WarmUpFrames + MeasuredFrames).Select(_ => Sample()).ToList()[WarmUpFrames..];
        var frame = Figure.Median(samples.Select(sample => sample.Frame));
        return
        [
            new("frame_milliseconds", frame),
            new("frame_over_draw_replay", frame / Figure.Median(samples.Select(sample => sample.Replay)), AtMost: 1.5),
            new("quads", samples.Max(sample => sample.Quads)),
            // A kept mesh is sent once, in the frame that first draws it, before these.
            new("vertex_bytes_per_frame", samples.Max(sample => sample.VertexBytes), AtMost: 1 << 20),
        ];

        (double Frame, double Replay, int Quads, long VertexBytes) Sample()
        {
            var sent = painter.Renderer.VertexBytesSent;
            var whole = Milliseconds(() =>
            {
                game.Frame();
                painter.Paint(pixels);
            });
            var vertexBytes = painter.Renderer.VertexBytesSent - sent;
            // Drawn again as it stands, the same list would only copy the picture held of the frame before: the
            // replay draws every batch, as the frame does whenever what it holds is out of date.
            painter.Renderer.KeepsMap = false;
            var replay = Milliseconds(() => painter.Renderer.Draw(painter.List, pixels.Area));
            painter.Renderer.KeepsMap = true;
            return (whole, replay, painter.List.DrawnQuads, vertexBytes);
        }

        double Milliseconds(Action draw)
        {
            var began = Stopwatch.GetTimestamp();
            draw();
            gl.Finish();
            return Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        }
    }
}
