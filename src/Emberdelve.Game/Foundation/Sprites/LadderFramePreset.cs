namespace Emberdelve.Game;

/// <summary>How a league dresses a box: a background and a border. The border is sliced, so it fits any box.</summary>
/// <param name="FrameSprite">Null for a player who is in no league.</param>
public readonly record struct LadderFramePreset(Sprite ColumnSprite, Sprite? FrameSprite)
{
    public Sprite? BigFrameSprite => FrameSprite;
}
