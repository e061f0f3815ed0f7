namespace Emberdelve.Tools;

/// <summary>
/// Counts the sprite pictures that the game's thread makes while a fight is fought, from pixels that it fetches itself,
/// from the frame after its cover begins to lift until the next cover comes up (to the town or to another fight): each
/// stalls the frame that makes it, where the fight's set-up behind the cover should have made it ready, or a worker
/// fetched its pixels ahead. Those placed from pixels fetched ahead are counted apart.
/// </summary>
public sealed class FightPictures
{
    private long fightsUncovered;
    private int madeBefore;
    private int fetchedBefore;
    private bool isFighting;

    // Whether the cover that the fight came from has gone, so that a cover seen again is the next one.
    private bool hasLifted;

    public FightPictures(GameDriver game)
    {
        var before = game.BetweenFrames;
        game.BetweenFrames = () =>
        {
            before?.Invoke();
            Note();
        };
    }

    /// <summary>How many pictures the fights have made since it began to count.</summary>
    public int Made { get; private set; }

    /// <summary>How many pictures the fights have placed from pixels fetched ahead off the game's thread.</summary>
    public int FetchedAhead { get; private set; }

    // Called before each frame, on the game's thread, for the frame that has just run.
    private void Note()
    {
        if (!Runtime.IsRunning)
            return;
        var (made, fetched) = (Sprite.PicturesMadeOnThisThread, Sprite.PicturesFetchedAhead);
        var isCovering = LoadingSceneManager.Inst.IsCovering;
        hasLifted |= !isCovering;
        // The frame in which the next cover comes up is that cover's, as is the one that comes back to the town: the
        // fight's end was made ready with the fight.
        if (GameManager.Inst.dungeonType == DungeonType.TOWN || (hasLifted && isCovering))
            isFighting = false;
        else if (isFighting)
            (Made, FetchedAhead) = (Made + made - madeBefore, FetchedAhead + fetched - fetchedBefore);
        (madeBefore, fetchedBefore) = (made, fetched);
        // The frame that began to lift a cover is the cover's own; the fight's frames come after it.
        if (Runtime.Current.FightsUncovered != fightsUncovered)
            (fightsUncovered, isFighting, hasLifted) = (Runtime.Current.FightsUncovered, true, false);
    }
}
