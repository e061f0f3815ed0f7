namespace Emberdelve.Engine;

/// <summary>
/// What the kept meshes at the start of a list draw, noted so that a later list can tell whether it begins with exactly
/// the same picture: the same meshes, runs, transforms, clips and pages, over the same background and pixels.
/// </summary>
public sealed class LeadingMeshes
{
    private readonly record struct Part(StaticMesh Mesh, Matrix3x2 Transform, Rect Clip, int FirstRange, int Ranges);

    private readonly List<Part> parts = [];
    private readonly List<(int First, int Count)> ranges = [];
    private readonly List<(int Generation, long Writes)> pages = [];
    private Color background;
    private Vector2 screen;
    private (int X, int Y, int Width, int Height) pixels;

    /// <summary>False until a list is noted, and again once it is forgotten.</summary>
    public bool IsNoted { get; private set; }

    /// <summary>How many batches at the start of the list are kept meshes.</summary>
    public static int CountIn(DrawList list)
    {
        var batches = list.Batches;
        var count = 0;
        while (count < batches.Length && batches[count].Mesh != null)
            count++;
        return count;
    }

    /// <summary>True if the list's leading meshes draw what was noted, in the same pixels.</summary>
    public bool AreIn(DrawList list, (int X, int Y, int Width, int Height) area)
    {
        var leading = CountIn(list);
        if (!IsNoted || leading == 0 || leading != parts.Count || area != pixels)
            return false;
        if (list.Background != background || Screen.Size != screen)
            return false;
        var batches = list.Batches;
        var page = 0;
        for (var i = 0; i < leading; i++)
        {
            var (batch, part) = (batches[i], parts[i]);
            if (batch.Mesh != part.Mesh || batch.Transform != part.Transform || batch.Clip != part.Clip)
                return false;
            if (batch.Ranges.Count != part.Ranges)
                return false;
            for (var r = 0; r < part.Ranges; r++)
            {
                if (batch.Ranges[r] != ranges[part.FirstRange + r])
                    return false;
            }
            // A page given over, or written to since: what was sampled from it may differ.
            foreach (var texture in batch.Textures)
            {
                if ((texture.Generation, texture.Writes) != pages[page++])
                    return false;
            }
        }
        return true;
    }

    /// <summary>Notes what the list's leading meshes draw, once they have been drawn in an area of pixels.</summary>
    public void Note(DrawList list, (int X, int Y, int Width, int Height) area)
    {
        Forget();
        (background, screen, pixels) = (list.Background, Screen.Size, area);
        var batches = list.Batches;
        for (var i = 0; i < CountIn(list); i++)
        {
            var batch = batches[i];
            parts.Add(new Part(batch.Mesh!, batch.Transform, batch.Clip, ranges.Count, batch.Ranges.Count));
            ranges.AddRange(batch.Ranges);
            foreach (var texture in batch.Textures)
                pages.Add((texture.Generation, texture.Writes));
        }
        IsNoted = parts.Count > 0;
    }

    public void Forget()
    {
        IsNoted = false;
        parts.Clear();
        ranges.Clear();
        pages.Clear();
    }
}
