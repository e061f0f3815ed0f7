using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>The last question before an account is deleted, and the deletion.</summary>
public sealed class OptionExitSureBox(Action cancel) : IPanelObject
{
    internal Button AcceptButton { get; } = Kit.Button(ExtraTextType.EXIT_USER).Danger();

    public void SetEnable() => PopIn(unscaled: true);

    protected override void Build(Box root) =>
        root.Popup(ExtraTextType.ALERT, cancel)
            .Narrow()
            .Column(
                Kit.Column(Kit.Icon("icons/alert", 150), Kit.Label(ExtraTextType.EXIT_ARE_YOU_SURE).Font(36))
                    .Well()
                    .Padded(Gap.Large),
                Kit.Even(Kit.Button(ExtraTextType.CANCLE).OnClick(cancel), AcceptButton.OnClick(DoAccpet))
            );

    private static async void DoAccpet()
    {
        var main = MainUIManager.Inst;
        main.SetIngameLoadingPanel(true, IngameLoadingEnableType.PROCESS_DELETE);
        if (await PerformAllTasksAsync())
        {
            TimeManager.Inst.DoApplicationQuit();
            return;
        }
        main.SetIngameLoadingPanel(false);
        main.SetCallbackBoxEnable(OptionAuthCallbackType.FAILED_FAULT);
    }

    // The progress goes last, so that a failure on the way leaves the player with a game to go on with.
    private static async Task<bool> PerformAllTasksAsync()
    {
        var (cloud, uid) = (CloudManager.Inst, CloudManager.Inst.currentUID);
        if (!await cloud.SendDelete() || !await cloud.ClearRankingdata(uid) || !await cloud.ClearAlldata(uid))
            return false;
        cloud.DoSignOut();
        Log.Info("All tasks completed successfully.");
        return true;
    }
}
