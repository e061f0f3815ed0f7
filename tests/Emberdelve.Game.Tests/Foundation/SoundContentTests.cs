namespace Emberdelve.Game.Tests;

public sealed class SoundContentTests
{
    [Fact]
    public void No_sound_is_silent_clips_or_clicks() =>
        Assert.Empty(
            Sounds.All.AsParallel().Where(sound => SoundsTool.FaultOf(sound) is not null).Select(sound => sound.Name)
        );
}
