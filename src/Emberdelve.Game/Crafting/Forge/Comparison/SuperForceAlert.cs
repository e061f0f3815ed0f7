/*
 * Plays a short announcement over the new piece's card: the text drops to its normal size with a
 * bounce, then fades out. Initialize sets the wording once, after Build has made the label;
 * EquipChangePanel then calls SetEnable or SetDisable at each opening.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>Announces that the hammer's luck has jumped to the ingot's best tier.</summary>
public sealed class SuperForceAlert : Widget
{
    private const float StartScale = 1.3f;

    private Label AlertText = null!;

    public void Initialize() =>
        AlertText.Text = HammerDataBox.Inst.GetHammerInformation(HammerUpgradeType.SUPER_FORCE_PER).GetName();

    public void SetEnable()
    {
        Visible = true;
        // A tween left from an earlier forge would go on scaling or fading the new announcement.
        Tween.Kill(Box);
        Tween.Kill(AlertText);
        // The last run faded the text to nothing, so its colour has to be restored before it can
        // be seen again.
        AlertText.Color = Color.White;
        Box.SetScale(StartScale);
        // The bounce ends after 0.3 + 0.7 = 1 second and the fade 0.6 seconds later. The box
        // itself stays visible until SetDisable.
        Box.ScaleTo(1f, 0.7f).Delayed(0.3f).Eased(Ease.OutBounce).OnComplete(() => AlertText.FadeTo(0f, 0.6f));
        UIParticleManager.Inst.SpawnParticle(UIParticleIndex.ACC_FORCE_SUCCESS, Box);
        SoundManager.Inst.DoSFX(SoundSFXType.PURCHASE_LEVEL_2);
    }

    public void SetDisable() => Visible = false;

    protected override void Build(Box root)
    {
        root.Hidden().Row(Kit.Label(out AlertText).Title().OneLine());
        (AlertText.IsPassing, AlertText.Gradient) = (true, Theme.GradientOf(Hue.Gold));
    }
}
