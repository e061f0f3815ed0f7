using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>The tag on a video button that tells a player who has removed the adverts that none will play.</summary>
public sealed class NoADSBox : Widget
{
    /// <summary>Names the purchase; otherwise the tag says what it does. Set it before the box is built.</summary>
    public bool IsShortCut { get; init; } = true;

    public void CheckEnables() => Visible = DataManager.Inst.IsNoADS();

    public void DoDisable() => Visible = false;

    protected override void Build(Box root)
    {
        var myText = Kit.Label(ExtraTextType.REMOVE_ADS_AVAILABLE).Small().Gold().OneLine();
        if (IsShortCut)
            myText.Add<NoADSText>();
        root.At(Anchor.Top, Anchor.Center, y: Gap.Tiny).Hidden().Row(myText).Plate().Padded(Gap.Medium, Gap.Tiny);
    }
}
