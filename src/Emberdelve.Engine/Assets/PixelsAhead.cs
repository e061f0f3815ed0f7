namespace Emberdelve.Engine;

/// <summary>
/// Sprites that a screen brings on later, and cannot hold from its start, with their pixels fetched from the art cache,
/// measured and halved off the game's thread ahead of the frame that first draws them. That frame then only places
/// them in the atlas and sends them to the card, at the same moment and so at the same place as a picture made there;
/// a sprite whose pixels the worker has not finished by then is made there as before.
/// </summary>
public sealed class PixelsAhead
{
    private readonly FetchedPixels[] sprites;

    private PixelsAhead(FetchedPixels[] sprites) => this.sprites = sprites;

    /// <summary>
    /// Starts fetching the pixels of those of these sprites that hold no picture yet and are not being fetched, for the
    /// pictures that making each ready between its least and most detail would make (see
    /// <see cref="Sprite.MakeReady(float, float)"/>), as one piece of work for <paramref name="runAside"/>, which runs it
    /// off the game's thread.
    /// </summary>
    public static PixelsAhead Fetch(
        IEnumerable<(Sprite Sprite, float LeastShownDensity, float MostShownDensity)> sprites,
        Action<Action> runAside
    )
    {
        List<FetchedPixels> asked = [];
        foreach (var (sprite, least, most) in sprites)
        {
            if (sprite.FetchAhead(least, most) is { } fetched)
                asked.Add(fetched);
        }
        var ahead = new PixelsAhead([.. asked]);
        if (asked.Count > 0)
            runAside(ahead.Work);
        return ahead;
    }

    /// <summary>How many sprites it fetches.</summary>
    public int Count => sprites.Length;

    /// <summary>True once it has been let go (<see cref="Drop"/>).</summary>
    public bool IsLetGo { get; private set; }

    /// <summary>Lets go of the pixels not yet placed: none of them is placed after this.</summary>
    public void Drop()
    {
        IsLetGo = true;
        foreach (var sprite in sprites)
            sprite.Drop();
    }

    private void Work()
    {
        foreach (var sprite in sprites)
            sprite.Fetch();
    }
}
