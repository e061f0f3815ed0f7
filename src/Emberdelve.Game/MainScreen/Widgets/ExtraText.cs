using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>Writes a translated text into the label that holds it, on its first frame.</summary>
public sealed class ExtraText(ExtraTextType myType) : Component
{
    protected override void OnStart() => (Node as Label)?.Text = TranslateDataBox.Inst.GetExtraTextStrings(myType);
}
