/*
 * Pops up a kept piece at full strength for 1 second, then fades its icon and caption over 0.25
 * seconds and hides itself when the caption's fade completes.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>Shows for a moment the piece that automatic forging has just kept.</summary>
public sealed class AutoSmeltCallbackBox : Widget
{
    private const float ShownSeconds = 1f;
    private const float FadeSeconds = 0.25f;

    private ItemIcon itemIcon = null!;
    private Label myText = null!;

    public void SetEnable(EquipmentCard card)
    {
        // A fade left from the previous piece would otherwise run on and hide the box too early
        // for this one.
        Tween.Kill(myText);
        (Visible, myText.Color) = (true, Color.White);
        myText.FadeTo(0f, FadeSeconds).Delayed(ShownSeconds).OnComplete(SetDisable);
        if (IsShown)
            UIParticleManager.Inst.SpawnParticle(UIParticleIndex.GET_ITEM, Box);
        itemIcon.SetEnable(card);
        // Undoes the fade of the last showing before a new one is queued with the caption's
        // timing.
        itemIcon.SetColor(Color.White);
        itemIcon.DoFade(0f, FadeSeconds, ShownSeconds);
    }

    public void SetDisable() => Visible = false;

    protected override void Build(Box root)
    {
        root.Hidden()
            .Column(
                Kit.Widget(out itemIcon).Sized(130),
                Kit.Label(out myText, ExtraTextType.CHANGE_COMPLETE).Small().OneLine()
            )
            .Spaced(Gap.None);
        myText.IsPassing = true;
    }
}
