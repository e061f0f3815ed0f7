namespace Emberdelve.Game;

/// <summary>A mail as the makers posted it.</summary>
public sealed class MailReceiveData
{
    public string receiveCode { get; init; } = "";
    public CostType costType { get; init; }
    public int amount { get; init; }

    /// <summary>Never read from the text: every mail can be received at once.</summary>
    public DateTime receiveAbleTime => DateTime.MinValue;
    public string NameKor { get; init; } = "";
    public string NameEng { get; init; } = "";
    public string InfoKor { get; init; } = "";
    public string InfoEng { get; init; } = "";

    /// <summary>Empty for a mail to everyone.</summary>
    public string UID { get; init; } = "";
}
