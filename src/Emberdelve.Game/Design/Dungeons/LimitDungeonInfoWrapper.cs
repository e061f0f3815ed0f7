namespace Emberdelve.Game;

public sealed class LimitDungeonInfoWrapper : DungeonInfoWrapper<LimitDungeonInfo>;
