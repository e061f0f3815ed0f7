namespace Emberdelve.Game;

/// <summary>The saved form of the time market's slots.</summary>
internal sealed class TimeMarketItemWrapper
{
    public TimeMarketItem[] timeMarketItems = [];
}
