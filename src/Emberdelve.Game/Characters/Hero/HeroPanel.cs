/*
 * Shows the hero's worn items, stats and league, and switches between the costume and title tabs.
 * The tabs and stat rows are set up once, and DoEnable redraws the panel at each opening. Choices
 * come back through CostumEquipCallback and EquipTitle, which redraw from the player's data; the
 * panel keeps no copy of the hero, so that data has to be changed before they redraw.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Screens;

/// <summary>The hero: its stats, its league, and the costumes and titles that it can wear.</summary>
public sealed partial class HeroPanel() : MainPanel(MainPanelType.HERO)
{
    private static DataManager Player => DataManager.Inst;
    private static HeroCard Hero => Player.GetHeroCard();
    private static MainUIManager Main => MainUIManager.Inst;

    public override void InitializeOnStart()
    {
        // Before the first opening, which would otherwise clear an alert raised in the meantime.
        foreach (var (index, tab) in toggles.Index())
            tab.Initialize(MenuToggleType.HERO, index, selected => SetToggle((HeroPanelToggleType)selected));
    }

    public override void DoInitialize()
    {
        // Rows and stats pair by position, as Build makes one row for each entry of ShownStats.
        foreach (var (row, stat) in statsTexts.Zip(ShownStats))
            row.Initialize(stat, includeNameText: true);
        UnlockText.Text = TextHelper.Inst.GetUnlockAtText(
            ExtraTextType.HERO_LEVEL,
            TextHelper.Inst.GetLevelText(Enums.HERO_LADDER_UNLOCK_LEVEL)
        );
    }

    public override void DoEnable()
    {
        base.DoEnable();
        // Opening starts on the costume tab, whichever was shown last. The title columns are not
        // refreshed here, but when their tab is chosen.
        SetToggle(HeroPanelToggleType.COSTUM);
        UpdateTopBox();
        UpdateLadderFrame();
        CheckLadderLocked();
        Main.ladderChallangeBox.SetDisable();
        Main.buttonHead.GetMainButton(MainButtonType.HERO).CheckShine(false);
        // Closes a popup left over from the last visit, so that the panel opens with nothing over
        // it.
        classCostumBox.SetDisable();
    }

    public override void DoAndroidBack()
    {
        if (!BackkeyAble())
            return;
        // One press closes one layer: the costume popup, then the ladder box, then the details.
        // Only when none of them is visible does it leave the panel.
        if (classCostumBox.Visible)
            classCostumBox.SetDisable();
        else if (Main.ladderChallangeBox.Visible)
            Main.ladderChallangeBox.SetDisable();
        else if (Main.detailPanel.Visible)
            Main.DoDetailDisable();
        else
            Main.SetPanel(doSFX: true);
    }

    public void SetAlertImageEnable(HeroPanelToggleType tab) => toggles[(int)tab].SetAlertImageEnable();

    public void SetToggle(HeroPanelToggleType toggleType)
    {
        foreach (var (index, tab) in toggles.Index())
            tab.SetToggled(index == (int)toggleType);
        // Only the columns of the chosen tab are redrawn, and any value other than TITLE counts as
        // the costume tab.
        if (toggleType == HeroPanelToggleType.TITLE)
            UpdateTitleColumns();
        else
            UpdateCostumColumns();
    }

    public void SetCostumBox(HeroType type) => classCostumBox.SetEnable(type);

    /// <summary>
    /// ClassCostumBox calls this after it has stored the choice. The costume line is highlighted in
    /// both cases, since taking a hero type also puts on its look; the type line only when the type
    /// was taken.
    /// </summary>
    public void CostumEquipCallback(bool onlycostume)
    {
        UpdateTopBox();
        UpdateCostumColumns();
        if (!onlycostume)
            HeroTypeTween.SetTween();
        CostumTween.SetTween();
    }

    public void EquipTitle(HeroTitleType type)
    {
        // Stored first, because the columns and the top box below read the title back from the
        // player.
        Player.SetTitleType(type);
        TweenHelper.Inst.BounceObject(HeroTitleText, 0.5f, new Vector2(1.1f), Ease.OutSine);
        TitleTypeTween.SetTween();
        // Runs ahead of UpdateTopBox, which reads the hero's last stats and power.
        UnitManager.Inst.HeroUpgradeCallback(popUp: true);
        Main.UpdateTopPlayerInfo();
        UpdateTitleColumns();
        UpdateTopBox();
    }

    private static void DoPressLockedToggle() =>
        Main.DoWarningText(WarningTextLockType.HERO_LEVEL, Enums.HERO_LADDER_UNLOCK_LEVEL);

    private static void SetLadderChallangePanelEnable() => Main.ladderChallangeBox.SetEnable();

    private static void ShowDetails()
    {
        Main.DoDetailPanel(Hero);
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
    }

    /// <summary>
    /// The unlock level itself is already open: if it were 10, level 9 would show the cover and
    /// level 10 would not.
    /// </summary>
    private void CheckLadderLocked() => LockedBox.Visible = Player.GetGuildLevel() < Enums.HERO_LADDER_UNLOCK_LEVEL;

    private void UpdateCostumColumns() => Array.ForEach(heroSkinColumns, column => column.UpdateInfo());

    private void UpdateTitleColumns() => Array.ForEach(heroTitleColumns, column => column.UpdateInfo());

    /// <summary>
    /// Redraws everything above the ladder box from the hero card. The type's name and the
    /// costume's name are looked up separately, as the two can differ.
    /// </summary>
    private void UpdateTopBox()
    {
        uiHero.UpdateSkin(Hero);
        TextHelper.Inst.SetHeroTitleText(HeroTitleText, Player.GetHeroTitleType());
        NameText.Text = Hero.GetHeroNameString();
        CostumText.Text = HeroDataBox.Inst.GetHeroInformation(Hero.costumType).GetNameString();
        UpdateStatsBox();
        powerBox.UpdateText(Hero.GetPower());
    }

    private void UpdateStatsBox()
    {
        // A type or title without an option gives null here, which equals no row's stat, so it
        // marks nothing. Otherwise isHero is set for the row whose stat the type or the title
        // raises; if both name the same stat, one row is marked.
        var ofType = HeroDataBox.Inst.GetHeroOption(Hero.heroType)?.GetUnitStatsType();
        var ofTitle = HeroDataBox.Inst.GetTitleOption(Player.GetHeroTitleType())?.GetUnitStatsType();
        foreach (var row in statsTexts)
            row.SetText(
                Hero.LastStats,
                isHero: row.statsType == ofType || row.statsType == ofTitle,
                updateColor: false
            );
    }

    private void UpdateLadderFrame()
    {
        // Icon, background, frame and name are all taken from this one tier, so they cannot
        // disagree.
        var tier = Player.GetLadderTier();
        var preset = SpriteBox.Inst.GetLadderFramePreset(tier);
        TierIconImage.Sprite = SpriteBox.Inst.GetLadderTierIcon(tier);
        LadderLeagueBackground.Sprite = preset.ColumnSprite;
        LadderFrameImage.Sprite = preset.BigFrameSprite;
        TextHelper.Inst.SetLeagueNameText(LeagueNameText, tier);
    }
}
