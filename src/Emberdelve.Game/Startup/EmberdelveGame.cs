namespace Emberdelve.Game;

public static class EmberdelveGame;
