using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Emberdelve.Desktop;

/// <summary>The native window and its GL 3.3 context.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Emberdelve";

    /// <summary>Pixels to a unit of the screen in a window of the usual size, on a display of the usual density.</summary>
    public const float UsualScale = 0.48f;
    private const int SmallestSide = 180;

    // Leaves room for the title bar, which the usable bounds do not allow for.
    private const float LargestShareOfDisplay = 0.94f;

    private readonly SDL_GLContextState* context;

    // What SDL tries on Linux after Wayland, in its order.
    private const string WithoutWayland = "x11,kmsdrm";

    public GameWindow(bool isHidden = false)
    {
        NativeHeap.Settle();
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");

        if (!CanReachWayland())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, WithoutWayland);

        // Without a display SDL falls back on drivers that show nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new StartException("There is no display to open a window on.");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);

        var flags =
            SDL_WindowFlags.SDL_WINDOW_OPENGL
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var (width, height) = SizeFor(Screen.Portrait);
        Handle = SDL_CreateWindow(Title, width, height, isHidden ? flags | SDL_WindowFlags.SDL_WINDOW_HIDDEN : flags);
        context = Handle == null ? null : SDL_GL_CreateContext(Handle);
        if (context == null)
            throw new StartException($"A window with OpenGL 3.3 could not be opened: {SDL_GetError()}");

        SDL_SetWindowMinimumSize(Handle, SmallestSide, SmallestSide);
        SDL_GL_SetSwapInterval(1);
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        parts = PartsPresenter.For(Handle, Gl);
    }

    /// <summary>
    /// False where no Wayland compositor can be reached: its socket is in the user's runtime folder unless it is named
    /// by a full path. Trying it anyway, as under a virtual screen, prints a complaint about the folder.
    /// </summary>
    private static bool CanReachWayland() =>
        !OperatingSystem.IsLinux()
        || Directory.Exists(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") ?? "")
        || Path.IsPathRooted(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") ?? "");

    private readonly PartsPresenter? parts;

    /// <summary>True if frames are shown a part at a time, so that the back buffer keeps what was drawn on it.</summary>
    public bool KeepsBackBuffer => parts is not null;

    public GL Gl { get; }

    /// <summary>False while minimised, hidden or wholly covered.</summary>
    public bool CanBeSeen =>
        (
            SDL_GetWindowFlags(Handle)
            & (
                SDL_WindowFlags.SDL_WINDOW_MINIMIZED
                | SDL_WindowFlags.SDL_WINDOW_HIDDEN
                | SDL_WindowFlags.SDL_WINDOW_OCCLUDED
            )
        ) == 0;

    /// <summary>For drawing. On a dense display there are more pixels than <see cref="Points"/>.</summary>
    public Letterbox Pixels
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new(new(width, height), Screen.Size);
        }
    }

    /// <summary>For the pointer and the input method.</summary>
    public Letterbox Points
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSize(Handle, &width, &height);
            return new(new(width, height), Screen.Size);
        }
    }

    internal SDL_Window* Handle { get; }

    // The window's size in pixels when a frame was last shown.
    private (int Width, int Height) shownSize;

    /// <summary>Shows the frame drawn: only the parts given, where the back buffer is kept; otherwise all of it.</summary>
    /// <returns>True if the back buffer still holds the frame; false if it was swapped, after which it holds nothing.</returns>
    public bool Present(IReadOnlyList<ChangedAreas.Box>? changed = null)
    {
        int width,
            height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        // Software GL gives the back buffer a window's new size only when it is swapped: the first frame after a
        // resize is swapped, and the one after it is drawn whole in the buffer of the new size.
        if (parts is null || (width, height) != shownSize)
        {
            // The swap gave a kept back buffer its new size and nothing in it: the next frame is drawn whole there,
            // even if the screen stands still.
            HasNewBackBuffer = parts is not null && shownSize != default;
            shownSize = (width, height);
            SDL_GL_SwapWindow(Handle);
            return false;
        }
        if (changed is null)
            parts.Show(new(0, 0, width, height));
        else
        {
            foreach (var part in changed)
                parts.Show(part);
        }
        return true;
    }

    /// <summary>True once the last <see cref="Present"/> swapped a kept back buffer of a new size, until taken.</summary>
    public bool HasNewBackBuffer { get; private set; }

    public bool TakeNewBackBuffer()
    {
        var was = HasNewBackBuffer;
        HasNewBackBuffer = false;
        return was;
    }

    /// <summary>Minimises the window as its title bar would, or hides it where no window manager does so.</summary>
    public void Minimise()
    {
        SDL_MinimizeWindow(Handle);
        SDL_SyncWindow(Handle);
        if ((SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) == 0)
            SDL_HideWindow(Handle);
    }

    /// <summary>Gives the window the shape of a screen.</summary>
    public void FitTo(Vector2 screen)
    {
        var (width, height) = SizeFor(screen);
        SDL_SetWindowSize(Handle, width, height);
    }

    public void SetIcon(Bitmap icon)
    {
        fixed (byte* pixels = icon.Pixels)
        {
            var surface = SDL_CreateSurfaceFrom(
                icon.Width,
                icon.Height,
                SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888,
                (nint)pixels,
                icon.Width * Bitmap.BytesPerPixel
            );
            SDL_SetWindowIcon(Handle, surface);
            SDL_DestroySurface(surface);
        }
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static (int Width, int Height) SizeFor(Vector2 screen)
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = UsualScale * MathF.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect usable;
        if (SDL_GetDisplayUsableBounds(display, &usable))
            scale = MathF.Min(scale, new Letterbox(new(usable.w, usable.h), screen).Scale * LargestShareOfDisplay);
        return (Maths.RoundToInt(screen.X * scale), Maths.RoundToInt(screen.Y * scale));
    }
}
