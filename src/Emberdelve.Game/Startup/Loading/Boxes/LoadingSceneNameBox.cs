using Emberdelve.Cloud;
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>Takes a new player's nickname, and creates the player with it.</summary>
public sealed class LoadingSceneNameBox : LoadingBox
{
    private const int nickLengthMin = Nicknames.MinLength;
    private const int nickLengthMax = Nicknames.MaxLength;

    /// <summary>Seconds without a key after which the typed name is checked, as Enter would.</summary>
    private const float TypingPause = 0.6f;

    private string tempName = "";

    /// <summary>In the order of the nickname texts.</summary>
    private enum Verdict
    {
        Accepted,
        Taken,
        BadWord,
        WrongLength,
    }

    public TextField NameField { get; private set; } = null!;
    public Label CheckNewText { get; private set; } = null!;

    protected override void OnOpened()
    {
        NameField.Text = tempName = "";
        // Nothing has been typed, so nothing is wrong yet.
        SetButtonStats(false, "", Theme.Faint);
        NameField.Focus();
    }

    protected override void DoNext()
    {
        ShowChecking();
        Loading.SetAntiTouch(true);
        DataManager.Inst.LoadSystemData(true, CloudManager.Inst.lastestLoginType, onComplete, onFailed, tempName, null);
        Click();
    }

    protected override void Build(Box root)
    {
        NameField = Kit.TextField(out _, ExtraTextType.PUT_YOUR_NAME);
        (NameField.Changed, NameField.EditEnded) = (IsOnEditing, UpdateChangeAble);
        var rule = string.Format(Texts.Get("caption.nickname.rule"), nickLengthMin, nickLengthMax);
        Frame(
            ExtraTextType.SET_NICKNAME,
            ExtraTextType.NEXT,
            Kit.Label(Caption.Of(rule)).Muted(),
            NameField,
            CheckNewText = Kit.Label().High(80)
        );
        AddCloseButton();
    }

    private static string Clean(string text) => text.Replace(" ", "");

    private void IsOnEditing(string text)
    {
        if (Clean(text) == tempName && text == NameField.Text && tempName.Length > 0)
            return;
        ShowChecking();
        Click();
        CancelDelayed(CheckTyped);
        After(TypingPause, CheckTyped);
    }

    /// <summary>Checks the name once the typing has paused, unless Enter has checked it already.</summary>
    private void CheckTyped()
    {
        if (NameField.Text.Length == 0)
            SetButtonStats(false, "", Theme.Faint);
        else if (Clean(NameField.Text) != tempName || tempName.Length == 0)
            Check(NameField.Text);
    }

    private void UpdateChangeAble(string text)
    {
        CancelDelayed(CheckTyped);
        // Leaving an empty box, as a tap on Next does, is no name to judge: the box goes on asking for one.
        if (text.Length == 0)
        {
            tempName = "";
            SetButtonStats(false, "", Theme.Faint);
            return;
        }
        Loading.SetAntiTouch(true);
        Check(text);
        SoundManager.Inst.DoSFX(SoundSFXType.UPGRADE);
    }

    private void Check(string text)
    {
        ShowChecking();
        NameField.Text = tempName = Clean(text);
        var asked = tempName;
        CloudManager.Inst.CheckNewName(asked, () => Answer(asked, isFree: true), () => Answer(asked, isFree: false));
    }

    // An answer about a name that has been typed over since waits for the check of the new one.
    private void Answer(string asked, bool isFree)
    {
        Loading.SetAntiTouch(false);
        if (asked == tempName && asked == Clean(NameField.Text))
            UpdateButtons(isFree);
    }

    private void UpdateButtons(bool isFree)
    {
        ShowVerdict(
            !isFree ? Verdict.Taken
            : TranslateDataBox.Inst.CheckBadWords(tempName) ? Verdict.BadWord
            : tempName.Length is < nickLengthMin or > nickLengthMax ? Verdict.WrongLength
            : Verdict.Accepted
        );
    }

    private void ShowVerdict(Verdict verdict)
    {
        var isAccepted = verdict == Verdict.Accepted;
        SetButtonStats(
            isAccepted,
            TranslateDataBox.Inst.GetNickNameString((int)verdict),
            isAccepted ? Theme.Good : Theme.Bad
        );
    }

    private void ShowChecking() =>
        SetButtonStats(false, TranslateDataBox.Inst.GetExtraTextStrings(ExtraTextType.PROCESSING), Theme.Faint);

    private void SetButtonStats(bool canGoOn, string verdict, Color color)
    {
        (CheckNewText.Text, CheckNewText.Color) = (verdict, color);
        NextButton.Interactable = canGoOn;
        NextButton.Caption.Color = canGoOn ? Color.White : Theme.Muted;
    }

    private static void onComplete() => Loading.SetStep(LoadingSceneStep.LOAD_NEW_SCENE);

    private void onFailed()
    {
        Loading.SetAntiTouch(false);
        // Another player took the name since it was checked: a new player is only a name away.
        if (CloudManager.Inst.LastError == CloudError.Conflict)
        {
            ShowVerdict(Verdict.Taken);
            NameField.Focus();
            return;
        }
        Loading.SetStep(LoadingSceneStep.CHOOSE_SERVER);
        Loading.panel.SetCallbackPanelEnable(LoadingCallbackType.LOGIN_FAILED);
    }
}
