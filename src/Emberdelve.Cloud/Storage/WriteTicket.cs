namespace Emberdelve.Cloud;

/// <summary>A write's place in the order of its session.</summary>
public sealed record WriteTicket(string TokenHash, long Sequence);
