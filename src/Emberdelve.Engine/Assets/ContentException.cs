namespace Emberdelve.Engine;

/// <summary>A content file is missing or wrong. It stops the start, and its message is all the reader needs.</summary>
public sealed class ContentException(string file, string key, string expected)
    : Exception($"content/{file}: {(key.Length == 0 ? "" : $"{key}: ")}expected {expected}")
{
    public string File { get; } = file;
    public string Key { get; } = key;
}
