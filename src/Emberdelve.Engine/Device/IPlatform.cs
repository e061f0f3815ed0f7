using System.Globalization;

namespace Emberdelve.Engine;

/// <summary>What the game asks of the machine it runs on.</summary>
public interface IPlatform
{
    string Clipboard { get; set; }

    /// <summary>The user's own culture, for choosing a language and a region. Never used for formatting.</summary>
    CultureInfo SystemCulture { get; }

    string DeviceModel { get; }

    /// <summary>Opens the address in the browser; false when no program could open it.</summary>
    bool OpenLink(string address);

    /// <summary>Turns text events on, with the input method's window next to a place on the screen.</summary>
    void StartTextInput(Rect field);

    void StopTextInput();
}
