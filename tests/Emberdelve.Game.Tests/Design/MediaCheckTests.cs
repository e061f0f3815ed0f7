namespace Emberdelve.Game.Tests.Design;

public sealed class MediaCheckTests
{
    [Fact]
    public void Every_record_has_its_pictures_effects_and_sounds()
    {
        using var game = GameDriver.WithServices();
        MediaCheck.Run();
    }

    [Fact]
    public void What_is_missing_is_named_with_its_file()
    {
        Assert.Matches("skills.svg.*UNDRAWN", Fault(() => MediaCheck.RequireDrawn([Art.Get("skills/UNDRAWN")])));
        Assert.Matches("effects.*UNWRITTEN", Fault(() => Effects.Get("UNWRITTEN")));
        Assert.Matches("sfx.json.*UNHEARD", Fault(() => Sounds.Get("sfx/UNHEARD")));

        static string Fault(Action load) => Assert.Throws<ContentException>(load).Message;
    }
}
