namespace Emberdelve.Engine;

/// <summary>A run of quads that one draw call can show: added one by one, or parts of a kept mesh.</summary>
public sealed class DrawBatch
{
    /// <summary>
    /// The pages that one batch may draw from on any driver: as many as a fragment shader may sample in every driver of
    /// GL 3.3. The heaviest fights show a dozen pages, and at eight a batch their figures, sorted by depth, took a new
    /// batch each time a ninth page came in turn.
    /// </summary>
    public const int FewestTextures = 16;

    /// <summary>
    /// The most pages that one batch may draw from where the driver lets a fragment shader sample that many, as most
    /// do: a fight that keeps its pages shows more than sixteen with the glyphs', and on sixteen units they would take
    /// turns, each bound again every frame.
    /// </summary>
    public const int MostTextures = 32;

    /// <summary>Where its quads begin among the list's own; not used by a mesh's batch.</summary>
    public int FirstQuad { get; internal set; }
    public int QuadCount { get; internal set; }
    public List<Texture> Textures { get; } = [];

    /// <summary>True if any of its quads has an overlay, a glow or a shine; the others need a plainer shader.</summary>
    public bool HasEffects { get; internal set; }

    /// <summary>The kept mesh that it draws parts of, or null for quads of the list.</summary>
    public StaticMesh? Mesh { get; internal set; }

    /// <summary>The mesh's quads to draw: first and count.</summary>
    public List<(int First, int Count)> Ranges { get; } = [];

    /// <summary>From the mesh's space to screen units.</summary>
    public Matrix3x2 Transform { get; internal set; }

    /// <summary>In screen units, for the mesh's quads.</summary>
    public Rect Clip { get; internal set; }
}
