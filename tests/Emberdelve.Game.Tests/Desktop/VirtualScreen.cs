using System.Buffers.Binary;

namespace Emberdelve.Game.Tests.Desktop;

/// <summary>An X server whose pixels can be read. With no window manager, a new window opens in its middle.</summary>
public sealed class VirtualScreen : IDisposable
{
    public const int Size = 1200;

    private const int BytesPerPixel = 4;

    private readonly string folder = Directory.CreateTempSubdirectory("emberdelve-screen-").FullName;
    private readonly ChildProcess server;

    public VirtualScreen()
    {
        server = new(
            null,
            "Xvfb",
            "-displayfd",
            "1",
            "-noreset",
            "-nocursor",
            "-screen",
            "0",
            $"{Size}x{Size}x24",
            "-fbdir",
            folder
        );
        Display = $":{server.ReadLine()}";
    }

    public string Display { get; }

    /// <summary>0xRRGGBB, counted from the top left.</summary>
    public int PixelAt(int x, int y)
    {
        // The pixels are the end of the server's dump file.
        using var file = File.Open(
            Path.Combine(folder, "Xvfb_screen0"),
            FileMode.Open,
            FileAccess.Read,
            FileShare.ReadWrite
        );
        file.Seek((y * Size + x - Size * Size) * BytesPerPixel, SeekOrigin.End);
        Span<byte> pixel = stackalloc byte[BytesPerPixel];
        file.ReadExactly(pixel);
        return BinaryPrimitives.ReadInt32LittleEndian(pixel) & 0xffffff;
    }

    /// <summary>The pixels of a block, RGB, top row first.</summary>
    public byte[] PixelsOf(int left, int top, int width, int height)
    {
        var dump = File.ReadAllBytes(Path.Combine(folder, "Xvfb_screen0"));
        var screen = dump.AsSpan(dump.Length - Size * Size * BytesPerPixel);
        var pixels = new byte[width * height * 3];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // The server keeps blue, green and red in that order.
                var from = screen.Slice(((top + y) * Size + left + x) * BytesPerPixel, 3);
                var to = pixels.AsSpan((y * width + x) * 3, 3);
                (to[0], to[1], to[2]) = (from[2], from[1], from[0]);
            }
        }
        return pixels;
    }

    /// <summary>Where the game's window lies, and its size.</summary>
    public (int Left, int Top, int Width, int Height) WindowPlace()
    {
        using var search = new ChildProcess(
            Display,
            "xdotool",
            "search",
            "--name",
            "Emberdelve",
            "getwindowgeometry",
            "--shell"
        );
        var values = new Dictionary<string, int>();
        while (search.ReadLine() is { } line)
        {
            if (line.Split('=') is [var name, var value])
                values[name] = int.Parse(value);
        }
        return (values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    /// <summary>Moves the pointer and presses things, in xdotool's words.</summary>
    public void Do(string commands)
    {
        using var tool = new ChildProcess(Display, "xdotool", commands.Split(' '));
        Assert.Equal(0, tool.Finish().Code);
    }

    public void CloseWindow()
    {
        using var search = new ChildProcess(Display, "xdotool", "search", "--name", "Emberdelve");
        CloseRequest.Send(Display, nint.Parse(search.ReadLine()!));
    }

    public void Dispose()
    {
        server.Signal("TERM");
        server.Finish();
        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
