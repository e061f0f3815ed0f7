/*
 * Cycles a renderer through a list of sprites at a fixed pace, starting over whenever it is shown.
 */
namespace Emberdelve.Game.Shell;

/// <summary>Shows sprites one after another, round and round.</summary>
public sealed class CrytalTest(SpriteRenderer myRender, IReadOnlyList<Sprite> loopingSprites) : Component
{
    private const float FrameSeconds = 0.05f;

    private float age;

    protected override void OnShow() => age = 0;

    /// <summary>
    /// With 8 sprites, an age of 0.42 s gives frame 8, which wraps to sprite 0. The list must not
    /// be empty.
    /// </summary>
    protected override void OnUpdate() =>
        myRender.Sprite = loopingSprites[(int)((age += Time.Delta) / FrameSeconds) % loopingSprites.Count];
}
