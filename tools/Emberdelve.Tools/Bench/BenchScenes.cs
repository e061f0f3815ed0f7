namespace Emberdelve.Tools;

/// <summary>The games that the drawing and process figures are measured on.</summary>
public static class BenchScenes
{
    // TODO(Battle): the town of a signed-in player.
    public static GameDriver Usual()
    {
        GameDriver.Defaults = (IsPresenting: true, null);
        return new GameDriver();
    }

    // TODO(Battle): the heaviest fight.
    public static GameDriver Busiest() => Usual();
}
