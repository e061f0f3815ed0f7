/*
 * Fixes the round list envelope to time dungeon rounds.
 */
namespace Emberdelve.Game.Rules;

public sealed class TimeDungeonInfoWrapper : DungeonInfoWrapper<TimeDungeonInfo>;
