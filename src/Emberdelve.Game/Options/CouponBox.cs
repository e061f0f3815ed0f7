/*
 * Takes a typed code, has the cloud manager check it, and grants what the code is worth. The
 * button starts CheckCoupon, whose success callback runs Redeem and whose failure callback skips
 * it; both pass an outcome to Report, which lowers the loading panel and shows the message. The
 * mark that a code was used lives in the player's in-app inventory, so Redeem looks there before
 * it gives anything.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>Redeems a coupon, once for each player.</summary>
public sealed class CouponBox : IPanelObject
{
    private const int LongestCode = 64;

    internal TextField inputField { get; } = Kit.TextField(out _, ExtraTextType.COUPON_CODE_WRITE);
    internal Button AccepetButton { get; } = Kit.Button(ExtraTextType.ACCEPT).Primary();

    private static MainUIManager Main => MainUIManager.Inst;
    /// <summary>
    /// Lower-cased at each read, so that "ABC" and "abc" are sent, looked up and stored as the same
    /// coupon.
    /// </summary>
    private string tempCode => inputField.Text.ToLowerInvariant();

    public void SetEnable()
    {
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
        PopIn(unscaled: true);
        ClearCode();
    }

    public void SetDisable() => Visible = false;

    protected override void Build(Box root)
    {
        (inputField.MaxLength, inputField.Changed) = (LongestCode, _ => UpdateCouponButton());
        root.Popup(ExtraTextType.COUPON, SetDisable, Hue.Blue)
            .Narrow()
            .Column(Kit.Icon("icons/ticket", 180), inputField, AccepetButton.OnClick(CheckCoupon));
    }

    private static void Report(OptionAuthCallbackType outcome)
    {
        Main.SetIngameLoadingPanel(false);
        Main.SetCallbackBoxEnable(outcome);
    }

    private void UpdateCouponButton() => AccepetButton.Interactable = tempCode != "";

    private void ClearCode()
    {
        inputField.Text = "";
        UpdateCouponButton();
    }

    private void CheckCoupon()
    {
        // Captured before the request, so the callback redeems and marks the code that was sent,
        // whatever the field holds by then.
        var code = tempCode;
        Main.SetIngameLoadingPanel(true, IngameLoadingEnableType.COUPON);
        CloudManager.Inst.CheckCoupon(
            code,
            items => Report(Redeem(code, items)),
            () => Report(OptionAuthCallbackType.COUPON_FAILED)
        );
    }

    private OptionAuthCallbackType Redeem(string code, CouponCallbackItems items)
    {
        var purchases = DataManager.Inst.GetInappInventory();
        if (purchases.CouponContains(code))
            return OptionAuthCallbackType.COUPON_DUPLICATED;
        // A reward of zero or less counts as a failure and leaves the code unmarked.
        if (items.amount < 1)
            return OptionAuthCallbackType.COUPON_FAILED;

        GachaRollPiece[] reward = [new GachaRollPiece().Initialize(items.costType, items.amount)];
        GachaDataBox.Inst.GivePieceRewards(reward, doQuest: false);
        purchases.AddCouponList(code);
        // One write: the reward stored without its mark could be redeemed again.
        CloudManager.Inst.DoSaveData(
            true,
            false,
            false,
            [CloudDataSaveType.USER_STATS, CloudDataSaveType.INAPP_INVENTORY]
        );
        Main.CenterPopUp(reward);
        SoundManager.Inst.DoSFX(SoundSFXType.PURCHASE_LEVEL_2);
        ClearCode();
        return OptionAuthCallbackType.COUPON_SUCCESS;
    }
}
