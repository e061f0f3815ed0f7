namespace Emberdelve.Engine;

/// <summary>Why a host that would play sound plays none.</summary>
public enum Silence
{
    /// <summary>No sound system of the computer could be started, such as when its library is missing.</summary>
    NoSoundSystem,

    /// <summary>A sound system started, but it opened no device to play on.</summary>
    NoDevice,
}
