namespace Emberdelve.Game.Rules;

/// <summary>A mail as the makers posted it.</summary>
public sealed class MailReceiveData
{
    public string receiveCode { get; init; } = "";
    public CostType costType { get; init; }
    public int amount { get; init; }

    /// <summary>The mail is handed out only after this moment, in universal time; a mail without one at once.</summary>
    public DateTime receiveAbleTime
    {
        get;
        init => field = value.Kind == DateTimeKind.Local ? value.ToUniversalTime() : value;
    } = DateTime.MinValue;
    public string NameKor { get; init; } = "";
    public string NameEng { get; init; } = "";
    public string InfoKor { get; init; } = "";
    public string InfoEng { get; init; } = "";

    /// <summary>Empty for a mail to everyone.</summary>
    public string UID { get; init; } = "";
}
