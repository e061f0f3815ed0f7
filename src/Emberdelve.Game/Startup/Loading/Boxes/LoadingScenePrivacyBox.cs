/*
 * Holds the player at the privacy summary until the toggle is on, then goes on to the nickname
 * step. Each opening withdraws the consent and writes the text anew, since the server may have
 * changed. The read-all button uses the same text when it has to show the address itself.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>Says what is stored and where, and asks for consent.</summary>
public sealed class LoadingScenePrivacyBox : LoadingBox
{
    private Label PrivacyPoliyText = null!;

    public Toggle toggle { get; private set; } = null!;

    internal Button ReadAllButton { get; } = Kit.Button("caption.privacy.readAll").Compact();

    internal string SummaryText => PrivacyPoliyText.Text;

    protected override void OnOpened()
    {
        // Next is set along with the toggle, so its state does not rest on the toggle reporting a
        // change.
        NextButton.Interactable = toggle.IsOn = false;
        UpdatePrivacyPolicy();
    }

    private void UpdatePrivacyPolicy()
    {
        // Without a server the text says that the data stays on the device.
        var place = CloudManager.Inst.Server is { } server
            ? string.Format(Texts.Get("caption.privacy.onServer"), server.Authority)
            : Texts.Get("caption.privacy.onDevice");
        PrivacyPoliyText.Text = $"{Texts.Get("caption.privacy.summary")}\n\n{place}";
    }

    protected override void DoNext()
    {
        Click();
        Loading.SetStep(LoadingSceneStep.NEW_NICKNAME);
    }

    protected override void Build(Box root)
    {
        toggle = Kit.Toggle(out _, ExtraTextType.DO_ACCEPT);
        toggle.Changed = ToggleValueChanged;
        Frame(
            ExtraTextType.PRIVACY_POLICY,
            ExtraTextType.NEXT,
            Kit.Label(ExtraTextType.PRIVACY_POLICY_ACCEPT).Muted(),
            Kit.Column(Kit.Label(out PrivacyPoliyText).Font(30).Paragraph()).Well().Padded(Gap.Large),
            Kit.Even(toggle, ReadAllButton.OnClick(DoLink))
        );
        AddCloseButton();
    }

    private void ToggleValueChanged(bool isOn)
    {
        NextButton.Interactable = isOn;
        Click();
    }

    /// <summary>Where no browser opens, the address is shown under the summary and copied, to be opened by hand.</summary>
    private void DoLink()
    {
        Click();
        var address = Links.PrivacyPolicy(GameManager.Inst.currentLanguageType);
        if (Runtime.Platform.OpenLink(address))
            return;
        Runtime.Platform.Clipboard = address;
        // Written anew before the address is added, so that a second press does not append it
        // twice.
        UpdatePrivacyPolicy();
        PrivacyPoliyText.Text += $"\n\n<color=yellow>{address}</color>";
    }
}
