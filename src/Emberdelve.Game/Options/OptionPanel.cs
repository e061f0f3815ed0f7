/*
 * Drives the option panel: it loads the current settings into the controls at each opening and
 * carries out what the player changes. DoEnable closes leftover boxes, resets the save button and
 * refreshes the marks, the scale and the account texts. In a fight it also stops time under the
 * SETTING key, which OnHide releases under the same key. Scale changes are stored at once, while a
 * manual save goes to the cloud manager and comes back through SaveEnded.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Screens;

/// <summary>The settings, the manual save and the account. Opened in a fight, it holds the game still.</summary>
public sealed partial class OptionPanel() : MainPanel(MainPanelType.SETTING)
{
    private static MainUIManager Main => MainUIManager.Inst;
    private static TranslateDataBox Words => TranslateDataBox.Inst;
    /// <summary>
    /// Any place but the town counts as a fight; this decides whether the panel offers to end the
    /// stage or to delete the account.
    /// </summary>
    private static bool InFight => GameManager.Inst.dungeonType != DungeonType.TOWN;

    /// <summary>The boxes that open over the panel, each before the one that it lies on.</summary>
    private IPanelObject[] Boxes =>
        [Main.callbackBox, exitBox.exitSureBox, exitBox, couponBox, languageBox.acceptBox, languageBox, authBox];

    public override void DoEnable()
    {
        base.DoEnable();
        (StageEndButton.Visible, ExitButton.Visible) = (InFight, !InFight);
        if (InFight)
            TimeManager.Inst.AddTimeScaleZero(TimeScaleControllFrom.SETTING);
        // Hidden first, so that a box left open at the last closing does not reappear with the
        // panel.
        foreach (var box in Boxes)
            box.Visible = false;
        // A completed save locks the button, and this unlocks it at the next opening.
        DoSaveButton(complete: false);
        UpdateMarks();
        var silence = Runtime.System<Mixer>().Silence;
        SilenceText.Visible = silence is not null;
        if (silence is not null)
            SilenceText.Text = Texts.Get($"caption.options.silent.{silence}");
        scaleSlicer.Value = Settings.GetInt(SettingKeys.CanvasScale);
        // Called directly, so the title is right even if the slider already had this value.
        UpdateScalerInfo();
        CurrentServerText.Text = TextHelper.Inst.GetLabeledText(
            ExtraTextType.CURRENT_SERVER.Text(),
            Words.GetServerTypeStrings(GameManager.Inst.serverType)
        );
        LanguageButton.Caption.Text = Words.GetLanguageTypeString(GameManager.Inst.currentLanguageType);
        uidButton.SetEnable();
        UpdateAuthColumns();
    }

    /// <summary>
    /// Public because OptionAuthBox calls it after a successful link, while the panel is still
    /// open.
    /// </summary>
    public void UpdateAuthColumns()
    {
        var login = DataManager.Inst.GetCurrentLoginType();
        var color = login == LoginType.GUEST ? "grey" : "green";
        CurrnetLoginText.Text = TextHelper.Inst.GetLabeledText(
            ExtraTextType.LOGIN_STATUS.Text(),
            $"<color={color}>{Words.GetAuthString(login)}"
        );
        foreach (var column in authColumns)
            column.UpdateInfo();
    }

    /// <summary>
    /// One press closes one layer. With acceptBox open over languageBox, the first press hides
    /// acceptBox, the second languageBox, and the third leaves the panel.
    /// </summary>
    public override void DoAndroidBack()
    {
        if (!BackkeyAble())
            return;
        if (Array.Find(Boxes, box => box.IsShown) is { } front)
            front.Visible = false;
        else
            Main.SetPanel(doSFX: true);
    }

    /// <summary>
    /// Runs after a visit in the town too, where DoEnable added no stop.
    /// </summary>
    protected override void OnHide() => TimeManager.Inst.RemoveTimeScaleOne(TimeScaleControllFrom.SETTING);

    private static void Click() => SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);

    private static void StageEndDirect()
    {
        Main.SetPanel(doSFX: true);
        // A boss's entrance and the pause between rounds are still the fight; once it is decided there is nothing to leave.
        if (DungeonManager.Inst.IsUnderWay())
            DungeonManager.Inst.CheckGameOver(DungeonGameOverType.DIRECT_OVER);
    }

    /// <summary>
    /// The rounded step is stored before the canvas is updated, since that call is given only the
    /// scene and not the new value.
    /// </summary>
    private void UpdateCanvasScaleFactor(float step)
    {
        Settings.Set(SettingKeys.CanvasScale, Maths.RoundToInt(step));
        GameManager.Inst.UpdateCanvasScaleFactor(SceneType.MAIN);
        UpdateScalerInfo();
    }

    private void UpdateScalerInfo() =>
        ScalerTitleText.Text = $"{ExtraTextType.SCALER_TITLE.Text()} {Maths.RoundToInt(scaleSlicer.Value)}";

    /// <summary>
    /// Moves only the slider; storing zero and rescaling the canvas are left to its Changed
    /// handler, UpdateCanvasScaleFactor.
    /// </summary>
    private void ResetScaler() => scaleSlicer.Value = 0;

    /// <summary>
    /// The marks are redrawn last, because they read the state that the action has just changed.
    /// </summary>
    private void Flip(Action flip)
    {
        Click();
        flip();
        UpdateMarks();
    }

    private void UpdateMarks()
    {
        BGMCheckImage.Visible = !SoundManager.Inst.BGMmuted;
        SFXCheckImage.Visible = !SoundManager.Inst.SFXmuted;
        DamageTextButtonImage.Visible = GameManager.DamageTextSpawn;
    }

    /// <summary>
    /// All three callbacks lead to SaveEnded, which lowers the loading panel raised here; a new
    /// outcome must go there too, or the panel stays up.
    /// </summary>
    private void DoSaveData()
    {
        Click();
        Main.SetIngameLoadingPanel(true, IngameLoadingEnableType.SAVE);
        CloudManager.Inst.DoSaveData(
            isUpdate: true,
            updateOnlineStats: true,
            onlineStats: true,
            successCallback: () => SaveEnded(OptionAuthCallbackType.DATA_SAVE_COMPLETE),
            saveFailedCallback: () => SaveEnded(OptionAuthCallbackType.DATA_SAVE_FAILED),
            nonLoginCallback: () => SaveEnded(OptionAuthCallbackType.DATA_SAVE_NON_LOGIN)
        );
    }

    /// <summary>
    /// Only a completed save locks the button. After a failure or without a login it stays usable,
    /// so the player can try again.
    /// </summary>
    private void SaveEnded(OptionAuthCallbackType outcome)
    {
        Main.SetIngameLoadingPanel(false);
        Main.SetCallbackBoxEnable(outcome);
        DoSaveButton(complete: outcome == OptionAuthCallbackType.DATA_SAVE_COMPLETE);
    }

    private void DoSaveButton(bool complete) =>
        (SaveDataButton.Caption.Text, SaveDataButton.Interactable) = (
            (complete ? ExtraTextType.SAVE_COMPLETE : ExtraTextType.SAVE).Text(),
            !complete
        );
}
