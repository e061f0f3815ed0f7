namespace Emberdelve.Game.Rules;

/// <summary>The saved form of the time market's slots.</summary>
internal sealed class TimeMarketItemWrapper
{
    public TimeMarketItem[] timeMarketItems = [];
}
