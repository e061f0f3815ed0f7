namespace Emberdelve.Game.Tests.Desktop;

/// <summary>Cases that need an X server or signals.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "It needs Xvfb.";
}
