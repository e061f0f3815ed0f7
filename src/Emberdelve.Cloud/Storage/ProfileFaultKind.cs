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

    /// <summary>The store opens, but a document in it cannot be read.</summary>
    DamagedDocument,

    /// <summary>The store was made by a later version of the game, which this one cannot read.</summary>
    Newer,

    /// <summary>The file is a database, but not a store of the game's: its tables are missing.</summary>
    NotAStore,
}
