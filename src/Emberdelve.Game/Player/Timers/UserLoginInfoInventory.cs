using System.Globalization;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Rules;

/// <summary>When the player joined, and a line for each of the latest starts of the game.</summary>
public sealed class UserLoginInfoInventory(bool oldUser = false)
{
    private const int maxEntries = 100;

    /// <summary>The player is older than this history.</summary>
    public bool OldUser = oldUser;
    public string firstUserJoinTime = Now;
    public List<string> loginInfos = [];

    public DateTime firstMessagedTime => DateTime.Parse(firstUserJoinTime, CultureInfo.InvariantCulture);

    private static string Now => TextHelper.Inst.DateTimeToGoodFormat(Time.UtcNow);

    public void Initialize() => loginInfos = [.. loginInfos.TakeLast(maxEntries)];

    public void AddUserTimeStamp() =>
        loginInfos.Add(
            $"{EmberdelveGame.Version}v-{Now}-{Runtime.Platform.DeviceModel}-Lv.{DataManager.Inst.GetGuildLevel()}"
        );
}
