/*
 * Decides when a timed offer is put before the player and opens it. Each Check method joins its
 * conditions into one flag, and RecommendIf calls DoRecommendFastIap only when that flag is true.
 * The counters and waits behind the conditions live in the player's InappInventory, to which the
 * starter kit methods merely pass on.
 */
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Rules;

public sealed partial class InappDataBox
{
    /// <summary>Boxes and ingots are offered only while the hero's weapon is below this tier.</summary>
    public const EquipmentTier lockLevel = EquipmentTier.TIER_11;

    /// <summary>
    /// Fetched from DataManager at each use rather than kept, so a replaced inventory is picked up
    /// at once.
    /// </summary>
    private static InappInventory inven => DataManager.Inst.GetInappInventory();

    public MineralType PickCustomIngotType() => EnumExtensions.Clamped<MineralType>(inven.GetIngotTargetMineral());

    /// <summary>
    /// The tier is tested first, so from TIER_11 up the inventory is not even asked.
    /// </summary>
    public void CheckBoxButtonPopup() => RecommendIf(WeaponTier < lockLevel && inven.BoxPopupAble(), FastIapType.BOX);

    public void CheckMineralScrollPackPopup() =>
        RecommendIf(inven.MineralScrollPopupAble(), FastIapType.MINERAL_SCROLL);

    public void CheckAfterStarterKitPopup() => RecommendIf(inven.NoADSPopupAble(), FastIapType.NO_ADS);

    public void CheckIngotPopup() =>
        RecommendIf(WeaponTier < lockLevel && inven.IsIngotPopupAble(), FastIapType.CUSTOM_INGOT);

    /// <summary>Opens a timed offer, shows its button and starts the wait until it may be made again.</summary>
    public void DoRecommendFastIap(FastIapType type)
    {
        // The mineral is settled before the button shows, because ToPiece reads
        // tempCustomMineralType to fill a custom ingot reward.
        if (type == FastIapType.CUSTOM_INGOT)
            tempCustomMineralType = PickCustomIngotType();
        inven.UpdateFastLeftTime(type);
        MainUIManager.Inst.SetFastIapButton(type, true, true);
        SoundManager.Inst.DoSFX(SoundSFXType.PURCHASE_LEVEL_2);
        // Any type but the three named is taken for an ingot offer, so a new FastIapType needs its
        // own case here.
        Action startCoolTime = type switch
        {
            FastIapType.BOX => inven.BoxPopupCallback,
            FastIapType.MINERAL_SCROLL => inven.MineralScrollCallback,
            FastIapType.NO_ADS => inven.NoADSCallback,
            _ => inven.IngotCallback,
        };
        startCoolTime();
    }

    /// <summary>
    /// Goes straight to the large panel of the starter pack, without the timer, button and sound of
    /// a timed offer.
    /// </summary>
    public void DoRecommendNoADS() => MainUIManager.Inst.SetBigInappPanelEnable(InappType.STARTER_PACK);

    public void AddStarterKitButtonedCount() => inven.AddStarterKitButtonedCount();

    public void AddStarterKitADSCount() => inven.AddStarterKitADSCount();

    public void SetStarterKitPopupComplete() => inven.SetStarterKitPopupComplete();

    public bool StarterKitADSReady() => inven.StarterKitADSReady();

    public bool StarterKitPopupReady() => inven.StarterKitPopupReady();

    public bool StarterKitPopedUp() => inven.StarterKitPopedUp();

    public void AddBoxUsed() => inven.AddBoxUsed();

    public void IapCallback(FastIapType type) => inven.IapCallback(type);

    private void RecommendIf(bool isDue, FastIapType type)
    {
        if (isDue)
            DoRecommendFastIap(type);
    }
}
