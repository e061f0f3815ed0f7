namespace Emberdelve.Game;

public sealed class BossDungeonInfoWrapper : DungeonInfoWrapper<BossDungeonInfo>;
