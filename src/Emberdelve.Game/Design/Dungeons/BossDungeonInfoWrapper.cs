/*
 * Fixes the generic wrapper to BossDungeonInfo and adds no members.
 */
namespace Emberdelve.Game.Rules;

public sealed class BossDungeonInfoWrapper : DungeonInfoWrapper<BossDungeonInfo>;
