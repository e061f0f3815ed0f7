namespace Emberdelve.Game.Rules;

/// <summary>The rows of the hero sheet.</summary>
public enum HeroIdentifier
{
    None,
    Key_1,
    Key_2,
    Key_3,
    Key_4,
    Key_5,
    Key_6,
    Key_7,
    Key_8,
    Key_9,
    Key_10,
    Key_11,
    Key_12,
    Key_13,
    Key_14,
}
