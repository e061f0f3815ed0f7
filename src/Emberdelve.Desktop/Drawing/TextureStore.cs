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

    // The smaller levels of a patch, in turn.
    private byte[] odd = [],
        even = [];

    /// <summary>How many textures the card holds a copy of.</summary>
    public int Count => handles.Count;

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
                handles[texture] = Create((uint)texture.Size);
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

    /// <summary>Deletes the card's copies of textures that will not be drawn again.</summary>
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
            gl.DeleteTexture(handles[texture]);
            handles.Remove(texture);
            // A deleted texture leaves its unit bound to none.
            if (Array.IndexOf(onUnit, texture) is >= 0 and var unit)
                (onUnit[unit], unitUsed[unit]) = (null, 0);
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
