namespace Emberdelve.Cloud;

/// <summary>The answer to a request; only the members that the request asks for are set.</summary>
public sealed record CloudReply
{
    public static CloudReply Done { get; } = new();

    public CloudSession? Session { get; init; }
    public GuestCredential? Guest { get; init; }
    public Document? Document { get; init; }
    public IReadOnlyList<DocumentEntry>? Entries { get; init; }
    public long? Count { get; init; }
    public bool? IsFree { get; init; }
}
