/*
 * Draws one hammer of the row according to how its index compares with the current level. SetFocus
 * sets size, tint, name and bounce together, and must be called again whenever the level changes
 * or the column is shown after being hidden.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>One hammer of the row: outgrown, in hand, or still a silhouette.</summary>
public sealed class HammerIconColumn(int myIndex) : Widget
{
    /// <summary>
    /// Shared with HammerPanel, which uses half of it to centre the first hammer.
    /// </summary>
    public const float Width = 310;

    private const float BounceHeight = 12.5f;

    private Image picture = null!;
    private Label nameText = null!,
        levelText = null!;

    public void SetFocus(int level)
    {
        // At level 3, hammer 3 is large and in full colour, hammer 2 is grey, and hammer 4 is
        // small and black.
        var (scale, tint) = myIndex.CompareTo(level) switch
        {
            0 => (1.8f, Color.White),
            < 0 => (1f, Color.Grey),
            _ => (0.75f, Color.Black),
        };
        (picture.Sprite, picture.Color) = (HammerDataBox.Inst.GetHammerSprite(myIndex), tint);
        picture.SetScale(scale);
        nameText.Text =
            myIndex > level ? Texts.Get("caption.state.locked") : TranslateDataBox.Inst.GetHammerNameString(myIndex);
        nameText.Color = myIndex == level ? Color.White : Theme.Faint;
        // Only the current hammer and its direct neighbours are named: 2, 3 and 4 at level 3.
        nameText.Visible = Math.Abs(myIndex - level) <= 1;
        levelText.Visible = myIndex == level;
        TextHelper.Inst.SetLevelText(levelText, myIndex + 1);

        Tween.Kill(picture);
        // A bounce that is cut off leaves the picture part of the way up, so it is set back before
        // a new one starts.
        picture.AnchoredPosition = Vector2.Zero;
        if (myIndex == level)
            picture.AnchorYTo(BounceHeight, 1f).Eased(Ease.InOutSine).Looped(Tween.Forever, LoopKind.Yoyo);
    }

    protected override void Build(Box root) =>
        root.Sized(Width, 250)
            .With(
                Kit.Stack(Kit.Icon(out picture, 100)).Sized(100).At(Anchor.Center, 0, Gap.Medium),
                Kit.Label(out levelText).Small().Gold().OneLine().At(Anchor.TopLeft, Gap.Medium, -Gap.Tiny),
                Kit.Label(out nameText).Small().OneLine().Dock(Anchor.Bottom)
            );

    /// <summary>
    /// The bounce has no end of its own, so it is stopped here.
    /// </summary>
    protected override void OnHide() => Tween.Kill(picture);
}
