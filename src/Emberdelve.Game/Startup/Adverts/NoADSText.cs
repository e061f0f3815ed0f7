using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>Makes the label that holds it name the purchase that removes the adverts.</summary>
public sealed class NoADSText : Component
{
    protected override void OnAttach() => (Node as Label)?.Text = TranslateDataBox.Inst.RemoveAdsString();
}
