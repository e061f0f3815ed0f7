namespace Emberdelve.Game.Rules;

/// <summary>Every mail that the player has received, so that none is taken twice.</summary>
public sealed class MailStats
{
    public List<MailSaveData> receivedSaveDatas = [];

    public void AddMailSaveData(MailSaveData mailSaveData) => receivedSaveDatas.Add(mailSaveData);

    public bool ContainsCode(string code) => receivedSaveDatas.Exists(mail => mail.receiveCode == code);

    public List<MailSaveData> GetList() => receivedSaveDatas;

    public string ToJson() => SaveJson.ToJson(this);

    public void FromJson(string text) => receivedSaveDatas = SaveJson.Read<MailStats>(text).receivedSaveDatas;
}
