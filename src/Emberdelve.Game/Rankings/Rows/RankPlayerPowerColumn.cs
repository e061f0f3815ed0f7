namespace Emberdelve.Game.Screens;

/// <summary>A row of the ranking by power.</summary>
public sealed class RankPlayerPowerColumn(int index) : RankPlayerColumn(index)
{
    protected override Image BuildCard() => base.BuildCard().Holding(Kit.Icon("icons/power"));
}
