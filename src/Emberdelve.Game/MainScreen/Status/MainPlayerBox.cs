/*
 * Keeps the hero's summary in step with the game's data and handles the level-up button.
 * Initialize wires the button, and the update methods each copy one part of the state from
 * DataManager or UnitManager when called. Health alone also moves by itself: UpdateHpText sets the
 * gauge at once and stores targetHpFill, which OnUpdate makes the trail follow.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Screens;

/// <summary>The hero at a glance: portrait, power, health, experience, and the button that takes the next level.</summary>
public sealed partial class MainPlayerBox : Widget
{
    private const int MilestoneLevel = 100;
    private const int ReviewAfterSeconds = 3600;
    private const int ReviewAboveLevel = 10;

    private readonly UITweener tweener = new(UITweenType.UPGRADE);
    private float targetHpFill = 1;

    private static DataManager Data => DataManager.Inst;

    public void Initialize()
    {
        LevelUpButton.OnClick(DoLevelUp);
        UpdateEXPText();
    }

    public void SetField()
    {
        UpdatePlayerInfo();
        UpdateButton();
    }

    public void DoLevelUp()
    {
        var main = MainUIManager.Inst;
        // Read before Data.DoLevelUp, so the checks below use the level being left: the milestone
        // is logged when leaving level 100, and the review can first come up when leaving level
        // 11.
        var level = Data.GetGuildLevel();
        Data.DoLevelUp();
        if (level == MilestoneLevel)
            CloudEventManager.LogEvent(CloudLogType.GUIDE_100_REACHED);
        TimeManager.Inst.SendQuickSave();
        main.CenterPopUp(HeroDataBox.Inst.GetLevelUpLoopItem(level));

        // Experience and the button are read again after the level-up, as both the target and the
        // right to another level may have changed.
        UpdateEXPText();
        UpdateButton();
        TweenHelper.Inst.BounceObject(LevelUpButton, 0.5f, new Vector2(1.1f), Ease.OutSine);
        main.topPlayerBox.UpdateLevelText();
        main.UpdateMiniQuest();

        FightTextManager.Inst.SetLevelUpAlertText();

        main.QuestArrowCheck();
        SoundManager.Inst.DoSFX(SoundSFXType.LEVEL_UP);
        // Plays on the pictures that ShineOn has added to the tweener.
        tweener.SetTween();
        // Requires all three: a level above 10, no stored ReviewAsked key and at least 3600 s of
        // play time.
        if (
            level > ReviewAboveLevel
            && !Settings.Has(SettingKeys.ReviewAsked)
            && CloudEventManager.GetPlayTime() >= ReviewAfterSeconds
        )
            GameManager.Inst.DoReviewPopup();
        main.downButtonHead.OpenPage?.OnHeroLevelUp();
    }

    public void UpdateEXPText()
    {
        // Experience past the target, say a ratio of 1.2, is shown as a full gauge, while the
        // amounts passed beside it are not capped.
        var per = Math.Min(Data.GetGuildEXPPer(), 1);
        gage.UpdateAll(Data.GetGuildEXP(), Data.GetGuildTargetEXP(), per);
        GagePerText.Text = TextHelper.Inst.GetPercentageString(per);
    }

    public void UpdateButton()
    {
        // One answer drives the button, its dot and the caption colour, so they cannot disagree.
        var able = LevelUpButton.Interactable = levelUpDot.Visible = Data.GetGuildLevelUpAble();
        LevelUpButton.Caption.Color = able ? Color.White : Theme.Muted;
        if (able)
            MainUIManager.Inst.QuestArrowCheck();
    }

    public void UpdatePlayerInfo()
    {
        GuildNameText.Text = Data.GetHeroCard().GetHeroNameString();
        UpdateIconImage();
    }

    public void UpdateIconImage() =>
        IconImage.Sprite = HeroDataBox.Inst.GetIconImage(Data.GetHeroCard().GetCostumType());

    public void UpdatePower() => powerBox.UpdateText(Data.GetHeroCard().GetPower());

    public void UpdateInfo()
    {
        // Starts the trail from full, after which OnUpdate eases it to the hero's health.
        HpFlashGage.FillAmount = 1;
        UpdateHpText();
    }

    public void UpdateHpText()
    {
        var hero = UnitManager.Inst.playerHero;
        HPGage.Value = targetHpFill = hero.GetHpPer();
        HPGage.Label.WriteNumber(hero.GetCurrentHP());
    }

    public void DoResetRound() => UpdateHpText();

    protected override void OnUpdate() =>
        HpFlashGage.FillAmount = Maths.EaseToward(HpFlashGage.FillAmount, targetHpFill, Time.Delta / Enums.GAGE_SECOND);
}
