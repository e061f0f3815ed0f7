/*
 * Fixes the round list envelope to limit dungeon rounds.
 */
namespace Emberdelve.Game.Rules;

public sealed class LimitDungeonInfoWrapper : DungeonInfoWrapper<LimitDungeonInfo>;
