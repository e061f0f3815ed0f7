namespace Emberdelve.Game;

/// <summary>The effects that are cached for each unit sprite.</summary>
public enum AnimationTweenType
{
    TAKE_DAMAGE,
    DEAD,
    FADE_IN,
    FADE_OUT,
    BOSS_DEAD,
    ROCK_BOSS_DEAD,
}
