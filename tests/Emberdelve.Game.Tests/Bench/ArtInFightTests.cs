namespace Emberdelve.Game.Tests.Bench;

public sealed class ArtInFightTests
{
    // Every picture a round shows is made behind its cover, and the fight keeps its pages until it is over, so that no
    // frame of it stalls to make one. Twenty seconds see a stage's waves come on and fall, and a boss's plate.
    [Theory]
    [InlineData(DungeonType.STAGE)]
    [InlineData(DungeonType.BOSS_DUNGEON)]
    public void A_fight_drawn_from_its_first_frame_through_its_waves_makes_no_picture(DungeonType kind) =>
        Assert.Equal(0, PicturesMadeInPresentedFight(kind, game => game.Play(20)));

    // The game's art is shared by every game of a process, so what a fight makes depends on what ran before it: a
    // picture of the test's own is made in the first frame of the cover and another once the fight is fought.
    [Fact]
    public void The_soak_counts_the_pictures_that_a_fight_makes_after_its_cover_and_none_that_the_cover_makes() =>
        InPresentedTown(game =>
        {
            var pictures = new FightPictures(game);
            var (inCover, inFight) = (Unmade("made in the cover"), Unmade("made in the fight"));
            var counted = game.BetweenFrames;
            var coverSeen = false;
            game.BetweenFrames = () =>
            {
                if (!coverSeen && LoadingSceneManager.Inst.IsCovering)
                    (coverSeen, _) = (true, inCover.Region);
                counted?.Invoke();
            };
            var beforeCover = Sprite.PicturesMadeOnThisThread;
            game.EnterFight(DungeonType.TIME_DUNGEON);
            var made = Sprite.PicturesMadeOnThisThread;
            Assert.True(coverSeen);
            Assert.InRange(made - beforeCover, 1, int.MaxValue);
            Assert.Equal(0, pictures.Made);

            game.Play(1);
            _ = inFight.Region;
            game.Play(1);

            Assert.InRange(Sprite.PicturesMadeOnThisThread - made, 1, int.MaxValue);
            Assert.Equal(Sprite.PicturesMadeOnThisThread - made, pictures.Made);
        });

    private static Sprite Unmade(string name) =>
        new(name, new(8), () => new Bitmap(8, 8, new byte[8 * 8 * Bitmap.BytesPerPixel]));

    /// <summary>
    /// The pictures made on this thread while <paramref name="play"/> plays a presented fight of this kind, counted
    /// from its first frame.
    /// </summary>
    internal static int PicturesMadeInPresentedFight(DungeonType kind, Action<GameDriver> play)
    {
        var made = 0;
        InPresentedTown(game =>
        {
            game.EnterFight(kind);
            var before = Sprite.PicturesMadeOnThisThread;
            play(game);
            made = Sprite.PicturesMadeOnThisThread - before;
        });
        return made;
    }

    /// <summary>Plays a game from the town as the window does, each frame mixed and painted after it.</summary>
    internal static void InPresentedTown(Action<GameDriver> play)
    {
        GameDriver.Defaults = (IsPresenting: true, null);
        try
        {
            using var game = GameDriver.InTown();
            var presented = new Presented(game);
            game.BetweenFrames = presented.MixAndPaint;
            play(game);
        }
        finally
        {
            GameDriver.Defaults = default;
        }
    }

    /// <summary>Plays the heaviest fight as the window does, each frame mixed and painted after it, from its cover on.</summary>
    internal static void InPresentedHeaviestFight(Action<Arena, Presented> play)
    {
        GameDriver.Defaults = (IsPresenting: true, null);
        try
        {
            Presented? presented = null;
            using var arena = FightBenchmark.HeaviestFight(beforeFight: game =>
            {
                presented = new Presented(game);
                game.BetweenFrames = presented.MixAndPaint;
            });
            play(arena, presented!);
        }
        finally
        {
            GameDriver.Defaults = default;
        }
    }
}
