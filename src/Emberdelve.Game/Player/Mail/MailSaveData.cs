using System.Globalization;
using System.Text.Json.Serialization;

namespace Emberdelve.Game.Rules;

/// <summary>A mail that the player has received. Its gift can be taken once, for three days.</summary>
public sealed class MailSaveData
{
    private static readonly TimeSpan KeepTime = TimeSpan.FromDays(3);

    public string receiveCode = "";
    public string firstMessagedTimeString = "";
    public string receivedMaxTimeString = "";
    public CostType costType;
    public int amount;
    public string Info = "";
    public string Name = "";
    public bool IsReceived;

    public MailSaveData(string code, CostType costType, int amount, string name, string info)
    {
        (receiveCode, this.costType, this.amount, Name, Info) = (code, costType, amount, name, info);
        var now = Time.UtcNow;
        firstMessagedTimeString = now.ToString("o");
        receivedMaxTimeString = (now + KeepTime).ToString("o");
    }

    [JsonConstructor]
    internal MailSaveData() { }

    public DateTime firstMessagedTime => Parse(firstMessagedTimeString);
    public DateTime receivedMaxTime => Parse(receivedMaxTimeString);

    /// <summary>A time that cannot be read lies in the far past.</summary>
    private static DateTime Parse(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var time)
            ? time
            : default;
}
