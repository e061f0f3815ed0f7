/*
 * Serialises data to a JSON tree, then lays it out recursively. Format keeps a node on one line if
 * it fits and otherwise puts each member on its own line, two spaces deeper.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Emberdelve.Game.Rules;

/// <summary>Writes design data as the files under content/data hold it: whatever is short enough on one line.</summary>
public static class DesignFileText
{
    /// <summary>
    /// Measured on the node's own text, without its indent, key or trailing comma.
    /// </summary>
    private const int LineWidth = 180;

    public static string Of<T>(T data) => Format(JsonSerializer.SerializeToNode(data, Content.Json), indent: "") + "\n";

    private static string Format(JsonNode? node, string indent)
    {
        var line = Inline(node);
        // An empty indent marks the root, which is spread out even when short. Returning here for
        // values and null also means Members only receives arrays and objects.
        if (node is JsonValue or null || (indent.Length > 0 && line.Length <= LineWidth))
            return line;

        var inner = indent + "  ";
        var body = string.Join(",\n", Members(node, child => Format(child, inner)).Select(member => inner + member));
        return node is JsonArray ? $"[\n{body}\n{indent}]" : $"{{\n{body}\n{indent}}}";
    }

    private static string Inline(JsonNode? node) =>
        node switch
        {
            JsonArray => $"[{string.Join(", ", Members(node, Inline))}]",
            JsonObject => $"{{ {string.Join(", ", Members(node, Inline))} }}",
            _ => node?.ToJsonString() ?? "null",
        };

    private static IEnumerable<string> Members(JsonNode node, Func<JsonNode?, string> format) =>
        node is JsonObject record
            ? record.Select(pair => $"\"{pair.Key}\": {format(pair.Value)}")
            : node.AsArray().Select(format);
}
