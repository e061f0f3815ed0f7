using Emberdelve.Game.Screens;

namespace Emberdelve.Game.Shell;

public sealed partial class MainUIManager
{
    /// <summary>How far under the top bar a piece kept off the tab is shown: clear of the round's clock.</summary>
    private const float KeptPieceDrop = 230;

    private void BuildForge()
    {
        var forge = downButtonHead.AddPage(DownButtonType.FORCE, new MainForceManager());
        AddPopup(forge.smeltingAllBox);
        AddPopup(forge.autoSmeltSettingBox);
        AddPopup(forge.equipChangePanel);
        downButtonHead.TownTools.Holding(forge.autoSmeltingMiniBox);
        TownLayer.With(forge.disableCallbackBox.Box.At(Anchor.Top, 0, -KeptPieceDrop));
        OverlayLayer.With(forge.ForceAntiTouchImage);
    }
}
