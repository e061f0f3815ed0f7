namespace Emberdelve.Engine;

/// <summary>Records quads, added as to any draw list, into a <see cref="StaticMesh"/>.</summary>
internal sealed class StaticMeshBuilder
{
    // Far beyond any screen, so that only the clip of the draw applies.
    private static readonly Rect Unbounded = new(-1e9f, -1e9f, 2e9f, 2e9f);

    private readonly List<int> runEnds = [];

    /// <param name="zoom">Window pixels to a unit of the mesh's space where it will be drawn, across and up.</param>
    /// <param name="quads">About how many quads it will have: a map's thousands, added without growing again and again.</param>
    public StaticMeshBuilder(Vector2 zoom, int quads = 1024)
    {
        List = new DrawList(quads);
        List.Clip = Unbounded;
        List.Zoom = zoom;
        List.SpritesShownSmall = [];
    }

    /// <summary>Add to this; its transform is the mesh's own space.</summary>
    public DrawList List { get; }

    /// <summary>Ends a run of neighbouring quads, which are drawn or skipped together.</summary>
    public void EndRun()
    {
        var end = List.QuadCount;
        if (end > (runEnds.Count > 0 ? runEnds[^1] : 0))
            runEnds.Add(end);
    }

    /// <summary>The mesh, or null if its quads need more pages than one draw can bind, or a look of their own.</summary>
    public StaticMesh? Finish()
    {
        EndRun();
        if (List.Looks.Length > 1)
            return null;
        return List.Batches.Length switch
        {
            0 => new StaticMesh([], 0, [], []),
            1 => Kept(),
            _ => null,
        };

        // The list is not added to again, so the mesh may keep its corners.
        StaticMesh Kept()
        {
            var (quads, textures) = (List.QuadCount, List.Batches[0].Textures);
            return new StaticMesh(List.TakeVertices(), quads, textures, runEnds);
        }
    }

    /// <summary>
    /// How much larger than now the mesh may be drawn before a sprite that it shows at half detail should be shown
    /// in full; infinite if none is shown so.
    /// </summary>
    public float MostZoom(out Sprite[] shownSmall)
    {
        var most = float.PositiveInfinity;
        foreach (var (sprite, density) in List.SpritesShownSmall!)
        {
            if (!sprite.HasFullPicture)
                most = MathF.Min(most, sprite.Density / 2 / density);
        }
        shownSmall =
        [
            .. List.SpritesShownSmall!.Select(choice => choice.Sprite).Where(s => !s.HasFullPicture).Distinct(),
        ];
        return most;
    }
}
