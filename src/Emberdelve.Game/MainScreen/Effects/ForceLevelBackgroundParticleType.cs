/*
 * Each name becomes part of an effect's name, so renaming one changes which effect is requested.
 */
namespace Emberdelve.Game.Screens;

public enum ForceLevelBackgroundParticleType
{
    TYPE_1_3,
    TYPE_4_6,
    TYPE_7_9,
    TYPE_10_12,
    TYPE_13,
}
