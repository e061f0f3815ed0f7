/*
 * Covers the game with a backdrop, an icon and a typed-out text while an operation runs. SetEnable
 * looks up what to show for the operation and starts the animation, whose tweens are tied to the
 * panel so that SetDisable can end them together. Other code can ask LoadingPanelEnabled whether
 * the cover is up.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>Blocks input and the back key while a cloud or shop operation runs.</summary>
public sealed class IngameLoadingPanel : IPanelObject
{
    private Image backdrop = null!;
    private Image IconImage = null!;
    private Label loadingText = null!;
    private Label warningText = null!;

    /// <summary>
    /// The manager is tested first, so the answer is simply false while there is no main UI.
    /// </summary>
    public static bool LoadingPanelEnabled =>
        MainUIManager.Inst.Exists() && MainUIManager.Inst.ingameLoadingPanel.Visible;

    public void SetEnable(IngameLoadingEnableType enableType)
    {
        var (text, icon, warns) = LookOf(enableType);
        IconImage.Sprite = icon;
        // Dots at the end are trimmed first, so "Saving", "Saving." and "Saving..." would all come
        // out as "Saving...".
        loadingText.Text = TranslateDataBox.Inst.GetExtraTextStrings(text).TrimEnd('.') + "...";
        warningText.Visible = warns;
        // A second call while the panel shows changes only its look; animating again would stack a
        // second set of endless tweens on the same targets.
        if (!Visible)
            Animate();
        Visible = true;
    }

    public void SetDisable()
    {
        Visible = false;
        // The pulses loop forever, so hiding alone would leave them running, and the next
        // SetEnable would add more.
        Tween.Kill(this);
    }

    protected override void Build(Box root) =>
        root.Holding(
            backdrop = Kit.Plain(Theme.Night).Solid(),
            Kit.Column(
                    Kit.Icon(out IconImage, 200),
                    Kit.Label(out loadingText).Title(),
                    Kit.Label(out warningText, ExtraTextType.DO_NOT_QUIT_GAME).Gold()
                )
                .Padded(Gap.Huge)
                .Spaced(Gap.Huge)
                .Justified(Align.Center)
        );

    /// <summary>
    /// PROCESS_DELETE has no case of its own and gets the general text without the warning.
    /// </summary>
    private static (ExtraTextType Text, Sprite Icon, bool Warns) LookOf(IngameLoadingEnableType type)
    {
        var sprites = SpriteBox.Inst;
        return type switch
        {
            IngameLoadingEnableType.PURCHASE => (
                ExtraTextType.PROCESS_PURCHASE,
                sprites.GetCostIcon(CostType.DIA),
                true
            ),
            IngameLoadingEnableType.AUTH_SYNC => (ExtraTextType.PROCESS_AUTH, sprites.Icon_Auth, true),
            IngameLoadingEnableType.RANKING => (ExtraTextType.PROCESS_RANKING, sprites.Icon_Ranking, false),
            IngameLoadingEnableType.COUPON => (ExtraTextType.PROCESS_AUTH, sprites.GetCostIcon(CostType.DIA), false),
            IngameLoadingEnableType.SAVE => (ExtraTextType.SAVE_DATA, sprites.Icon_Restore, true),
            _ => (ExtraTextType.PROCESSING, sprites.Icon_Restore, false),
        };
    }

    // Unscaled, because the options stop time during a fight and start some of these operations.
    private void Animate()
    {
        backdrop.Alpha = 0;
        backdrop.FadeTo(1, 0.5f).Eased(Ease.InSine).Unscaled().On(this);
        Pulse(Tween.Float(1, 1.2f, 1.5f, IconImage.SetScale), Ease.InOutSine);
        Pulse(Tween.Float(1, 1.05f, 1, warningText.SetScale), Ease.Linear);
        // Tweens a share from 0 to 1 and reads the length at each step, so a text swapped in
        // midway is still typed to its end: at 0.5, a text of 20 characters shows 10.
        Pulse(
            Tween.Float(
                0,
                1,
                2,
                typed => loadingText.VisibleCharacters = Maths.RoundToInt(typed * loadingText.CharacterCount)
            ),
            Ease.InOutSine
        );

        void Pulse(Tween tween, Ease ease) =>
            tween.Eased(ease).Looped(Tween.Forever, LoopKind.Yoyo).Unscaled().On(this);
    }
}
