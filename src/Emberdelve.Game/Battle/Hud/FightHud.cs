using Emberdelve.Game.Rules;
using Emberdelve.Game.Screens;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.World;

/// <summary>
/// Every line from the fight and its flow to the main screen's HUD and panels, and to the loading cover. The fight
/// runs only in the main scene, where all of these exist.
/// </summary>
internal static class FightHud
{
    private static MainUIManager Main => MainUIManager.Inst;

    public static Joystick Joystick => Main.joystick;

    public static AutoSkillButton AutoSkillButton => Main.autoSkillButton;

    public static ActiveSkillColumn[] ActiveSkillColumns => Main.activeSkillColumns;

    public static FieldAlertText[] FieldAlerts => Main.FieldAlerts;

    public static Box MinimapFrame => Main.MinimapFrame;

    /// <summary>The world's size on screen, which the field's camera shows.</summary>
    public static Vector2 FieldView => new(MyCanvas.Inst.GetScreenWorldX(), MyCanvas.Inst.GetScreenWorldY());

    /// <summary>The frames of bars, buttons and currencies, which are drawn over the field.</summary>
    public static Box[] OverFieldLayers => Main.OverFieldLayers;

    /// <summary>A popup or a panel of the bar below covers the field.</summary>
    public static bool IsCovered => Main.IsPopup() || Main.downButtonHead.PanelPopuped();

    public static void SetCanvas(bool shown) => Main.SetCanvas(shown);

    public static void SetPanel(bool doSFX) => Main.SetPanel(doSFX);

    public static void SetPanel(MainPanelType panel) => Main.SetPanel(panel);

    public static void FinishFight(DungeonGameOverType type, bool isDirectOver) =>
        Main.GetPanel<FightResultPanel>().DoFinish(type, isDirectOver);

    /// <summary>
    /// Makes ready what the fight under way may show once it ends, or once the hero falls: its result, the offer of a
    /// revive, and the advert that follows a lost fight's result.
    /// </summary>
    public static void MakeEndingArtReady()
    {
        Main.GetPanel<FightResultPanel>().MakeArtReady();
        Main.GetPanel<FightRetryPanel>().MakeArtReady();
        if (!DataManager.Inst.IsNoADS())
            ADSManager.Inst.MakeArtReady();
    }

    public static void SetFightUI() => Main.SetFightUI();

    public static void SetTownUI() => Main.SetTownUI();

    public static void HideRelics() => Main.relicPanel.SetDisable();

    public static void SetConqurePanelDisable() => Main.SetConqurePanelDisable();

    public static void SetControllHero(HeroObject hero) => Main.SetControllHero(hero);

    public static void CheckPowerUpPopup(IUnitStats stats) => Main.CheckPowerUpPopup(stats);

    public static void UpdatePowerText() => Main.UpdatePowerText();

    public static void UpdateStageNameText() => Main.UpdateStageNameText();

    public static void SetMapAlertText(string mapName) => Main.SetMapAlertText(mapName);

    public static void QuestArrowCheck() => Main.QuestArrowCheck();

    public static void SetLadderHeroInfoBoxEnable(LadderTier tier, LadderHeroCard card) =>
        Main.SetLadderHeroInfoBoxEnable(tier, card);

    public static void SetLadderHeroInfoBoxDisable() => Main.SetLadderHeroInfoBoxDisable();

    public static void UpdateCostBox(CostType type, CostBoxAnimationLevel ani, int amount, bool spawnHoverText) =>
        Main.UpdateCostBox(type, ani, amount, spawnHoverText);

    public static void GoldPicked() => MainUpgradeManager.Inst.GetGoldCallback();

    public static void AddGold(int amount) => Main.AddGold(amount);

    public static void ItemPicked(bool isIngot) => MainForceManager.Inst.GetItemCallback(isIngot);

    public static void AddEXP(int experience) => Main.AddEXP(experience);

    public static void ResetTownBonusBox() => Main.ResetTownBonusBox();

    public static void UpdateTownBonusBox() => Main.UpdateTownBonusBox();

    public static void SetBonusProcessingText(bool shown) => Main.SetBonusProcessingText(shown);

    public static void SetTownBonusPanelEnable() => Main.SetTownBonusPanelEnable();

    public static void UpdateGoldPerMinute() => Main.UpdateGoldPerMinute();

    public static void UpdateEXPText() => Main.playerBox.UpdateEXPText();

    public static void DoResetRound() => Main.playerBox.DoResetRound();

    public static void UpdatePlayerHp() => Main.playerBox.UpdateHpText();

    public static void UpdatePower() => Main.playerBox.UpdatePower();

    public static void UpdateInfo() => Main.playerBox.UpdateInfo();

    public static void FightLoadingAwake(Action? callback, float delay) =>
        LoadingSceneManager.Inst.FightLoadingAwake(callback, delay);

    public static void FightLoadingStart(Action? callback, float delay) =>
        LoadingSceneManager.Inst.FightLoadingStart(callback, delay);
}
