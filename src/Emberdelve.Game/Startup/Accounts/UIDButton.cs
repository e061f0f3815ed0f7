/*
 * A click puts CloudManager's current user id on the clipboard and brings up a label that confirms
 * it; the label is built transparent and fades out again after each click.
 */
namespace Emberdelve.Game.Rules;

/// <summary>Copies the player's user id to the clipboard.</summary>
public sealed class UIDButton : Widget
{
    private Label CopyCompleteText = null!;

    public void SetEnable() => CopyCompleteText.Alpha = 0;

    public void SetEnables(bool on) => Visible = on;

    protected override void Build(Box root)
    {
        CopyCompleteText = Kit.Label(ExtraTextType.COPY_COMPLETE)
            .Small()
            .At(Anchor.Top, Anchor.Bottom)
            .Set(label => label.IsPassing = true);
        root.Holding(Kit.Button(ExtraTextType.COPY_UID).Compact().Dark().OnClick(DoButton), CopyCompleteText);
        SetEnable();
    }

    private void DoButton()
    {
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
        Runtime.Platform.Clipboard = CloudManager.Inst.currentUID;
        // A fade left from an earlier click has to stop here, or it would go on hiding the label
        // that this click shows again.
        Tween.Kill(CopyCompleteText);
        CopyCompleteText.Color = Theme.Good;
        CopyCompleteText.FadeTo(0, 0.3f).Delayed(0.2f).Unscaled();
    }
}
