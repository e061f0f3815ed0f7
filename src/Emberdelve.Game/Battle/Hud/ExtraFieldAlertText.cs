using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>The big text that rises over the great rock as it enters a new phase.</summary>
public sealed class ExtraFieldAlertText : RisingText
{
    private const float FontSize = 72;
    private const float normalOffsetY = 150;
    private const float StartScale = 1.3f;

    public void SetEnable(ExtraFieldAlertType target, Vector2 worldPos)
    {
        if (target == ExtraFieldAlertType.PHASE_UP)
            myText.Text = ExtraTextType.PHASE_UP.Text();
        myText.Gradient = ColorBox.Inst.GOLD;
        DoEnable(worldPos, FontSize, normalOffsetY, StartScale, FieldOrder.Air + 200);
    }
}
