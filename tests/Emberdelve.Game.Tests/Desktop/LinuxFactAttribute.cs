namespace Emberdelve.Game.Tests.Desktop;

/// <summary>A test that needs an X server or signals.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "It needs Xvfb.";
}
