/*
 * Offers one method for each feature that pays for a watched video, and methods for interstitials
 * and the banner. A request goes through ShowVideo, which remembers the feature and opens the
 * shared AdvertCard. When the card reports a video watched to the end, the payment is held in
 * PendingGrants under this component, and a later OnUpdate collects it. Quitting in between still
 * pays, because PendingGrants.GrantAll runs the same PayReward.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Screens;

/// <summary>Shows adverts, and pays a watched video to the feature that offered it.</summary>
public sealed class ADSManager : Component
{
    private const int CanvasOrder = 200;

    private AdvertCard card = null!;
    private AdvertBanner bannerView = null!;
    /// <summary>
    /// Kept from ShowVideo until PayReward, which picks the feature to pay by it. ShowVideo refuses
    /// a new video while a reward is waiting, so the kind can't change before the payment.
    /// </summary>
    private VideoCallbackType lastestCallbackType;
    /// <summary>
    /// True from the end of a watched video until PayReward starts. Meanwhile OnUpdate tries to
    /// pay, ShowVideo refuses, and TimeManager ignores a wake from system sleep.
    /// </summary>
    private bool rewardComplete;

    public static ADSManager Inst { get; private set; } = null!;

    /// <summary>The endings of a fight that an interstitial follows. No win is among them.</summary>
    public static IReadOnlyList<DungeonGameOverType> interstitialDungeonADArray { get; } =
    [
        DungeonGameOverType.STAGE_FAILED_TIMEOVER,
        DungeonGameOverType.STAGE_FAILED_DEAD,
        DungeonGameOverType.BOSS_DUNGEON_DEAD,
        DungeonGameOverType.BOSS_DUNGEON_TIMEOVER,
        DungeonGameOverType.DIRECT_OVER,
        DungeonGameOverType.CONQURE_FAILED,
        DungeonGameOverType.CONQURE_LAST_TIMEOVER,
        DungeonGameOverType.RANDOM_RELIC_FAILED,
    ];

    /// <summary>A reward has been earned and is about to be paid.</summary>
    public static bool pauseFromADS => Inst.rewardComplete;

    /// <summary>An advert covers the screen, and the game stands still behind it.</summary>
    public bool IsShowing => card.Visible;

    /// <summary>The time-market slot of the latest video.</summary>
    public int tempSlotIndex { get; private set; }

    public void ShowVideoMarketColumn(int slotIndex)
    {
        // The slot stays as it is while an advert shows, because the payment for that video reads
        // it only after the card has closed.
        if (!IsShowing)
            tempSlotIndex = slotIndex;
        ShowVideo(VideoCallbackType.ADS_REWARD_COLUMN);
    }

    public void ShowVideoStageRetry() => ShowVideo(VideoCallbackType.STAGE_RETRY);

    public void ShowVideoReconnectDouble() => ShowVideo(VideoCallbackType.RECONNECT_DOUBLE);

    public void ShowFreeSkillReward() => ShowVideo(VideoCallbackType.FREE_SKILL);

    public void ShowFreeKnightReward() => ShowVideo(VideoCallbackType.FREE_KNIGHT);

    /// <summary>Makes the advert's pictures ready, for a screen that may show one when it first shows.</summary>
    public void MakeArtReady() => Image.MakeReadyWithin(card.Box);

    public void ShowInterstitialAd()
    {
        Log.Info(IsShowing ? "Interstitial ad is not ready yet." : "Showing interstitial ad.");
        // The card's answer is ignored here: an interstitial pays nothing, whether it was closed
        // early or not.
        if (!IsShowing)
            card.Show(isRewarded: false, _ => Log.Info("Interstitial ad full screen content closed."));
    }

    public void ShowBanner() => bannerView.Visible = true;

    public void HideBanner() => bannerView.Visible = false;

    protected override void OnWake()
    {
        Inst = this;
        // The card must start hidden, because IsShowing reads its visibility and a visible card
        // makes each request for an advert fail.
        Node.AddChild(new Canvas("AdvertCanvas", CanvasOrder))
            .With(Kit.Widget(out bannerView).Hidden(), Kit.Widget(out card).Hidden());
    }

    protected override void OnUpdate()
    {
        // Grant takes PayReward out of PendingGrants before running it, so a reward that GrantAll
        // has already paid isn't paid again here.
        if (rewardComplete)
            PendingGrants.Inst.Grant(this);
    }

    private void ShowVideo(VideoCallbackType kind)
    {
        if (IsShowing || rewardComplete)
        {
            Log.Info("Show Video Failed");
            return;
        }
        lastestCallbackType = kind;
        card.Show(isRewarded: true, VideoClosed);
    }

    private void VideoClosed(bool wasWatched)
    {
        Log.Info("Rewarded ad full screen content closed.");
        if (wasWatched)
        {
            Log.Info("PlayerVideoReward");
            rewardComplete = true;
            // The payment waits in PendingGrants instead of running inside the card's closing
            // callback, so that quitting before the next update can still grant it.
            PendingGrants.Inst.Hold(this, PayReward);
        }
    }

    private void PayReward()
    {
        // Cleared before anything is paid: if a callback below threw with the flag still set,
        // ShowVideo would refuse all further videos.
        rewardComplete = false;
        InappDataBox.Inst.AddStarterKitADSCount();
        switch (lastestCallbackType)
        {
            case VideoCallbackType.ADS_REWARD_COLUMN:
                MainUIManager.Inst.GetPanel<TimeMarketPanel>().DoVideoCallback(tempSlotIndex);
                break;
            case VideoCallbackType.STAGE_RETRY:
                DungeonManager.Inst.DoADSComplete();
                break;
            case VideoCallbackType.FREE_SKILL:
                MainSkillManager.Inst.FreeAdsCallback();
                break;
            case VideoCallbackType.FREE_KNIGHT:
                MainKnightManager.Inst.FreeAdsCallback();
                break;
            case VideoCallbackType.RECONNECT_DOUBLE:
                MainUIManager.Inst.reconnectPanel.GetReward(true);
                break;
        }
    }
}
