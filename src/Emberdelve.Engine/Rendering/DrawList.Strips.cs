namespace Emberdelve.Engine;

public sealed partial class DrawList
{
    // The corners of a strip as they are placed: moved, tinted and in texture steps.
    private Vertex[] stripRights = new Vertex[16];
    private Vertex[] stripLefts = new Vertex[16];

    /// <summary>
    /// What adding <c>new Quad(texture, rights[i - 1], rights[i], lefts[i], lefts[i - 1])</c> adds for each corner
    /// after the first, with every corner placed once rather than once for each of its two quads.
    /// </summary>
    internal void AddStrip(Texture texture, ReadOnlySpan<Corner> rights, ReadOnlySpan<Corner> lefts)
    {
        var count = rights.Length;
        if (stripRights.Length < count)
            (stripRights, stripLefts) = (new Vertex[count], new Vertex[count]);
        var transform = Transform;
        for (var i = 0; i < count; i++)
        {
            Place(ref stripRights[i], rights[i], Vector2.Transform(rights[i].Position, transform), TintOf(rights[i]));
            Place(ref stripLefts[i], lefts[i], Vector2.Transform(lefts[i].Position, transform), TintOf(lefts[i]));
        }
        for (var i = 1; i < count; i++)
        {
            var (a, b, c, d) = (stripRights[i - 1], stripRights[i], stripLefts[i], stripLefts[i - 1]);
            if (!IsSeen(a.Position, b.Position, c.Position, d.Position, out var min, out var max))
                continue;
            var corners = NextCorners();
            (corners[0], corners[1], corners[2], corners[3]) = (a, b, c, d);
            if (IsInvisible(corners))
                continue;
            Commit(texture, corners, min, max, new(rights[i - 1].Uv, rights[i].Uv, lefts[i].Uv, lefts[i - 1].Uv));
        }
    }
}
