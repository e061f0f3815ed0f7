using System.Text.Json.Nodes;

namespace Emberdelve.Game.Tests.Design;

/// <summary>A copy of the content that a test may spoil. The game reads it until it is disposed.</summary>
internal sealed class EditedContent : IDisposable
{
    private readonly string original = Content.Root;
    private readonly string copy = Directory.CreateTempSubdirectory("emberdelve-content-").FullName;

    public EditedContent()
    {
        // What is kept for the whole process must come from the real folder.
        _ = (Art.Library, Texts.Has(""));
        foreach (var file in Content.List("", "*").Where(file => !file.StartsWith("art/", StringComparison.Ordinal)))
            Write(file, Content.ReadText(file));
        Content.Root = copy;
    }

    /// <summary>With one value of a data file replaced, the game must refuse to start and say why.</summary>
    public static void AssertRefused(string name, string path, string json, string complaint)
    {
        using var content = new EditedContent();
        content.Set($"data/{name}.json", path, json);
        using var driver = new HeadlessDriver();

        var fault = Assert.Throws<ContentException>(() => EmberdelveGame.Start(new()));

        Assert.Equal($"data/{name}.json", fault.File);
        Assert.Contains(complaint, fault.Message);
    }

    public void Write(string file, string text)
    {
        var path = Path.Combine(copy, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>Replaces the value at a path such as "rows/3/name".</summary>
    public void Set(string file, string path, string json)
    {
        var root = JsonNode.Parse(Content.ReadText(file))!;
        var node = path.Split('/')
            .Aggregate(root, (at, step) => int.TryParse(step, out var index) ? at[index]! : at[step]!);
        node.ReplaceWith(JsonNode.Parse(json));
        Write(file, root.ToJsonString());
    }

    public void Dispose()
    {
        Content.Root = original;
        Directory.Delete(copy, recursive: true);
    }
}
