/*
 * Draws a stored mail from its MailSaveData and hands out the gift. UpdateInfo redraws the row
 * from that data and the current time, so it has to run again after a change; DoReceive does so
 * itself, while MailBoxPanel does it for all rows after a fetch. Taking the gift marks the mail,
 * passes the amount to DataManager and saves.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>One kept mail, and the button that takes its gift.</summary>
public sealed class MailColumn(MailSaveData saveData) : Widget
{
    private readonly ItemIcon itemIcon = new();
    private Label InfoText = null!;
    private Label DateText = null!;
    private Label ReceiveTimeText = null!;

    internal Label NameText { get; } = Kit.Label().Left().Literal();
    internal Button myButton { get; } = Kit.Button().Primary().Compact();

    private CostStruct Gift => new(saveData.costType, saveData.amount);
    /// <summary>
    /// Read afresh from the clock each time, and already false at receivedMaxTime itself.
    /// </summary>
    private bool IsActive => !saveData.IsReceived && CloudManager.GetTimestamp() < saveData.receivedMaxTime;

    public void UpdateInfo()
    {
        (NameText.Text, InfoText.Text, DateText.Text) = (
            saveData.Name,
            saveData.Info,
            Local(saveData.firstMessagedTime)
        );
        ReceiveTimeText.Text = saveData.IsReceived ? "" : $"~ {Local(saveData.receivedMaxTime)}";
        myButton.Caption.Text = (saveData.IsReceived ? ExtraTextType.GOT_THIS : ExtraTextType.GET_REWARD).Text();
        myButton.Interactable = IsActive;
        itemIcon.SetEnable(Gift);
        itemIcon.SetColor(NameText.Color = InfoText.Color = IsActive ? Color.White : ColorBox.Inst.DisableColor);
    }

    protected override void Build(Box root) =>
        root.Row(
                itemIcon.Box.Sized(132),
                Kit.Column(
                        NameText,
                        Kit.Label(out InfoText).Small().Left(),
                        Kit.Label(out DateText).Small().Muted().Left()
                    )
                    .Spaced(Gap.Tiny)
                    .Grow(),
                Kit.Column(myButton.OnClick(DoReceive), Kit.Label(out ReceiveTimeText).Small().Muted().OneLine())
                    .Spaced(Gap.None)
                    .Justified(Align.Center)
                    .Wide(210)
            )
            .Card()
            .Spaced(Gap.Medium);

    /// <summary>
    /// ConvertTimeFromUtc throws on a DateTime of kind Local, so the stored times must be UTC or
    /// unspecified.
    /// </summary>
    private static string Local(DateTime utc) =>
        TextHelper.Inst.GetTimerString(
            TimeZoneInfo.ConvertTimeFromUtc(utc, Time.Provider.LocalTimeZone),
            isLong: false
        );

    private void DoReceive()
    {
        // Asked again because the button keeps the state of the last UpdateInfo, and the mail may
        // have run out since.
        if (IsActive)
        {
            // From here IsActive is false, so a second tap gives nothing.
            saveData.IsReceived = true;
            DataManager.Inst.SetCost(saveData.costType, true, saveData.amount);
            // One write: the gift stored without its mark could be taken again.
            CloudManager.Inst.DoSaveData(
                true,
                false,
                false,
                [CloudDataSaveType.USER_STATS, CloudDataSaveType.MAIL_DATA]
            );
            MainUIManager.Inst.CenterPopUp(Gift);
            UIParticleManager.Inst.SpawnParticle(UIParticleIndex.BURST_DIA, myButton);
            TweenHelper.Inst.UpgradeCallback(itemIcon.Box, myButton);
            SoundManager.Inst.DoSFX(SoundSFXType.PURCHASE_LEVEL_1);
        }
        // Runs on a refused tap too, which greys out a mail that expired while on show.
        UpdateInfo();
    }
}
