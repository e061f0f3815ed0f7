/*
 * Carries clipboard, link and text requests to SDL for the runtime that DesktopGame creates with
 * it. StartTextInput makes SDL send the text events that EventPump queues, until StopTextInput. A
 * link that fails to open is logged and reported as false, not thrown.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Emberdelve.Desktop;

internal sealed unsafe class DesktopPlatform(GameWindow window) : IPlatform
{
    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    // Read before the runtime makes the thread's culture invariant.
    public CultureInfo SystemCulture { get; } = CultureInfo.CurrentCulture;

    public string DeviceModel => $"{RuntimeInformation.OSDescription} {RuntimeInformation.OSArchitecture}";

    public bool OpenLink(string address)
    {
        if (SDL_OpenURL(address))
            return true;
        Log.Warning($"A link could not be opened: {SDL_GetError()}");
        return false;
    }

    public void StartTextInput(Rect field)
    {
        // SDL wants window coordinates, so both corners are converted, the reverse of
        // EventPump.At. The area tells an input method where the text is being typed.
        var box = Rect.FromCorners(window.Points.ToWindow(field.Min), window.Points.ToWindow(field.Max));
        var area = new SDL_Rect
        {
            x = (int)box.X,
            y = (int)box.Y,
            w = (int)box.Width,
            h = (int)box.Height,
        };
        SDL_SetTextInputArea(window.Handle, &area, cursor: 0);
        SDL_StartTextInput(window.Handle);
    }

    public void StopTextInput() => SDL_StopTextInput(window.Handle);
}
