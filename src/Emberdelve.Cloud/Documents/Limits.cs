namespace Emberdelve.Cloud;

/// <summary>What the service and its stores accept.</summary>
public static class Limits
{
    public const int DocumentBytes = 4 * 1024 * 1024;
    public const int RequestBytes = DocumentBytes + 64 * 1024;

    /// <summary>Smaller, because every reader of a top list downloads these.</summary>
    public const int BoardEntryBytes = 64 * 1024;
    public const int Fields = 64;
    public const int RecordDepth = 8;
    public const int NameLength = 200;
    public const int TopListLength = 100;

    /// <summary>Ids, field names and nicknames are opaque, but must fit an index of either database.</summary>
    internal static string CheckName(string name) =>
        name.Length is > 0 and <= NameLength && !name.Contains('\0')
            ? name
            : throw new CloudException(
                CloudError.BadRequest,
                $"An id or a name has 1 to {NameLength} characters, none of them NUL."
            );

    /// <summary>Returns the document as it is stored, in UTF-8, for the caller to dispose.</summary>
    internal static PooledBytes CheckAndEncode(Document document, CollectionKind kind)
    {
        CheckShape(document, depth: 0);
        var json = new PooledBytes();
        document.WriteTo(json);
        var limit = kind == CollectionKind.Board ? BoardEntryBytes : DocumentBytes;
        if (json.Length <= limit)
            return json;
        json.Dispose();
        throw new CloudException(CloudError.TooLarge, $"The document is larger than {limit} bytes.");
    }

    private static void CheckShape(Document document, int depth)
    {
        if (document.Count > Fields || depth > RecordDepth)
            throw new CloudException(
                CloudError.TooLarge,
                $"A document has at most {Fields} fields and {RecordDepth} levels of records."
            );
        foreach (var (name, value) in document.Held)
        {
            CheckName(name);
            if (value is Document record)
                CheckShape(record, depth + 1);
        }
    }
}
