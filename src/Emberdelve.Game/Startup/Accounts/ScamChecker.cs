namespace Emberdelve.Game;

public sealed class ScamChecker : Component
{
    public static ScamChecker Inst { get; private set; } = null!;

    public void SendScam(ScamCheckType kind, int number)
    {
        var reason = kind switch
        {
            ScamCheckType.DIAMOND => $"1_Obtaining Unhealthy Diamonds {number}",
            ScamCheckType.RANK_ROUND => $"2_Ranked Round Pumping {number}",
            _ => "",
        };
        var cloud = CloudManager.Inst;
        cloud.SendScam(new ScamInfo(GameManager.Inst.serverType, "", reason, cloud.GetTimestamp())); // TODO(Startup): from the player state and the design data.
    }

    protected override void OnWake() => Inst = this;
}
