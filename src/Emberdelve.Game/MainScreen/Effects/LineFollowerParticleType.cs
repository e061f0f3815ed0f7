/*
 * Names the four kinds of edge spark; the name becomes part of the effect's name in
 * `UILineFollowParticle`.
 */
namespace Emberdelve.Game.Screens;

public enum LineFollowerParticleType
{
    TYPE_1,
    TYPE_2,
    TYPE_3,
    TYPE_4,
}
