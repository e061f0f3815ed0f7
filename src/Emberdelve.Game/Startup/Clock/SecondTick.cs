namespace Emberdelve.Game.Rules;

/// <summary>
/// What a screen does once in each second of game time, in the order the clock runs it. A screen takes its place with
/// <see cref="TimeManager.OnSecond"/> when it wakes, and gives it up when it is destroyed.
/// </summary>
public enum SecondTick
{
    MarketPanel,
    MarketButton,
    Furnace,
    InfinityUpgrade,
    VideoPanel,
    VideoButton,
    Hammer,
    KnightAds,
    SkillAds,
    Shop,
    FeaturedOffer,
    FreeReward,
    Conquest,
    Ranking,
    Quests,
}
