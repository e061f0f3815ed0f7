using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace Emberdelve.Engine;

/// <summary>Reads the files under content/. Every fault becomes a <see cref="ContentException"/>.</summary>
public static partial class Content
{
    /// <summary>
    /// Public fields and properties, matched without regard to case; no unknown keys; enumerations by name; colours
    /// as "#rrggbb"; points as [x, y]. Mark a member <c>required</c> to make its key compulsory.
    /// </summary>
    public static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters =
        {
            new JsonStringEnumConverter(allowIntegerValues: false),
            new ColorConverter(),
            new PointConverter(),
        },
    };

    /// <summary>The content folder: by default the nearest one at or above the program's own folder.</summary>
    public static string Root { get; set; } = FindRoot();

    /// <summary>Where pictures and sounds made from the content are kept between runs.</summary>
    public static string CacheFolder { get; set; } = DefaultCacheFolder();

    public static string PathOf(string file) => Path.Combine(Root, file);

    public static bool Has(string file) => File.Exists(PathOf(file));

    /// <summary>The files in and below a folder, as sorted paths relative to the content folder.</summary>
    public static IEnumerable<string> List(string folder, string pattern) =>
        Directory.Exists(PathOf(folder))
            ? Directory
                .EnumerateFiles(PathOf(folder), pattern, SearchOption.AllDirectories)
                .Select(path => Path.GetRelativePath(Root, path).Replace('\\', '/'))
                .Order(StringComparer.Ordinal)
            : [];

    public static string ReadText(string file)
    {
        Require(Has(file), file, "", "the file to exist");
        return File.ReadAllText(PathOf(file));
    }

    public static T Read<T>(string file) =>
        startReads is { } reads ? (T)reads.Take(file, typeof(T)) : Parse<T>(file, ReadText(file));

    /// <summary>Reads a text as if it were the named file.</summary>
    public static T Parse<T>(string file, string json) => (T)Parse(file, json, typeof(T));

    private static object Parse(string file, string json, Type type)
    {
        try
        {
            return JsonSerializer.Deserialize(json, type, Json)
                ?? throw new ContentException(file, "", "a value, not null");
        }
        catch (JsonException fault)
        {
            throw new ContentException(
                file,
                $"{fault.Path?.TrimStart('$', '.')} (line {fault.LineNumber + 1})",
                Expectation(fault)
            );
        }
    }

    /// <summary>Checks one rule about a file, e.g. <c>Require(waves.Count > 0, file, "[3].waves", "at least one wave")</c>.</summary>
    public static void Require([DoesNotReturnIf(false)] bool holds, string file, string key, string expected)
    {
        if (!holds)
            throw new ContentException(file, key, expected);
    }

    private static string Expectation(JsonException fault)
    {
        var message = fault.Message.Split(" Path: ")[0].Split(" LineNumber: ")[0];
        if (WrongType().Match(message) is { Success: true } match)
            return $"a value of type {match.Groups[1].Value}";
        return message.StartsWith("a ", StringComparison.Ordinal) ? message : $"a well-formed record ({message})";
    }

    [GeneratedRegex(@"could not be converted to (?:\w+\.)*(.+)\.$")]
    private static partial Regex WrongType();

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var content = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(content))
                return content;
        }
        return Path.Combine(AppContext.BaseDirectory, "content");
    }

    /// <summary>Names another cache folder than the one beside the content: a measured start keeps its own.</summary>
    public const string CacheFolderVariable = "EMBERDELVE_CACHE_FOLDER";

    private static string DefaultCacheFolder() =>
        Environment.GetEnvironmentVariable(CacheFolderVariable) is { Length: > 0 } folder
            ? folder
            : Path.Combine(Path.GetDirectoryName(Root)!, "artifacts", "cache");
}
