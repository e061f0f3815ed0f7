namespace Emberdelve.Engine.Tests.Rendering;

public sealed class TextureLevelTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_patch_brings_each_smaller_level_as_the_halving_of_the_one_before(bool isFilled)
    {
        var picture = new Bitmap(16, 8);
        for (var i = 0; i < picture.Pixels.Length; i++)
            picture.Pixels[i] = (byte)(i * 37 % 251);
        var page = new Texture(64);
        // Filled, its levels are made on another thread; a patch never said to be filled makes them when asked.
        var room = page.Write(8, 16, picture.Width, picture.Height);
        picture.Pixels.CopyTo(room);
        if (isFilled)
            page.Filled();

        Assert.True(page.TryTakePatch(out var patch));
        var level = picture;
        for (var index = 0; index < Texture.Levels; index++, level = level.Halved())
            Assert.Equal(level.Pixels, patch.Level(index).ToArray());
        Assert.Equal(picture.Pixels, patch.Pixels.ToArray());
    }
}
