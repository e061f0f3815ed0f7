using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Texture = Emberdelve.Engine.Texture;

namespace Emberdelve.Desktop;

/// <summary>The graphics card's side of the engine's textures.</summary>
internal sealed unsafe class TextureStore(GL gl, int units)
{
    // Prefers the larger mipmap: filtering copes with shrinking to a half, and enlarging would blur.
    private const float LevelBias = -0.4f;

    private readonly Dictionary<Texture, uint> handles = [];
    private readonly List<Texture> closed = [];

    /// <summary>
    /// How many frames a closed page's texture is kept for a page that opens in its place. Software GL lets a deleted
    /// texture's memory go only once no unit's sampler still refers to it, about a second later, so a page closed as a
    /// fight's cover goes up and another opened behind it held both: 21 MB at the most memory that an hour of play held.
    /// The pages that a fight's art opens under its cover reach the card only as it lifts, over a second after the
    /// pages that the fight does not show have closed.
    /// </summary>
    internal const int FramesSpareKept = 300;

    // Textures of closed pages, by their side, with the frame each was closed in, oldest first.
    private readonly List<(uint Handle, int Size, long Closed)> spare = [];
    private long frames;

    // Rows of zeros that a texture taken again is cleared with, level by level, as a new one is made.
    private const int ZeroRows = 64;

    // The smaller levels of a patch, in turn.
    private byte[] odd = [],
        even = [];

    /// <summary>How many textures the card holds a copy of.</summary>
    public int Count => handles.Count;

    /// <summary>How many textures of closed pages the card still holds for pages to open in their place.</summary>
    public int Spare => spare.Count;

    /// <summary>How many pages took a closed page's texture rather than one made anew.</summary>
    public long Reused { get; private set; }

    // The pages' units, and which texture each holds. A texture stays on its unit from batch to batch and from frame
    // to frame, and a batch points its samplers at the units of its pages: binding each batch's pages to its slots in
    // turn bound hundreds of textures a frame in the busiest fights, and over again for each part drawn anew.
    private readonly Texture?[] onUnit = new Texture?[units];
    private readonly long[] unitUsed = new long[units];
    private long uses;

    /// <summary>
    /// Puts a texture on a unit of the pages, with everything written to it so far, and gives the unit: the one that
    /// already holds it, or else the one used least lately of those not in <paramref name="taken"/>, which it joins.
    /// </summary>
    public int Place(Texture texture, ref ulong taken)
    {
        var unit = Array.IndexOf(onUnit, texture);
        if (unit < 0)
        {
            var isNew = !handles.TryGetValue(texture, out var handle);
            // A page closed in the frame that opens another gives its memory back first: software GL holds 21 MB
            // for each page of sprites, and the two together made the most memory that an hour of play held.
            if (isNew)
                DeleteClosed();
            unit = LeastLatelyUsed(taken);
            gl.ActiveTexture(TextureUnit.Texture0 + unit);
            if (isNew)
                handles[texture] = TakeSpare(texture.Size) ?? Create((uint)texture.Size);
            else
                gl.BindTexture(TextureTarget.Texture2D, handle);
            onUnit[unit] = texture;
        }
        else if (texture.HasPatches)
            gl.ActiveTexture(TextureUnit.Texture0 + unit);
        while (texture.TryTakePatch(out var patch))
            Upload(patch);
        unitUsed[unit] = ++uses;
        taken |= 1UL << unit;
        return unit;
    }

    /// <summary>
    /// Uploads everything written to a texture so far, between batches: a picture then waits in memory of its own only
    /// until it is written, not until its page is next drawn. The texture takes its unit as the batch that next draws
    /// it would, so that it is not bound twice.
    /// </summary>
    public void Send(Texture texture)
    {
        if (!texture.HasPatches)
            return;
        var none = 0UL;
        Place(texture, ref none);
    }

    private int LeastLatelyUsed(ulong taken)
    {
        var least = -1;
        for (var unit = 0; unit < onUnit.Length; unit++)
        {
            if ((taken & 1UL << unit) == 0 && (least < 0 || unitUsed[unit] < unitUsed[least]))
                least = unit;
        }
        return least;
    }

    /// <summary>
    /// Lets go of the card's copies of textures that will not be drawn again: each is kept a while for a page that
    /// opens in its place, and deleted if none does.
    /// </summary>
    public void DeleteClosed()
    {
        closed.Clear();
        foreach (var texture in handles.Keys)
        {
            if (texture.IsClosed)
                closed.Add(texture);
        }
        foreach (var texture in closed)
        {
            spare.Add((handles[texture], texture.Size, frames));
            handles.Remove(texture);
            // Its unit holds nothing that is drawn any more.
            if (Array.IndexOf(onUnit, texture) is >= 0 and var unit)
                (onUnit[unit], unitUsed[unit]) = (null, 0);
        }
        while (spare.Count > 0 && frames - spare[0].Closed >= FramesSpareKept)
        {
            gl.DeleteTexture(spare[0].Handle);
            spare.RemoveAt(0);
        }
    }

    /// <summary>Counts a frame drawn, by which closed pages' textures age, and lets go of those kept long enough.</summary>
    public void EndFrame()
    {
        frames++;
        DeleteClosed();
    }

    // A closed page's texture of that side, bound to the active unit and cleared as a new one is: a page takes a
    // closed one's memory instead of the driver's new memory beside it.
    private uint? TakeSpare(int size)
    {
        var index = 0;
        while (index < spare.Count && spare[index].Size != size)
            index++;
        if (index == spare.Count)
            return null;
        var handle = spare[index].Handle;
        spare.RemoveAt(index);
        gl.BindTexture(TextureTarget.Texture2D, handle);
        Clear((uint)size);
        Reused++;
        return handle;
    }

    private void Clear(uint size)
    {
        var rows = Math.Min(ZeroRows, size);
        var zeros = (byte*)NativeMemory.AllocZeroed((nuint)(size * rows * Bitmap.BytesPerPixel));
        try
        {
            for (var level = 0; level < Texture.Levels; level++, size /= 2, rows = Math.Min(rows, size))
            {
                for (var top = 0u; top < size; top += rows)
                    gl.TexSubImage2D(
                        GLEnum.Texture2D,
                        level,
                        0,
                        (int)top,
                        size,
                        rows,
                        GLEnum.Rgba,
                        GLEnum.UnsignedByte,
                        zeros
                    );
            }
        }
        finally
        {
            NativeMemory.Free(zeros);
        }
    }

    private uint Create(uint size)
    {
        var handle = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, handle);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxLevel, Texture.Levels - 1);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureLodBias, LevelBias);
        gl.TexParameter(
            TextureTarget.Texture2D,
            TextureParameterName.TextureMinFilter,
            (int)GLEnum.LinearMipmapNearest
        );
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        for (var level = 0; level < Texture.Levels; level++, size /= 2)
            gl.TexImage2D(
                GLEnum.Texture2D,
                level,
                (int)GLEnum.Rgba8,
                size,
                size,
                0,
                GLEnum.Rgba,
                GLEnum.UnsignedByte,
                null
            );
        return handle;
    }

    // Each patch brings its own mipmaps: regenerating a whole page for one new glyph would stall the frame. Its smaller
    // levels are made in two buffers kept for the purpose, since thousands of pictures pass through here in an hour.
    private void Upload(in Texture.Patch patch)
    {
        var (x, y, width, height) = (patch.X, patch.Y, patch.Width, patch.Height);
        var level = patch.Pixels;
        for (var index = 0; index < Texture.Levels; index++)
        {
            if (index > 0)
            {
                ref var buffer = ref index % 2 == 1 ? ref odd : ref even;
                var bytes = width / 2 * (height / 2) * Bitmap.BytesPerPixel;
                // Kept for the next picture, so made where the collector never copies it.
                if (buffer.Length < bytes)
                    buffer = GC.AllocateUninitializedArray<byte>(Math.Max(bytes, 2 * buffer.Length), pinned: true);
                Bitmap.Halve(level, width, height, buffer);
                (width, height) = (width / 2, height / 2);
                level = buffer.AsSpan(0, bytes);
            }
            fixed (byte* pixels = level)
                gl.TexSubImage2D(
                    GLEnum.Texture2D,
                    index,
                    x >> index,
                    y >> index,
                    (uint)width,
                    (uint)height,
                    GLEnum.Rgba,
                    GLEnum.UnsignedByte,
                    pixels
                );
        }
    }
}
