namespace Emberdelve.Game;

public sealed class TimeDungeonInfoWrapper : DungeonInfoWrapper<TimeDungeonInfo>;
