using System.Globalization;
using System.Security.Cryptography;
using System.Xml;
using System.Xml.Linq;

namespace Emberdelve.Engine;

/// <summary>One parsed SVG file of <c>content/art</c>, with the common definitions behind its own.</summary>
internal sealed class ArtFile
{
    private readonly Dictionary<string, XElement> elements = [];
    private readonly HashSet<string> sets = [];
    private readonly ArtFile? common;

    /// <param name="name">The file's name as errors give it.</param>
    public ArtFile(string name, byte[] bytes, ArtFile? common)
    {
        Name = name;
        this.common = common;
        Hash = HashOf(bytes, common?.Hash);
        try
        {
            Root = XElement.Load(new MemoryStream(bytes));
        }
        catch (XmlException error)
        {
            throw new ContentException(name, $"line {error.LineNumber}", $"well-formed XML ({error.Message})");
        }

        foreach (var element in Root.Descendants())
            if (element.Attribute("id")?.Value is { } id && !elements.TryAdd(id, element))
                throw new ContentException(name, id, "an id that is used only once");
        foreach (var id in SpriteIds.ToList())
            ExpandSet(id);
    }

    public string Name { get; }
    public XElement Root { get; }

    /// <summary>Changes whenever this file or the common definitions change.</summary>
    public byte[] Hash { get; }

    /// <summary>The <see cref="Hash"/> of a file with these bytes, behind common definitions of that hash.</summary>
    public static byte[] HashOf(byte[] bytes, byte[]? commonHash) => SHA256.HashData([.. bytes, .. commonHash ?? []]);

    public IEnumerable<string> SpriteIds =>
        elements.Keys.Where(id => IsSymbol(elements[id]) && !id.StartsWith('-') && !sets.Contains(id));

    public static bool IsSymbol(XElement element) => element.Name.LocalName == "symbol";

    public XElement? Find(string id) => elements.GetValueOrDefault(id) ?? common?.Find(id);

    /// <summary>A symbol followed by the templates it is a variant of, nearest first.</summary>
    public List<XElement> Lineage(string id)
    {
        List<XElement> lineage = [];
        for (var next = id; next != null; next = lineage[^1].Attribute("data-of")?.Value.TrimStart('#'))
        {
            var symbol = Find(next);
            if (symbol == null || lineage.Contains(symbol))
                throw new ContentException(Name, id, $"data-of to name another symbol, not \"{next}\"");
            lineage.Add(symbol);
        }
        return lineage;
    }

    /// <summary>The numbers of an attribute that a symbol has, or inherits from its templates or the root.</summary>
    public float[]? Numbers(string id, string attribute, int count)
    {
        var text = Lineage(id).Append(Root).Select(e => e.Attribute(attribute)?.Value).FirstOrDefault(v => v != null);
        if (text == null)
            return null;
        var numbers = Array.ConvertAll(text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries), ParseOrNaN);
        return numbers.Length == count && numbers.All(float.IsFinite)
            ? numbers
            : throw new ContentException(Name, id, $"{count} number(s) in {attribute}, not \"{text}\"");
    }

    public (Vector2 Origin, Vector2 Size) ViewBox(string id) =>
        Numbers(id, "viewBox", 4) is [var x, var y, > 0 and var width, > 0 and var height]
            ? (new(x, y), new(width, height))
            : throw new ContentException(Name, id, "a viewBox with a width and a height");

    public static float ParseOrNaN(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : float.NaN;

    /// <summary>
    /// A symbol with <c>data-each="poses"</c> stands for one variant of itself for each child of that group, named
    /// after the child's <c>data-name</c> and taking its attributes and drawing.
    /// </summary>
    private void ExpandSet(string id)
    {
        if (Lineage(id).Select(e => e.Attribute("data-each")?.Value).FirstOrDefault(v => v != null) is not { } group)
            return;
        sets.Add(id);
        var members = Find(group) ?? throw new ContentException(Name, id, $"a group named \"{group}\" for data-each");
        foreach (var member in members.Elements())
        {
            var variant = new XElement(member) { Name = Root.Name.Namespace + "symbol" };
            variant.SetAttributeValue("data-of", id);
            if (!elements.TryAdd($"{id}-{member.Attribute("data-name")?.Value}", variant))
                throw new ContentException(Name, group, "a different data-name on each child");
        }
    }
}
