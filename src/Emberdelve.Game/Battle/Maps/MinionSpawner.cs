namespace Emberdelve.Game;

// TODO(Battle): the spawner of a room.
public sealed class MinionSpawner : Component { }
