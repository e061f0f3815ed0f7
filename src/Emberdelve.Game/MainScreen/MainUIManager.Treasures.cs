/*
 * Opens and closes the accessory, artifact, relic and rune screens. Accessories and artifacts
 * share one AccPanel, which is made current before it receives its card or type, while relics and
 * runes have popups of their own.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Screens;

namespace Emberdelve.Game.Shell;

public sealed partial class MainUIManager
{
    public RelicPanel relicPanel { get; } = new();
    public RunePanel runePanel { get; } = new();

    public void SetAccPanelEnable(AccCard card) => MakeCurrent(GetPanel<AccPanel>()).SetEnable(card);

    public void SetArtifactPanelEnable(ArtifactTypes type) => MakeCurrent(GetPanel<AccPanel>()).SetEnable(type);

    public void SetRelicPanelEnable(RandomRelicType type) => relicPanel.SetEnable(type);

    public void SetRelicPanelDisable() => relicPanel.SetDisable();

    public void SetRunePanelEnable(RuneCard card) => runePanel.SetEnable(card);

    public void SetRunePanelEnable() => runePanel.SetEnable();

    public void SetRunePanelEnableSellAll() => runePanel.SetEnableSellAll();

    public void SetRunePanelDisable() => runePanel.SetDisable();

    private void BuildTreasures()
    {
        // The page is kept because it owns the sell-all panel, which has to be registered as a
        // popup separately.
        var tab = downButtonHead.AddPage(DownButtonType.ACC, new MainAccManager());
        AddPanel(new AccPanel());
        AddPopup(tab.sellAllPanel);
        AddPopup(relicPanel);
        AddPopup(runePanel);
    }
}
