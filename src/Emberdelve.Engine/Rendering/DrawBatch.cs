namespace Emberdelve.Engine;

/// <summary>A run of quads that one draw call can show.</summary>
public sealed class DrawBatch
{
    public const int MostTextures = 8;

    public int FirstQuad { get; internal set; }
    public int QuadCount { get; internal set; }
    public List<Texture> Textures { get; } = [];
}
