using System.Globalization;

namespace Emberdelve.Engine;

/// <summary>A machine without a desktop, which remembers what was asked of it.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    public string Clipboard { get; set; } = "";
    public CultureInfo SystemCulture { get; set; } = CultureInfo.GetCultureInfo("en-US");
    public string DeviceModel => "Headless";
    public List<string> OpenedLinks { get; } = [];

    /// <summary>False for a machine on which no browser opens links.</summary>
    public bool OpensLinks { get; set; } = true;

    public bool OpenLink(string address)
    {
        OpenedLinks.Add(address);
        return OpensLinks;
    }

    public void StartTextInput(Rect field) { }

    public void StopTextInput() { }
}
