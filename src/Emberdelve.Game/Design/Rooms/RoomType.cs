namespace Emberdelve.Game.Rules;

/// <summary>What a room of a map holds.</summary>
public enum RoomType
{
    NORMAL,
    WAVE,
    FIELD_BOSS,
    FLOOR_BOSS,
    END_BOSS,
}
