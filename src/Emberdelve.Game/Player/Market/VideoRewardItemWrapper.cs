namespace Emberdelve.Game.Rules;

/// <summary>The saved form of the advert-reward slots.</summary>
internal sealed class VideoRewardItemWrapper
{
    public VideoRewardItem[] videoMarketItems = [];
}
