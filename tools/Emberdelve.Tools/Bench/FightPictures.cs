namespace Emberdelve.Tools;

/// <summary>
/// Counts the sprite pictures that the game's thread makes while a fight is fought, from the frame after its cover
/// begins to lift until the frame that returns to the town: each stalls the frame that makes it, where the fight's
/// set-up behind the cover should have made it ready.
/// </summary>
public sealed class FightPictures
{
    private long fightsUncovered;
    private int madeBefore;
    private bool isFighting;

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

    // Called before each frame, on the game's thread, for the frame that has just run.
    private void Note()
    {
        if (!Runtime.IsRunning)
            return;
        var made = Sprite.PicturesMadeOnThisThread;
        // The frame that comes back to the town is the town's: the fight's end was made ready with the fight.
        if (GameManager.Inst.dungeonType == DungeonType.TOWN)
            isFighting = false;
        else if (isFighting)
            Made += made - madeBefore;
        madeBefore = made;
        // The frame that began to lift a cover is the cover's own; the fight's frames come after it.
        if (Runtime.Current.FightsUncovered != fightsUncovered)
            (fightsUncovered, isFighting) = (Runtime.Current.FightsUncovered, true);
    }
}
