using System.Runtime.InteropServices;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Emberdelve.Desktop;

/// <summary>
/// Shows a frame by copying the parts of the back buffer that changed into the window, where software GL draws it on
/// X. There a swap copies every pixel of the window to the X server, and leaves the buffer behind undefined, so each
/// frame must be drawn whole, or copied whole from a picture held elsewhere. Copied a part at a time, the back buffer
/// stays as it was drawn: the next frame draws only what changed over it, and only that travels. A graphics card
/// swaps whole frames, as it draws them for little.
/// </summary>
internal sealed unsafe class PartsPresenter
{
    private const string Extension = "GLX_MESA_copy_sub_buffer";

    // The renderer's names that software GL gives itself.
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast"];

    private readonly nint display;
    private readonly nuint drawable;
    private readonly delegate* unmanaged<nint, nuint, int, int, int, int, void> copy;

    private PartsPresenter(
        nint display,
        nuint drawable,
        delegate* unmanaged<nint, nuint, int, int, int, int, void> copy
    )
    {
        (this.display, this.drawable) = (display, drawable);
        this.copy = copy;
    }

    /// <summary>The presenter of the window whose context is current, or null if its frames are best swapped.</summary>
    public static PartsPresenter? For(SDL_Window* window, GL gl)
    {
        if (SDL_GetCurrentVideoDriver() != "x11" || !IsSoftware(gl.GetStringS(StringName.Renderer)))
            return null;
        var properties = SDL_GetWindowProperties(window);
        nint display;
        fixed (byte* name = SDL_PROP_WINDOW_X11_DISPLAY_POINTER)
            display = SDL_GetPointerProperty(properties, name, 0);
        var drawable = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        var screen = (int)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_SCREEN_NUMBER, 0);
        var query = (delegate* unmanaged<nint, int, byte*>)SDL_GL_GetProcAddress("glXQueryExtensionsString");
        var copy = (delegate* unmanaged<nint, nuint, int, int, int, int, void>)SDL_GL_GetProcAddress(
            "glXCopySubBufferMESA"
        );
        // A context on X made by other means than GLX has no such extension.
        if (display == 0 || drawable == 0 || query == null || copy == null)
            return null;
        var extensions = Marshal.PtrToStringUTF8((nint)query(display, screen)) ?? "";
        return extensions.Split(' ').Contains(Extension) ? new PartsPresenter(display, drawable, copy) : null;
    }

    public static bool IsSoftware(string? renderer) =>
        renderer is not null
        && SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Copies a part of the back buffer into the window: pixels counted from its bottom left, as GL counts them.</summary>
    public void Show(ChangedAreas.Box part) => copy(display, drawable, part.Left, part.Bottom, part.Width, part.Height);
}
