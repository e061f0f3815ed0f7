/*
 * Turns a kind of cheat report and its number into a reason text, then hands CloudManager a record
 * of it with the server type, user name and timestamp.
 */
namespace Emberdelve.Game.Rules;

public static class ScamChecker
{
    public static void SendScam(ScamCheckType kind, int number)
    {
        var reason = kind switch
        {
            ScamCheckType.DIAMOND => $"1_Obtaining Unhealthy Diamonds {number}",
            ScamCheckType.RANK_ROUND => $"2_Ranked Round Pumping {number}",
            _ => "",
        };
        CloudManager.Inst.SendScam(
            new ScamInfo(GameManager.Inst.serverType, DataManager.Inst.UserName, reason, CloudManager.GetTimestamp())
        );
    }
}
