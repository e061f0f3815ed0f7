/*
 * Shows a rune's icon and name and fades them out in two steps: the plate after 0.5 seconds and
 * the line below it after 1 second, each over one second. The second fade ends last, so its
 * completion hides the whole box.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>Announces a new rune, and fades away by itself.</summary>
public sealed class RuneCallbackBox : Widget
{
    private const float FadeSeconds = 1;

    private RuneIcon runeIcon = null!;
    private Label RuneNameText = null!,
        NotRegisterdText = null!;
    private Box plate = null!;

    public void DoPop(RuneCard runeCard, Box? particleRect = null)
    {
        Visible = true;
        runeIcon.UpdateInfo(runeCard);
        RuneNameText.Text = runeCard.GetFullNameString();
        NotRegisterdText.Visible = runeCard.IsRegisterd;
        FadeOut(plate, delay: 0.5f);
        FadeOut(NotRegisterdText, delay: 1).OnComplete(SetDisable);
        // The particles go to the box the caller names, such as the new rune's place in the fusion
        // list, or else to the icon shown here.
        UIParticleManager.Inst.SpawnParticle(UIParticleIndex.GET_ITEM, particleRect ?? runeIcon.Box);
    }

    public void SetDisable() => Visible = false;

    protected override void Build(Box root)
    {
        root.Wide(640)
            .Column(
                plate = Kit.Column(
                        Kit.Label("caption.rune.new").Heading().Gold(),
                        Kit.Widget(out runeIcon).Sized(170),
                        Kit.Label(out RuneNameText).OneLine()
                    )
                    .Tile(),
                Kit.Label(out NotRegisterdText, ExtraTextType.NOT_REGISTERD_RUNE).Tinted(Theme.Sky)
            );
        foreach (var label in root.Descendants().OfType<Label>())
            label.IsPassing = true;
    }

    private static Tween FadeOut(Box box, float delay)
    {
        // A pop can come while the last one is still fading. Its tween is dropped and the opacity
        // restored, or the new rune would start half faded.
        Tween.Kill(box);
        box.Opacity = 1;
        return box.OpacityTo(0, FadeSeconds).Delayed(delay);
    }
}
