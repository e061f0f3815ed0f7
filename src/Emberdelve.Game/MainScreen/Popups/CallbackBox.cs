/*
 * Shows a short result message in a popup with a single close button. Both SetEnable overloads
 * open the box through DoEnable and then fill in text and color, either from the Messages table or
 * from a ready-made warning. Initialize has to run once to connect the close button, whose press
 * goes through MainUIManager rather than straight to SetDisable.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>The message box that reports how linking an account, a coupon or a save went.</summary>
public sealed class CallbackBox : IPanelObject
{
    /// <summary>
    /// Each result needs a row here, because SetEnable changes the text and color only when it
    /// finds one.
    /// </summary>
    private static readonly Dictionary<OptionAuthCallbackType, (ExtraTextType Text, Color Color)> Messages = new()
    {
        [OptionAuthCallbackType.SUCCESS] = (ExtraTextType.AUTH_SUCCESS_CALLBACK, Color.Green),
        [OptionAuthCallbackType.FAILED_EXIST] = (ExtraTextType.AUTH_FAILED_EXIST, Color.Red),
        [OptionAuthCallbackType.FAILED_FAULT] = (ExtraTextType.AUTH_FAILED_CALLBACK, Color.Grey),
        [OptionAuthCallbackType.COUPON_SUCCESS] = (ExtraTextType.COUPON_COMPLETE, Color.Green),
        [OptionAuthCallbackType.COUPON_DUPLICATED] = (ExtraTextType.COUPON_ALREADY_USED, Color.White),
        [OptionAuthCallbackType.COUPON_FAILED] = (ExtraTextType.COUPON_FAILED, Color.Red),
        [OptionAuthCallbackType.DATA_SAVE_COMPLETE] = (ExtraTextType.DATA_SAVE_COMPLETE, Color.Green),
        [OptionAuthCallbackType.DATA_SAVE_FAILED] = (ExtraTextType.DATA_SAVE_FAILED, Color.Red),
        [OptionAuthCallbackType.DATA_SAVE_NON_LOGIN] = (ExtraTextType.DATA_SAVE_NON_LOGIN, Color.Red),
    };

    /// <summary>
    /// Reads the visibility of the box that MainUIManager holds, so it can only be asked once that
    /// box exists.
    /// </summary>
    public static bool PanelEnable => MainUIManager.Inst.callbackBox.Visible;

    public Label InfoText { get; } = Kit.Label().Font(36);
    public Button CloseButton { get; } = Kit.Button(ExtraTextType.CLOSE);

    public void Initialize() => CloseButton.OnClick(DoButton);

    /// <summary>
    /// The table holds text keys, not texts, so the message is translated each time the box opens.
    /// </summary>
    public void SetEnable(OptionAuthCallbackType callbackType)
    {
        DoEnable();
        if (Messages.TryGetValue(callbackType, out var message))
            (InfoText.Text, InfoText.Color) = (TranslateDataBox.Inst.GetExtraTextStrings(message.Text), message.Color);
    }

    /// <summary>A warning of the game's own, such as a full disk.</summary>
    public void SetEnable(string warning)
    {
        DoEnable();
        (InfoText.Text, InfoText.Color) = (warning, Color.Red);
    }

    /// <summary>
    /// Unscaled, so that the opening animation also plays while game time stands still.
    /// </summary>
    public void DoEnable() => PopIn(unscaled: true);

    public void SetDisable() => Visible = false;

    protected override void Build(Box root) =>
        root.Popup(ExtraTextType.ALERT, hue: Hue.Blue)
            .Narrow()
            .Column(Kit.Column(InfoText).Well().Padded(Gap.Huge), CloseButton.Wide(360));

    private static void DoButton() => MainUIManager.Inst.SetCallbackBoxDisable();
}
