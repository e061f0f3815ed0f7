namespace Emberdelve.Cloud;

/// <summary>A document with its id, as lists return it.</summary>
public sealed record DocumentEntry(string Id, Document Fields);
