/*
 * Opening the popup starts a fetch, and ReceiveMailComplete finishes it: accepted mails go into
 * MailStats, rows are built from that store rather than from the answer, and the loading view
 * gives way to the list. Mails kept on an earlier visit thus show too. Rows live in poolingColumns
 * in the order of the stored list, and reopening reuses them. The back key stays locked from
 * SetEnable until the answer is handled.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>Fetches the makers' mails, keeps those that are meant for the player, and lists all that were kept.</summary>
public sealed class MailBoxPanel : IPanelObject
{
    private const string TemplateCode = "template";
    private const float TypingSeconds = 2;
    private const float PulseSeconds = 1.5f;
    private const float PulseScale = 1.2f;

    private readonly List<MailColumn> poolingColumns = [];
    private ScrollView GridHead = null!;
    private Box LoadingPanel = null!;
    private Image LoadingIconImage = null!;
    private Label loadingText = null!;

    internal IReadOnlyList<MailColumn> Columns => poolingColumns;

    private static MailStats mailStats => DataManager.Inst.GetMailStats();

    public void SetEnable()
    {
        SetBackKeyLock(true);
        PopIn();
        SetLoadingPanel(true);
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
        CloudManager.Inst.GetMails(ReceiveMailComplete);
    }

    public void SetDisable()
    {
        SetLoadingPanel(false);
        Visible = false;
    }

    public override void DoAndroidBack()
    {
        if (BackkeyAble() && !GetBackKeyLock())
            SetDisable();
    }

    protected override void Build(Box root)
    {
        LoadingPanel = Kit.Column(
            LoadingIconImage = Kit.Icon($"menu/{MainButtonType.MAIL_BOX}", 200),
            Kit.Label(out loadingText).Muted().High(60)
        );
        root.Popup(ExtraTextType.MAIL_BOX, SetDisable, Hue.Blue)
            .Column(
                Kit.Column(GridHead = Kit.List(), LoadingPanel.Grow().Justified(Align.Center))
                    .Well()
                    .Padded(Gap.Small)
                    .High(900)
            );
    }

    /// <summary>
    /// Where runs lazily, so each mail is tested after the ones before it were stored, which lets
    /// ContainsCode turn down a code repeated in one answer. A mail with no UID is for everyone;
    /// one with a UID must match the current account.
    /// </summary>
    private static bool IsForPlayer(MailReceiveData mail) =>
        mail.receiveCode != TemplateCode
        && !mailStats.ContainsCode(mail.receiveCode)
        && CloudManager.GetTimestamp() > mail.receiveAbleTime
        && (mail.UID is "" or null || mail.UID == CloudManager.Inst.currentUID)
        && Enum.IsDefined(mail.costType)
        // A gift below nothing would take from the player.
        && mail.amount >= 0;

    private void ReceiveMailComplete(List<MailReceiveData> receiveDatas)
    {
        var isKorean = GameManager.Inst.currentLanguageType == LanguageType.KOR;
        foreach (var mail in receiveDatas.Where(IsForPlayer))
        {
            var (name, info) = isKorean ? (mail.NameKor, mail.InfoKor) : (mail.NameEng, mail.InfoEng);
            (name, info) = (name ?? "", info ?? "");
            mailStats.AddMailSaveData(new(mail.receiveCode, mail.costType, mail.amount, name, info));
        }
        // Rows come before SetLoadingPanel, which reads their count to choose between the list and
        // the empty text.
        SpawnColumns();
        SetBackKeyLock(false);
        SetLoadingPanel(false);
    }

    // Kept mails are never removed, so each keeps its row.
    private void SpawnColumns()
    {
        // Rows match stored mails by position: with 3 rows and 5 mails, only those at index 3 and
        // 4 get new ones.
        foreach (var mail in mailStats.GetList().Skip(poolingColumns.Count))
        {
            poolingColumns.Add(new(mail));
            GridHead.Content.Holding(poolingColumns[^1]);
        }
        poolingColumns.ForEach(column => column.UpdateInfo());
    }

    private void SetLoadingPanel(bool isLoading)
    {
        // The icon's pulse repeats forever, so each call ends it first and puts the scale back to
        // 1.
        Tween.Kill(loadingText);
        Tween.Kill(LoadingIconImage);
        LoadingIconImage.SetScale(1);
        // With no rows the loading panel stays up after the fetch and carries the empty caption.
        GridHead.Visible = !isLoading && poolingColumns.Count > 0;
        LoadingPanel.Visible = !GridHead.Visible;
        (loadingText.Text, loadingText.VisibleCharacters) = (Texts.Get("caption.mail.empty"), int.MaxValue);
        if (!isLoading)
            return;
        LoadingIconImage.ScaleTo(PulseScale, PulseSeconds).Eased(Ease.InOutSine).Looped(Tween.Forever, LoopKind.Yoyo);
        TextHelper.Inst.DoAnimateTextLoop(
            loadingText,
            $"{ExtraTextType.PROCESS_AUTH.Text().TrimEnd('.')}...",
            TypingSeconds
        );
    }
}
