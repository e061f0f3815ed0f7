/*
 * Turns frame time into whole seconds of game time and runs what is due in each. Screens register
 * callbacks under a SecondTick place or an offer and remove them when they go. AdvanceTicker,
 * called on each update while the player is in the main scene and logged in, decides when Tick
 * runs. Tick advances the market, video and offer countdowns and calls the registered screens in a
 * fixed order between them.
 */
namespace Emberdelve.Game.Rules;

public sealed partial class TimeManager
{
    private static readonly FastIapType[] FastOffers = Enum.GetValues<FastIapType>();

    /// <summary>
    /// One slot for each SecondTick value, reached by casting the value to an index, so the enum
    /// must run from 0 without gaps. A slot with no callbacks is null, which is why calls use
    /// ?.Invoke.
    /// </summary>
    private readonly Action?[] seconds = new Action?[Enum.GetValues<SecondTick>().Length];
    /// <summary>
    /// Slots follow the integer values of FastIapType in the same way.
    /// </summary>
    private readonly Action?[] offerSeconds = new Action?[FastOffers.Length];
    /// <summary>
    /// Game seconds left until the next Tick.
    /// </summary>
    private float secTicker = 1;
    /// <summary>
    /// Seconds until the market may be reset. Tick lowers it to 0 and no further, and it stays
    /// there until a reset or a set gives it a new value.
    /// </summary>
    private float timeMarketTime;
    private float videoRewardTime;

    public float GetTimeMarketTime() => timeMarketTime;

    public void SetTimeMarketTime(float time) => timeMarketTime = time;

    public void SetTimeMarketTime() => ResetMarketTime();

    public void ResetMarketTime() => timeMarketTime = MarketDataBox.Inst.GetMarketResetTime();

    public bool MarketResetAble() => timeMarketTime <= 0;

    public float GetVideoRewardTime() => videoRewardTime;

    public void SetVideoRewardTime(float time) => videoRewardTime = time;

    public void SetVideoRewardTime() => ResetVideoRewardTime();

    public void ResetVideoRewardTime() => videoRewardTime = MarketDataBox.Inst.GetVideoRewardResetTime();

    public bool VideoResetAble() => videoRewardTime <= 0;

    /// <summary>Runs <paramref name="tick"/> in its place of every second, until <see cref="OffSecond"/>.</summary>
    public void OnSecond(SecondTick place, Action tick) => seconds[(int)place] += tick;

    /// <summary>
    /// Takes the same method on the same object as was passed to OnSecond; removing one that isn't
    /// registered changes nothing.
    /// </summary>
    public void OffSecond(SecondTick place, Action tick) => seconds[(int)place] -= tick;

    /// <summary>Runs <paramref name="tick"/> in each second that counts the offer down, just after it does.</summary>
    public void OnOfferSecond(FastIapType offer, Action tick) => offerSeconds[(int)offer] += tick;

    public void OffOfferSecond(FastIapType offer, Action tick) => offerSeconds[(int)offer] -= tick;

    private void RunSecond(SecondTick place) => seconds[(int)place]?.Invoke();

    /// <summary>How many ticks hold a place: one once the main scene is up, none outside it.</summary>
    internal int TicksAt(SecondTick place) => seconds[(int)place]?.GetInvocationList().Length ?? 0;

    internal int TicksAt(FastIapType offer) => offerSeconds[(int)offer]?.GetInvocationList().Length ?? 0;

    /// <summary>
    /// Counts a second down at the game speed and ticks on the first call that finds nothing left.
    /// With frames of 0.25 seconds at double speed, two calls take 1 to 0 and the third ticks. At
    /// most one Tick runs in a call, however long the frame was.
    /// </summary>
    private void AdvanceTicker()
    {
        if (secTicker > 0)
        {
            secTicker -= UpdateTime();
            return;
        }
        secTicker = 1;
        Tick();
    }

    /// <summary>Every countdown outside a fight advances here, once in each second of game time.</summary>
    private void Tick()
    {
        // Lowered before the market callbacks run, so that they see this second's value and can
        // act on 0 at once.
        timeMarketTime = Math.Max(0, timeMarketTime - 1);
        RunSecond(SecondTick.MarketPanel);
        RunSecond(SecondTick.MarketButton);
        RunSecond(SecondTick.Furnace);
        RunSecond(SecondTick.InfinityUpgrade);
        // Likewise ahead of the video callbacks, which follow.
        videoRewardTime = Math.Max(0, videoRewardTime - 1);
        RunSecond(SecondTick.VideoPanel);
        RunSecond(SecondTick.VideoButton);
        // The hammer's callbacks are skipped in seconds when no flame is processing.
        if (DataManager.Inst.GetUserStats().IsFlameProcessing())
            RunSecond(SecondTick.Hammer);
        FreeAdsTick();
        DoInappTick();
        RunSecond(SecondTick.FreeReward);
        RunSecond(SecondTick.Conquest);
        RunSecond(SecondTick.Ranking);
        RunSecond(SecondTick.Quests);
        // GetPlayTime in CloudEventManager reads this count as the seconds played, so it must grow
        // by exactly 1 for each Tick.
        DataManager.Inst.DoAchiveQuest(AchivementQuestType.IN_PLAY_TIME, 1);
    }

    private void FreeAdsTick()
    {
        // The stats tick whatever tab is open; only the callbacks below depend on the tab.
        DataManager.Inst.GetUserStats().DoTicking();
        // Without a main screen the tab is null, which matches neither case, so no callback runs.
        var tab = ScreenFeedback.Main?.GetCurrentDownButtonType();
        if (tab == DownButtonType.KNIGHT)
            RunSecond(SecondTick.KnightAds);
        else if (tab == DownButtonType.SKILL)
            RunSecond(SecondTick.SkillAds);
    }

    private void DoInappTick()
    {
        RunSecond(SecondTick.Shop);
        var offers = DataManager.Inst.GetInappInventory();
        foreach (var offer in FastOffers)
        {
            // An offer that can't tick now neither counts down nor calls its listeners.
            if (!offers.IsTickAble(offer))
                continue;
            // The countdown comes first, so that listeners read the time that is left after this
            // second.
            offers.DoTimeTicking(offer);
            offerSeconds[(int)offer]?.Invoke();
        }
        // Runs once for the whole inventory, after the offers and before the featured offer's
        // callbacks.
        offers.TickCoolTimes();
        RunSecond(SecondTick.FeaturedOffer);
    }
}
