namespace Emberdelve.Tools;

/// <summary>The games that the drawing and process figures are measured on.</summary>
public static class BenchScenes
{
    public static GameDriver Usual()
    {
        GameDriver.Defaults = (IsPresenting: true, null);
        return GameDriver.InTown();
    }

    public static GameDriver Busiest()
    {
        GameDriver.Defaults = (IsPresenting: true, null);
        return FightBenchmark.HeaviestFight().Game;
    }
}
