using System.Buffers.Binary;

namespace Emberdelve.Game.Tests;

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
