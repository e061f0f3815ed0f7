/*
 * Checks how Content remembers what a start reads: files read between BeginStartReads and
 * EndStartReads are listed in the cache folder, and the next start must give the same values with
 * that list at hand. The paths are static state of Content, so the constructor points them at a
 * temporary folder and Dispose puts the old ones back.
 */
namespace Emberdelve.Engine.Tests.Assets;

public sealed class StartReadsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("emberdelve-reads-").FullName;
    private readonly (string Root, string Cache) before = (Content.Root, Content.CacheFolder);

    public StartReadsTests()
    {
        (Content.Root, Content.CacheFolder) = (Path.Combine(folder, "content"), Path.Combine(folder, "cache"));
        Write("a.json", """{ "Name": "first", "Count": 1 }""");
        Write("b.json", "[1, 2, 3]");
    }

    public void Dispose()
    {
        // A test may leave its start open, as the one with the fault does, so it is ended before
        // the paths change and the folder goes.
        Content.EndStartReads();
        (Content.Root, Content.CacheFolder) = before;
        Directory.Delete(folder, recursive: true);
    }

    private string List => Path.Combine(Content.CacheFolder, "start-reads.txt");

    [Fact]
    public void A_start_reads_what_the_last_one_read_and_gets_the_same_values()
    {
        Start(out var first);
        Assert.Equal(2, File.ReadAllLines(List).Length);

        Content.BeginStartReads();
        Assert.Equal(new Record("first", 1), Content.Read<Record>("a.json"));
        Assert.Equal(first, Content.Read<int[]>("b.json"));
        Content.EndStartReads();

        // From then on every read is fresh.
        Write("b.json", "[4]");
        Assert.Equal([4], Content.Read<int[]>("b.json"));
    }

    [Fact]
    public void A_fault_in_a_file_read_ahead_is_thrown_where_it_is_asked_for()
    {
        Start(out _);
        // The list still names b.json, whose second element no longer fits an int. BeginStartReads
        // must pass quietly and leave the fault to the Read that asks.
        Write("b.json", "[1, \"two\"]");
        Content.BeginStartReads();
        var fault = Assert.Throws<ContentException>(() => Content.Read<int[]>("b.json"));
        Assert.Equal("b.json", fault.File);
    }

    [Fact]
    public void The_list_follows_what_the_start_asks_for()
    {
        Start(out _);
        Content.BeginStartReads();
        // The first start listed a.json too; as this one never asks for it, its line must go.
        Content.Read<int[]>("b.json");
        Content.EndStartReads();
        Assert.Equal(["b.json"], File.ReadAllLines(List).Select(line => line.Split('\t')[0]));
    }

    private static void Start(out int[] numbers)
    {
        Content.BeginStartReads();
        Content.Read<Record>("a.json");
        numbers = Content.Read<int[]>("b.json");
        Content.EndStartReads();
    }

    private void Write(string file, string json)
    {
        Directory.CreateDirectory(Content.Root);
        File.WriteAllText(Path.Combine(Content.Root, file), json);
    }

    private sealed record Record(string Name, int Count);
}
