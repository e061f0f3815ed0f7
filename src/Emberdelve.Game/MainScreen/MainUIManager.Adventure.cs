/*
 * Holds the conquer and ladder parts of the main UI and forwards calls to them. BuildAdventure,
 * called from Build, creates the conquer and ladder challenge popups, so their properties are null
 * until then.
 */
using Emberdelve.Game.Screens;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Shell;

public sealed partial class MainUIManager
{
    private const float LadderHeroInfoWidth = 460;

    public ConquerPanel conquerPanel { get; private set; } = null!;
    public LadderChallangeBox ladderChallangeBox { get; private set; } = null!;
    public LadderHeroInfoBox ladderHeroInfoBox { get; } = new();

    public void SetConqurePanelEnable() => conquerPanel.SetEnable();

    public void SetConqurePanelDisable() => conquerPanel.SetDisable();

    public void SetLadderHeroInfoBoxEnable(LadderTier tier, LadderHeroCard card) =>
        ladderHeroInfoBox.SetEnable(tier, card);

    public void SetLadderHeroInfoBoxDisable() => ladderHeroInfoBox.SetDisable();

    private void BuildAdventure()
    {
        AddPanel(new AdventurePanel());
        conquerPanel = AddPopup(new ConquerPanel());
        ladderChallangeBox = AddPopup(new LadderChallangeBox(), takesBackKey: false);
        // Goes straight into FightLayer instead of through AddPopup, so it shows only in fights
        // and is not offered the back key.
        FightLayer.With(ladderHeroInfoBox.Box.Wide(LadderHeroInfoWidth).At(Anchor.Right, -Gap.Medium, -400).Hidden());
    }
}
