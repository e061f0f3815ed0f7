using Emberdelve.Cloud;

namespace Emberdelve.Tools;

public sealed partial class GameDriver
{
    /// <summary>Opens a screen by its side button.</summary>
    public T OpenBy<T>(MainButtonType button)
        where T : IPanelObject
    {
        TapAndWait(MainUIManager.Inst.buttonHead.GetMainButton(button).myButton);
        return Find<T>();
    }

    /// <summary>Puts a mail in the store, as the operator would.</summary>
    /// <param name="from">When the mail may be received; at once when null.</param>
    public void PostMail(
        string code,
        CostType currency,
        int amount,
        string title,
        string text = "",
        string to = "",
        DateTime? from = null
    )
    {
        var mail = new
        {
            receiveCode = code,
            costType = (int)currency,
            amount,
            receiveAbleTime = from ?? DateTime.MinValue,
            NameEng = title,
            InfoEng = text,
            NameKor = title,
            InfoKor = text,
            UID = to,
        };
        Cloud.Put(
            Collections.Mails,
            code,
            new() { [Collections.MailField] = System.Text.Json.JsonSerializer.Serialize(mail) }
        );
    }
}
