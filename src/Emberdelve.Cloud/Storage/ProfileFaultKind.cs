namespace Emberdelve.Cloud;

/// <summary>What is wrong with a file that the game keeps on this machine.</summary>
public enum ProfileFaultKind
{
    /// <summary>The disk is full: nothing can be written until space is freed.</summary>
    DiskFull,

    /// <summary>The file is there, but what it holds cannot be read.</summary>
    Damaged,

    /// <summary>The store is missing or empty, though the guest keys name a player who was kept in it.</summary>
    Lost,

    /// <summary>The file cannot be read or written at all: its rights, or a folder where it should be.</summary>
    Unusable,
}
