/*
 * Places the fight HUD's pieces, which FightUIManager and TownFightManager own, into the layers
 * and shelves of the main UI, and forwards town bonus calls to their box and panel. BuildBattle
 * runs once from Build.
 */
using Emberdelve.Game.Screens;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Shell;

public sealed partial class MainUIManager
{
    public TownBonusBox townBonusBox { get; } = new();
    public TownBonusPanel townBonusPanel { get; } = new();

    public void UpdateTownBonusBox() => townBonusBox.UpdateCount();

    public void ResetTownBonusBox() => townBonusBox.Reset();

    public void SetBonusProcessingText(bool shown) => townBonusBox.SetBonusProcessingText(shown);

    public void SetTownBonusPanelEnable() => townBonusPanel.SetEnable();

    private void BuildBattle()
    {
        var hud = FightUIManager.Inst;
        FieldLayer.Holding(hud.StatusBoxHead, hud.takeDamageImage, TownFightManager.Inst.roundLoadingPanel);
        // The banner already holds the stage name and round text here, because Build makes the
        // frame before it calls BuildBattle.
        StageBanner.Holding(hud.timerBox, hud.questSubProgress, hud.townLevelBox, townBonusBox);
        PartyShelf.Holding(hud.fightPlayerBox, hud.fightKnightColumns);
        TargetShelf.Holding(hud.gageBox, hud.targetHpBox);
        OverlayLayer.Holding(hud.loadingPanel);
        AddPopup(townBonusPanel);
        AddPanel(new FightRetryPanel());
        AddPanel(new FightResultPanel(scale => new UIHero(scale)));
    }
}
