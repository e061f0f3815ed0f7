/*
 * Carries out the taking of a package. DoPurchase checks the allowance, remembers the type and
 * calls PurchaseComplete, which reports it, gives the rewards, applies the side effects, redraws
 * the cards and saves. The tables hold what differs between packages: menus to open, times to
 * stamp and particles to show.
 */
using Emberdelve.Game.Rules;
using static Emberdelve.Game.Rules.InappType;
using static Emberdelve.Game.Rules.MenuRockType;

namespace Emberdelve.Game.Screens;

// What taking a package does.
public sealed partial class InappPanel
{
    /// <summary>A package opens the menus in which its contents are used, ahead of the guide.</summary>
    private static readonly Dictionary<InappType, MenuRockType[]> Unlocks = new()
    {
        [STARTER_PACK] = [FORCE, ACC, MINERAL_INFO_BUTTON, SKILL],
        [PACKAGE_SCROLL_PACK] = [ACC, MINERAL_INFO_BUTTON],
        [PACKAGE_HYPER_FORCE] = [HYPER_FORCE],
        [PACKAGE_BOOSTER] = [FORCE, ACC],
        [ULTRA_BOOST_PACKAGE] = [FORCE, ACC],
        [ACC_PACKAGE] = [ACC],
        [NEW_ORE_POWDER_PACKAGE] = [ACC],
        [PACKAGE_ENCHANT] = [FORCE, SLOT_FORCE_LOCK],
        [SUPER_ENCHANT_PACKAGE] = [FORCE, SLOT_FORCE_LOCK],
        [SPECIAL_BOX] = [ACC],
        [CUSTOM_INGOT] = [FORCE],
    };

    /// <summary>
    /// Packages whose time of taking is saved. The special box's stamp is the one its card counts
    /// the wait from.
    /// </summary>
    private static readonly Dictionary<InappType, TimerType> Stamps = new()
    {
        [PACKAGE_SCROLL_PACK] = TimerType.PACKAGE_SCROLL_PACK,
        [PACKAGE_HYPER_FORCE] = TimerType.PACKAGE_HYPER_FORCE,
        [SPECIAL_BOX] = TimerType.SPECIAL_BOX_TIME,
    };

    /// <summary>
    /// A type without an entry, FIRST_DIAMOND among them, gets only the common burst.
    /// </summary>
    private static readonly Dictionary<InappType, UIParticleIndex> DiamondRains = new()
    {
        [DIA_1] = UIParticleIndex.INAPP_DIA_SMALL,
        [DIA_2] = UIParticleIndex.INAPP_DIA_NORMAL,
        [DIA_3] = UIParticleIndex.INAPP_DIA_BIG,
        [DIA_4] = UIParticleIndex.INAPP_DIA_BIG,
    };

    /// <summary>
    /// Must be set before PurchaseComplete runs, as that receives only the rewards and reads the
    /// type from here.
    /// </summary>
    private InappType callbackInappType;

    /// <summary>Whether today's allowance of a package is used up. Only the daily ones have one.</summary>
    public bool IsUsedUp(InappType type)
    {
        // Runs before the count is read, so that a reset that is due is taken into account.
        CheckPackageReset();
        return Catalogue.CheckRepurchasedType(type) && !Player.GetInappInventory().RefeatPurchaseAble(type);
    }

    public void DoPurchase(InappType type)
    {
        if (IsUsedUp(type))
            return;
        callbackInappType = type;
        Main.SetIngameLoadingPanel(true, IngameLoadingEnableType.PURCHASE);
        // Called directly, so the loading panel raised above is lowered again within the same
        // call.
        PurchaseComplete(Catalogue.GetRewards(type));
    }

    public void PurchaseComplete(List<GachaRollPiece> rewards)
    {
        var type = callbackInappType;
        Main.SetIngameLoadingPanel(false, IngameLoadingEnableType.PURCHASE);
        Log.Info($"PurchaseComplete {type}");
        SoundManager.Inst.DoSFX(SoundSFXType.INAPP_COMPLETE);
        Report(type);
        SpawnCallbackParticle();

        // A starter pack that is already owned removes the ads and gives no rewards; in a
        // FOR_VIDEO build it gives them again. The test must precede AddInappPurchased, or a first
        // purchase would look like a repeat.
        if (type == STARTER_PACK && Player.IsInappPurchased(type) && GameManager.Inst.buildType != BuildType.FOR_VIDEO)
        {
            Player.SetNoADS();
        }
        else
        {
            Give(rewards);
            Player.AddInappPurchased(type);
        }
        // Comes before the redraw because it changes the stamp and the daily count that the cards
        // read. The save is last, so it follows all these changes.
        ApplyEffects(type);
        UpdateInappColumns();
        CloudManager.Inst.DoSaveData(isUpdate: true, updateOnlineStats: false, onlineStats: false);
    }

    private static void Give(List<GachaRollPiece> rewards)
    {
        GachaDataBox.Inst.GivePieceRewards(rewards, doQuest: false);
        Main.CenterPopUp(rewards);
    }

    private static void Report(InappType type)
    {
        CloudEventManager.LogEvent(CloudLogType.FIRST_IAP);
        CloudEventManager.LogEvent(CloudLogType.IAP);
        // A FOR_VIDEO build leaves out the purchase record but still logs the two cloud events.
        if (GameManager.Inst.buildType != BuildType.FOR_VIDEO)
            AnalyticsLog.Write(
                "purchase",
                ("value", Catalogue.GetInappInformation(type).price),
                ("currency", Catalogue.currencyCode)
            );
    }

    private static void ApplyEffects(InappType type)
    {
        // A package without an entry gives an empty array, so no menu is touched.
        Array.ForEach(Unlocks.GetValueOrDefault(type, []), BeforeOpenCallback);
        if (Stamps.TryGetValue(type, out var stamp))
            Player.timerStats.SaveTime(stamp);
        // Only packages that belong to a timed offer get here; their shortcut button is hidden and
        // the offer is told.
        if (TimedOffers.OfferOf(type) is { } offer)
        {
            Main.SetFastIapButton(offer, show: false, doAni: false);
            Catalogue.IapCallback(offer);
        }
        // Feeds the count that the card displays beside its allowance.
        if (Catalogue.CheckRepurchasedType(type))
            Player.GetInappInventory().AddInappRepurchaseCount(type);
        // The panel is told only while it is open.
        if (type == PACKAGE_ENCHANT && Main.slotForcePanel.Visible)
            Main.slotForcePanel.IapCallback();
        Main.UpdateNoADS();
    }

    private static void BeforeOpenCallback(MenuRockType menu)
    {
        // A menu that is already open is skipped, so the two button bars are redrawn only when a
        // lock really changes.
        if (Player.MenuAble(menu))
            return;
        Player.AddMenuAble(menu);
        Main.buttonHead.UpdateLocked();
        Main.downButtonHead.UpdateMenuLock();
    }

    private void SpawnCallbackParticle()
    {
        var particles = UIParticleManager.Inst;
        particles.SpawnParticle(UIParticleIndex.ENERGY_DOWN_BURST, null);
        // Uses the remembered type, so it too depends on DoPurchase having set it.
        if (DiamondRains.TryGetValue(callbackInappType, out var rain))
            particles.SpawnParticle(rain, particles.ParticleTopRect);
    }
}
