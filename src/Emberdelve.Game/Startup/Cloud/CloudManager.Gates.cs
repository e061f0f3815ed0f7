using Emberdelve.Cloud;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Rules;

// Who may come in: allowed versions and bans.
public sealed partial class CloudManager
{
    private const string BanTimeField = "banTime";

    /// <summary>1, 0 or -1. Missing parts count as 0.</summary>
    /// <exception cref="FormatException">A part is not a whole number.</exception>
    public static int CompareVersions(string version1, string version2)
    {
        var first = Array.ConvertAll(version1.Split('.'), int.Parse);
        var second = Array.ConvertAll(version2.Split('.'), int.Parse);
        return Enumerable
            .Range(0, Math.Max(first.Length, second.Length))
            .Select(i => first.ElementAtOrDefault(i).CompareTo(second.ElementAtOrDefault(i)))
            .FirstOrDefault(order => order != 0);
    }

    /// <summary>Is this version allowed to play?</summary>
    public void CheckVersion(Action<bool> callback) =>
        Ask(
            client.ListVersionsAsync(),
            "Error checking the version: ",
            allowed => callback(allowed.Contains(EmberdelveGame.Version)),
            () => callback(false)
        );

    /// <summary>Is this version the newest?</summary>
    public void NewVersionCheck(Action<bool> callback)
    {
        Ask(IsNewestAsync(), "Error checking for a newer version: ", callback, () => callback(false));

        async Task<bool> IsNewestAsync() =>
            (await client.ListVersionsAsync()).All(version => CompareVersions(version, EmberdelveGame.Version) <= 0);
    }

    // A failed read lets the player on, and the service then refuses a banned one everything else.
    private void CheckPrison(string uid) =>
        Ask(
            client.GetAsync(session, Collections.Prison, uid),
            "Error checking the ban list: ",
            PrisonChecked,
            () => PrisonChecked(null)
        );

    private void PrisonChecked(Document? ban)
    {
        Loading.SetStep(ban is null ? LoadingSceneStep.CHOOSE_SERVER : LoadingSceneStep.READY_LOGIN);
        if (ban is not null)
            Loading.SetCallbackPanelEnable(
                LoadingCallbackType.PRISON_FAILED,
                ban[BanTimeField] as DateTime? ?? GetTimestamp()
            );
    }
}
