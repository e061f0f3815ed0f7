/*
 * Flashes a notice with a refusal sound. Show picks the text and colours from the lock type,
 * shrinks the box into place and fades it out; the end of the fade hides it, so callers have
 * nothing to close.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>The strip that says why a press was refused.</summary>
public sealed class WarningBanner : Widget
{
    private const float StartScale = 1.2f;
    private const float PopSeconds = 0.3f;
    private const float HoldSeconds = 0.5f;
    private const float FadeSeconds = 0.2f;

    public Label warningText { get; } = Kit.Label().Heading();

    /// <summary>
    /// The index is printed as it is for HERO_LEVEL, one higher for GUIDE_QUEST (4 reads as 5), and
    /// ignored otherwise.
    /// </summary>
    public void Show(WarningTextLockType lockType, int index)
    {
        (warningText.Text, warningText.Gradient) = lockType switch
        {
            WarningTextLockType.HERO_LEVEL => (Requirement(ExtraTextType.HERO_LEVEL, index), ColorBox.Inst.MANA),
            WarningTextLockType.GUIDE_QUEST => (
                Requirement(ExtraTextType.GUIDE_QUEST, index + 1),
                ColorBox.Inst.Damaged_Normal_Critical
            ),
            _ => (TextOf(ExtraTextType.CANT_SPAWN_MORE), ColorBox.Inst.Damaged_Normal),
        };
        // A repeated refusal restarts the banner; without this the earlier fade would hide it too
        // soon.
        Tween.Kill(Box);
        (Visible, Box.Opacity, Box.Scale) = (true, 1, new(StartScale));
        Box.ScaleTo(1, PopSeconds).Eased(Ease.OutSine);
        // The fade begins after 0.3 + 0.5 = 0.8 s and ends at 1 s.
        Box.OpacityTo(0, FadeSeconds).Delayed(PopSeconds + HoldSeconds).OnComplete(Box.Hide);
        SoundManager.Inst.DoSFX(SoundSFXType.DENIED);
    }

    protected override void Build(Box root) =>
        root.Covering(Anchor.Left, Anchor.Right)
            .Hidden()
            .Column(warningText)
            .Surface("ui/band", Insets.Of(120, Gap.Large));

    private static string Requirement(ExtraTextType subject, int number)
    {
        var atLeast = TextHelper.Inst.StringFormatColorReplace(
            0,
            TextOf(ExtraTextType.UPPER_STRING),
            TextColorType.YELLOW,
            ""
        );
        // The coloured template must still hold its {0} here, or the number would be missing from
        // the notice.
        return $"{TextOf(subject)} {string.Format(atLeast, number)}";
    }

    private static string TextOf(ExtraTextType type) => TranslateDataBox.Inst.GetExtraTextStrings(type);
}
