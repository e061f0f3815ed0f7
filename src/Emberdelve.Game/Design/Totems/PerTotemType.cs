namespace Emberdelve.Game.Rules;

/// <summary>Totems that raise the chance of finding an ingot.</summary>
public enum PerTotemType
{
    TYPE_1,
    TYPE_2,
    TYPE_3,
    TYPE_4,
    TYPE_5,
    TYPE_6,
    TYPE_7,
    TYPE_8,
    TYPE_9,
    TYPE_10,
    TYPE_11,
    TYPE_12,
    TYPE_13,
    TYPE_14,
    TYPE_15,
    TYPE_16,
    TYPE_17,
    TYPE_18,
    TYPE_19,
    TYPE_20,
}
