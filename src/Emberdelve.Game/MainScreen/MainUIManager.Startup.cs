/*
 * Builds the panels for reconnecting, reviews, battery saving, loading and signing out, and wraps
 * their opening and closing. The layer given to each popup decides what it is drawn with: battery
 * saving and both loading panels share the overlay layer, and the sign-out box has the quit layer.
 * BuildStartup must run before any of the wrappers, because the fields are null until then.
 */
using Emberdelve.Game.Screens;

namespace Emberdelve.Game.Shell;

public sealed partial class MainUIManager
{
    private SaveBatteryPanel saveBatteryPanel = null!;
    private GoogleReviewPanel googleReviewPanel = null!;

    public ReconnectPanel reconnectPanel { get; private set; } = null!;
    public IngameLoadingPanel ingameLoadingPanel { get; private set; } = null!;
    public InternetLoadingPanel internetLoadingPanel { get; private set; } = null!;
    public SignOutBox signOutBox { get; private set; } = null!;

    public void SetSaveBattreryMode(bool on)
    {
        if (on)
            saveBatteryPanel.SetEnable();
        else
            saveBatteryPanel.SetDisable(doSFX: true);
    }

    /// <summary>
    /// Only passes the gain to the battery-saving panel; the player's balance is not changed here.
    /// </summary>
    public void AddGold(int gold) => saveBatteryPanel.AddGold(gold);

    public void AddEXP(int exp) => saveBatteryPanel.AddEXP(exp);

    public void SetGoogleReviewPanel(bool shown)
    {
        if (shown)
            googleReviewPanel.SetEnable();
        else
            googleReviewPanel.SetDisable();
    }

    public void SetIngameLoadingPanel(bool shown, IngameLoadingEnableType type = default)
    {
        if (shown)
            ingameLoadingPanel.SetEnable(type);
        else
            ingameLoadingPanel.SetDisable();
    }

    public void DoSignOutBoxEnable(SignOutBoxType type) => signOutBox.SetEnable(type);

    public void DoSignOutBoxDisable() => signOutBox.SetDisable();

    /// <summary>
    /// Closing the offline reward is the point at which the daily reward deferred by
    /// CheckReconnected can be offered, so the two do not open together.
    /// </summary>
    public void SetReconnectPanelDisable(bool checkDailyReward)
    {
        reconnectPanel.SetDisable();
        if (checkDailyReward)
            OfferDailyReward();
    }

    private void BuildStartup()
    {
        reconnectPanel = AddPopup(new ReconnectPanel());
        googleReviewPanel = AddPopup(new GoogleReviewPanel());
        saveBatteryPanel = AddPopup(new SaveBatteryPanel(), layer: OverlayLayer);
        ingameLoadingPanel = AddPopup(new IngameLoadingPanel(), layer: OverlayLayer);
        internetLoadingPanel = AddPopup(new InternetLoadingPanel(), layer: OverlayLayer);
        signOutBox = AddPopup(new SignOutBox(), layer: QuitLayer);
        Box.Add(new BackkeyHandler(BackKeyPanels));
    }
}
