using Emberdelve.Cloud.Tests.Support;

namespace Emberdelve.Cloud.Tests.Server;

public sealed class OperatorTests : IDisposable
{
    private readonly ScratchFolder profile = new();

    public void Dispose() => profile.Dispose();

    [Fact]
    public async Task Documents_are_put_into_a_running_game_read_and_deleted()
    {
        using var cloud = EmbeddedCloud.InFolder(profile.Path, "1", TimeProvider.System);
        var ann = await JoinAsync(cloud);

        Assert.Equal((0, ""), await Run("put", "_coupons", "@gift", """{"amount":"500"}"""));
        Assert.Equal("500", (await ann.Get(Collections.Coupons, "@gift"))!["amount"]);
        Assert.Equal((0, """{"amount":"500"}"""), await Run("get", "_coupons", "@gift"));
        Assert.Equal((0, "@gift"), await Run("list", "_coupons"));
        Assert.Equal((0, ""), await Run("delete", "_coupons", "@gift"));

        Assert.Equal((1, "There is no such document."), await Run("delete", "_coupons", "@gift"));
        Assert.Equal((1, "There is no such collection."), await Run("list", "coupons"));
        Assert.Equal(1, (await Run("put", "_coupons", "gift", """{"amount":1.5}""")).Code);
    }

    [Fact]
    public async Task A_mistyped_path_makes_no_store()
    {
        Assert.Equal(1, (await Run("put", "_prison", "ann", "{}")).Code);
        Assert.Empty(Directory.GetFiles(profile.Path));
    }

    private async Task<(int Code, string Output)> Run(params string[] args)
    {
        var output = new StringWriter();
        var code = await ServerCommands.RunAsync([.. args, "--profile", profile.Path], TextReader.Null, output, output);
        return (code, output.ToString().Trim());
    }
}
