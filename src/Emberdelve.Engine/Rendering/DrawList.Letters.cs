namespace Emberdelve.Engine;

public sealed partial class DrawList
{
    /// <summary>
    /// What <c>Add(region with { TopRight = region.At(Vector2.One) }, bottomLeft, …, (low, low, high, high))</c> adds
    /// for a letter: a picture with a lower tint at its bottom corners and an upper one at its top. The picture's texture
    /// coordinates are worked out once, when it is made; and a letter, which is never the white picture, hides nothing.
    /// </summary>
    internal void AddLetter(
        Texture texture,
        in LetterUvs uvs,
        Vector2 bottomLeft,
        Vector2 bottomRight,
        Vector2 topRight,
        Vector2 topLeft,
        Color low,
        Color high
    )
    {
        var (a, b, c, d) = (bottomLeft, bottomRight, topRight, topLeft);
        if (!IsSeenMoved(ref a, ref b, ref c, ref d, out _, out _))
            return;

        uint lowLeft,
            lowRight,
            highRight,
            highLeft;
        if (tintsPlainly)
        {
            lowLeft = lowRight = MaterialValues.Pack(MaterialValues.AsVector(low) * tintFactor);
            highRight = highLeft = MaterialValues.Pack(MaterialValues.AsVector(high) * tintFactor);
        }
        else
        {
            (lowLeft, lowRight) = (TintOf(low, bottomLeft), TintOf(low, bottomRight));
            (highRight, highLeft) = (TintOf(high, topRight), TintOf(high, topLeft));
        }
        if (((lowLeft | lowRight | highRight | highLeft) & FullAlpha) == 0)
            return;
        AddLetterQuad(texture, uvs, (a, b, c, d), (lowLeft, lowRight, highRight, highLeft));
    }

    /// <summary>True while every corner of a quad takes one tint of its colour, as <see cref="PlainTint"/> gives it.</summary>
    internal bool TintsPlainly => tintsPlainly;

    /// <summary>The tint of a colour at every corner while <see cref="TintsPlainly"/>.</summary>
    internal uint PlainTint(Color color) => MaterialValues.Pack(MaterialValues.AsVector(color) * tintFactor);

    /// <summary>
    /// What <see cref="AddLetter"/> adds for an upright letter already placed in screen units, while the list tints
    /// plainly: its left, bottom, right and top edges, and the tints of its lower and upper corners. Letters that lie on
    /// the window's pixels are placed by a shift and a scale, which their text works out with far fewer steps than a
    /// transform of each corner takes.
    /// </summary>
    internal void AddSeenLetter(
        Texture texture,
        in LetterUvs uvs,
        float left,
        float bottom,
        float right,
        float top,
        uint low,
        uint high
    )
    {
        var (a, b, c, d) = (
            new Vector2(left, bottom),
            new Vector2(right, bottom),
            new Vector2(right, top),
            new Vector2(left, top)
        );
        if (!IsSeenQuickly(a, b, c, d) || ((low | high) & FullAlpha) == 0)
            return;
        AddLetterQuad(texture, uvs, (a, b, c, d), (low, low, high, high));
    }

    /// <summary>A letter's quad, its corners from the lower left round to the upper left, each with its tint.</summary>
    private void AddLetterQuad(
        Texture texture,
        in LetterUvs uvs,
        (Vector2 A, Vector2 B, Vector2 C, Vector2 D) at,
        (uint A, uint B, uint C, uint D) tints
    )
    {
        var corners = NextCorners();
        var slot = (byte)JoinBatch(texture);
        var look = CurrentLook();
        if (lookHasEffects)
            batches[batchCount - 1].HasEffects = true;
        Place(ref corners[0], at.A, uvs.LowU, uvs.LowV, tints.A, look, slot);
        Place(ref corners[1], at.B, uvs.HighU, uvs.LowV, tints.B, look, slot);
        Place(ref corners[2], at.C, uvs.HighU, uvs.HighV, tints.C, look, slot);
        Place(ref corners[3], at.D, uvs.LowU, uvs.HighV, tints.D, look, slot);
        QuadCount++;
    }

    private static void Place(
        ref Vertex vertex,
        Vector2 position,
        ushort u,
        ushort v,
        uint tint,
        ushort look,
        byte slot
    )
    {
        vertex.Position = position;
        (vertex.U, vertex.V) = (u, v);
        vertex.Tint = tint;
        (vertex.Look, vertex.Slot) = (look, slot);
    }

    /// <summary>A letter picture's texture coordinates, in the steps that corners keep them in.</summary>
    internal readonly record struct LetterUvs(ushort LowU, ushort LowV, ushort HighU, ushort HighV)
    {
        /// <summary>From the bottom left corner of the region to its top right, as <see cref="TextureRegion.At"/> gives it.</summary>
        public static LetterUvs Of(in TextureRegion region)
        {
            var (low, high) = (UvSteps(region.BottomLeft), UvSteps(region.At(Vector2.One)));
            return new(low.U, low.V, high.U, high.V);
        }
    }
}
