/*
 * Copies a sprite's elements from the art file's tree into a new one, resolving references on the
 * way. Compose makes a composer for one sprite, Document starts with that sprite's symbol, and
 * Symbol, Copy, Element and Use then call one another down the tree. They hand down a Scope, which
 * says what colours and swaps hold at that point. Attributes that refer to other elements go
 * through Define, which gathers what they need in the shared definitions. Those definitions, their
 * ids and the nesting depth belong to one composition, so an instance serves a single call.
 */
using System.Collections.Immutable;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using static System.FormattableString;

namespace Emberdelve.Engine;

/// <summary>
/// Turns one symbol of an art file into a plain, self-contained SVG document: templates followed, pieces swapped and
/// written in place, palette colours filled in.
/// </summary>
internal sealed partial class SvgComposer
{
    private const int DeepestNesting = 32;
    /// <summary>
    /// As the value of a swap this removes the piece: with data-swap="hat:none", a use of hat draws
    /// nothing.
    /// </summary>
    private const string DroppedPiece = "none";

    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    private static readonly string[] PlacementAttributes = ["x", "y", "width", "height", "viewBox", "href"];

    private readonly ArtFile file;
    private readonly string spriteId;
    private readonly Vector2 viewSize;
    private readonly XElement definitions = new(Svg + "defs");
    /// <summary>
    /// A record compares its members, and these dictionaries compare by reference, so scopes built
    /// apart get separate definitions even where their colours are equal.
    /// </summary>
    private readonly Dictionary<(string Id, Scope Scope), string> definedIds = [];
    private int depth;

    private SvgComposer(ArtFile file, string spriteId)
    {
        this.file = file;
        this.spriteId = spriteId;
        viewSize = file.ViewBox(spriteId).Size;
    }

    /// <summary>The palette and the swapped pieces in force at some point of a drawing.</summary>
    private sealed record Scope(ImmutableDictionary<string, string> Colours, ImmutableDictionary<string, string> Swaps)
    {
        public static readonly Scope Empty = new([], []);

        /// <summary>
        /// This scope's entries win and the defaults fill the gaps: skin:#c87 over skin:#fff and
        /// hat:#222 gives skin:#c87 and hat:#222.
        /// </summary>
        public Scope Over(Scope defaults) => new(defaults.Colours.SetItems(Colours), defaults.Swaps.SetItems(Swaps));
    }

    public static string Compose(ArtFile file, string id) => new SvgComposer(file, id).Document().ToString();

    private XElement Document()
    {
        // The root comes last, so its palette and swaps count only for names that the sprite's
        // lineage leaves unset.
        var scope = ScopeOf(file.Lineage(spriteId).Append(file.Root));
        var drawing = Group(file.Root, scope);
        drawing.Add(Symbol(spriteId, scope, viewSize));
        return new XElement(
            Svg + "svg",
            new XAttribute("width", viewSize.X),
            new XAttribute("height", viewSize.Y),
            definitions,
            drawing
        );
    }

    /// <summary>A symbol's drawing, fitted into the middle of a box of the given size.</summary>
    private XElement Symbol(string id, Scope scope, Vector2 box)
    {
        var (origin, size) = file.ViewBox(id);
        var scale = MathF.Min(box.X / size.X, box.Y / size.Y);
        // The origin is scaled before it is taken off, because the translation acts after the
        // scaling. A view box of 20 by 10 from (-10, -5) in a box of 40 by 40 has scale 2 and
        // shift (0, 10) - (-20, -10) = (20, 20), so its corner lands at (0, 10).
        var shift = (box - size * scale) / 2 - origin * scale;
        var group = Transformed(Invariant($"translate({shift.X} {shift.Y}) scale({scale})"));

        // A variant's attributes override its template's, and whatever it draws itself goes on top.
        var drawing = new XElement(Svg + "g");
        foreach (var symbol in Enumerable.Reverse(file.Lineage(id)))
        {
            foreach (var attribute in Group(symbol, scope).Attributes())
                drawing.SetAttributeValue(attribute.Name, attribute.Value);
            drawing.Add(Children(symbol, scope));
        }
        group.Add(drawing);
        return group;
    }

    private List<XElement?> Children(XElement parent, Scope scope) =>
        [.. parent.Elements().Select(e => Copy(e, scope))];

    private XElement? Copy(XElement source, Scope scope)
    {
        // A piece that uses itself, directly or through others, would recurse without end; the
        // 33rd nested copy throws instead.
        if (++depth > DeepestNesting)
            throw Error("pieces that do not contain themselves");
        // An element's own palette and swaps are only defaults here, which the surrounding scope
        // overrides. Those on a use are left to Use, where they override the surroundings. A null
        // result adds nothing, since XElement ignores null content.
        var copy = source.Name.LocalName switch
        {
            "defs" or "symbol" or "title" or "desc" => null,
            "use" => Use(source, scope),
            _ => Element(source, HasScope(source) ? scope.Over(ScopeOf([source])) : scope),
        };
        depth--;
        return copy is not null && source.Attribute("data-joint") is { } joint ? Posed(copy, joint.Value) : copy;
    }

    /// <summary>
    /// Moves a limb marked <c>data-joint="name x y"</c> about that point, by the sprite's
    /// <c>data-pose="name:dx,dy,degrees,scaleX,scaleY"</c>, of which the last values may be left out.
    /// </summary>
    private XElement Posed(XElement limb, string joint)
    {
        if (joint.Split(' ') is not [var name, var x, var y])
            throw Error($"a name and a point in data-joint, not \"{joint}\"");
        // The pose is read from the sprite being composed, even when the limb lies in a symbol
        // that it uses. A joint that the pose does not name stays as drawn.
        if (!Pairs(file.Find(spriteId)!, "data-pose").TryGetValue(name, out var pose))
            return limb;
        var given = pose.Split(',');
        string Value(int index, string rest) => index < given.Length ? given[index] : rest;
        // SVG applies the list from right to left: the joint goes to the origin, the limb is
        // scaled and turned there, then moved back with the shift. Joint "arm 10 20" with pose
        // "arm:0,-2,30" turns by 30 degrees, keeps its size, and leaves the joint at (10, 18).
        var posed = Transformed(
            Invariant($"translate({x} {y}) translate({Value(0, "0")} {Value(1, "0")}) rotate({Value(2, "0")}) ")
                + Invariant(
                    $"scale({Value(3, "1")} {Value(4, "1")}) translate({-ArtFile.ParseOrNaN(x)} {-ArtFile.ParseOrNaN(y)})"
                )
        );
        posed.Add(limb);
        return posed;
    }

    /// <summary>
    /// Text is kept only in an element without child elements; text between children is dropped.
    /// </summary>
    private XElement Element(XElement source, Scope scope) =>
        new(
            Svg + source.Name.LocalName,
            Attributes(source, scope),
            source.HasElements ? Children(source, scope) : source.Value
        );

    private XElement? Use(XElement use, Scope outer)
    {
        var scope = HasScope(use) ? ScopeOf([use]).Over(outer) : outer;
        var named = Href(use) ?? throw Error("an href on every <use>");
        var id = scope.Swaps.GetValueOrDefault(named, named);
        if (id == DroppedPiece)
            return null;

        // A piece may be built round the one that it replaces.
        if (id != named)
            scope = scope with { Swaps = scope.Swaps.SetItem(named, named) };
        var target = Find(id);
        // The offset follows the use's own transform, as SVG defines for x and y, so that
        // transform also acts on the offset.
        var placement = Invariant(
            $"{use.Attribute("transform")?.Value} translate({Number(use, "x", 0)} {Number(use, "y", 0)})"
        );
        // Only symbols are fitted to this box. Without a width or height it takes that of the
        // whole sprite's view.
        var box = new Vector2(Number(use, "width", viewSize.X), Number(use, "height", viewSize.Y));
        var piece = ArtFile.IsSymbol(target) ? UsedSymbol(id, use, outer, box) : Copy(target, scope);

        // A clip path may hold shapes only, so there the shape itself takes the placement.
        var placed = use.Parent?.Name.LocalName == "clipPath" ? piece : Group(use, scope, piece);
        // This replaces any transform already copied. A bare shape's own transform is therefore
        // appended, to act before the placement; a grouped piece still carries its own inside the
        // group.
        placed?.SetAttributeValue(
            "transform",
            $"{placement} {(placed == piece ? piece.Attribute("transform")?.Value : "")}".Trim()
        );
        return placed;
    }

    /// <summary>A template takes its colours from the drawing that uses it; a finished sprite keeps its own.</summary>
    private XElement UsedSymbol(string id, XElement use, Scope outer, Vector2 box)
    {
        var own = ScopeOf(file.Lineage(id));
        // The use's own entries override both sides in either case, for swaps as well as colours.
        var inherited = id.StartsWith('-') ? outer.Over(own) : own.Over(outer);
        return Symbol(id, ScopeOf([use]).Over(inherited), box);
    }

    private XElement Group(XElement source, Scope scope, XElement? content = null) =>
        new(Svg + "g", Attributes(source, scope, leftOut: PlacementAttributes), content);

    private static XElement Transformed(string transform) => new(Svg + "g", new XAttribute("transform", transform));

    /// <summary>
    /// Ids are dropped because a piece may be copied several times and they would repeat;
    /// references get the ids from Define instead. Matching on local names turns a prefixed href
    /// into a plain one.
    /// </summary>
    private IEnumerable<XAttribute> Attributes(XElement source, Scope scope, params string[] leftOut) =>
        from attribute in source.Attributes()
        let name = attribute.Name.LocalName
        where !attribute.IsNamespaceDeclaration && name != "id" && !name.StartsWith("data-") && !leftOut.Contains(name)
        select new XAttribute(
            name,
            name == "href" ? $"#{Define(Href(source)!, scope)}" : Substitute(attribute.Value, scope)
        );

    private string Substitute(string value, Scope scope) =>
        Reference()
            .Replace(
                value,
                match =>
                    match.Groups["id"] is { Success: true } id
                        ? $"url(#{Define(id.Value, scope)})"
                        : Palette.Resolve(scope.Colours, match.Groups["slot"].Value)
                            ?? throw Error($"a palette colour for {match.Value}")
            );

    /// <summary>Adds a gradient, clip path or the like to the document, once for each palette, and gives its id there.</summary>
    private string Define(string id, Scope scope)
    {
        if (definedIds.TryGetValue((id, scope), out var defined))
            return defined;
        // Recorded before the content is built, so that a definition referring to itself finds its
        // id instead of recursing, and one nested in it gets the next number: d0 outside, d1
        // inside.
        definedIds[(id, scope)] = defined = $"d{definedIds.Count}";
        // A palette colour comes before an element of the same id: with skin:#c87 in force,
        // url(#skin) becomes a gradient made from #c87.
        var definition = scope.Colours.TryGetValue(id, out var colour) ? Gradient(colour) : Element(Find(id), scope);
        definition.SetAttributeValue("id", defined);
        definitions.Add(definition);
        return defined;
    }

    private static XElement Gradient(string colour)
    {
        // With x1 and y1 left at their SVG default of 0, these ends make the gradient run straight
        // down the shape that it fills.
        var (top, bottom) = Palette.Gradient(colour);
        return new(
            Svg + "linearGradient",
            new XAttribute("x2", 0),
            new XAttribute("y2", 1),
            Stop(0, top),
            Stop(1, bottom)
        );

        static XElement Stop(int offset, string colour) =>
            new(Svg + "stop", new XAttribute("offset", offset), new XAttribute("stop-color", colour));
    }

    private static bool HasScope(XElement element) =>
        element.Attribute("data-palette") != null || element.Attribute("data-swap") != null;

    private Scope ScopeOf(IEnumerable<XElement> nearestFirst) =>
        nearestFirst.Aggregate(Scope.Empty, (scope, e) => scope.Over(new Scope(Colours(e), Pairs(e, "data-swap"))));

    private ImmutableDictionary<string, string> Colours(XElement element)
    {
        var colours = Pairs(element, "data-palette");
        return colours.Values.FirstOrDefault(colour => !Palette.IsColour(colour)) is { } wrong
            ? throw Error($"a colour such as #c87 in data-palette, not \"{wrong}\"")
            : colours;
    }

    /// <summary>
    /// A missing attribute gives an empty dictionary, and the last of two pairs with one name wins.
    /// Each pair needs exactly one colon with text on both sides, so "a:b:c" throws.
    /// </summary>
    private ImmutableDictionary<string, string> Pairs(XElement element, string attribute) =>
        ImmutableDictionary<string, string>.Empty.SetItems(
            (element.Attribute(attribute)?.Value ?? "")
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(pair =>
                    pair.Split(':') is [{ Length: > 0 } name, { Length: > 0 } value]
                        ? KeyValuePair.Create(name, value)
                        : throw Error($"name:value in {attribute}, not \"{pair}\"")
                )
        );

    private XElement Find(string id) => file.Find(id) ?? throw Error($"a piece or palette colour named \"{id}\"");

    private ContentException Error(string expected) => new(file.Name, spriteId, expected);

    private static string? Href(XElement element) =>
        element.Attributes().FirstOrDefault(a => a.Name.LocalName == "href")?.Value.TrimStart('#');

    /// <summary>
    /// Only a missing attribute takes the fallback; one that is present but not a finite number
    /// throws.
    /// </summary>
    private float Number(XElement element, string attribute, float fallback) =>
        element.Attribute(attribute)?.Value is not { } text ? fallback
        : ArtFile.ParseOrNaN(text) is var number && float.IsFinite(number) ? number
        : throw Error($"a number in {attribute}, not \"{text}\"");

    /// <summary>
    /// Other spellings, such as var(--skin, red) or a quoted url, do not match and pass through
    /// unchanged.
    /// </summary>
    [GeneratedRegex(@"var\(--(?<slot>[\w-]+)\)|url\(#(?<id>[^)]+)\)")]
    private static partial Regex Reference();
}
