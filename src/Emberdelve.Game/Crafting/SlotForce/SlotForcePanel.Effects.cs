/*
 * Plays the animations, particles and sounds around a force attempt, while DoForce and
 * DoForceResult keep the rules. ShowOutcome marks either result with particles, sound and a flash;
 * then follows the result box with fireworks, or a short text over the icon. Tweens here first
 * kill an earlier one on their target, so that two do not fight over it. SetBusy belongs to the
 * flow and not the show: it locks the panel until SetHome releases it.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Screens;

// What the player sees and hears of a force.
public sealed partial class SlotForcePanel
{
    /// <summary>Seconds that the full-screen flash fades, and stands before it fades.</summary>
    private const float bgFlashT = 0.15f,
        bgDelayT = 0.25f;
    private const float SlideDistance = 125;

    /// <summary>
    /// Writes the start value at once, so the label does not show its old text during the delay;
    /// callback runs when the count is complete.
    /// </summary>
    private static void LerpPerText(
        Label target,
        float start,
        float to,
        float aniT,
        float delay,
        Action? callback = null
    )
    {
        Tween.Kill(target);
        TextHelper.Inst.SetPercentageText(target, start);
        Tween
            .Float(start, to, aniT, shown => TextHelper.Inst.SetPercentageText(target, shown))
            .Delayed(delay)
            .Eased(Ease.InOutSine)
            .On(target)
            .OnComplete(callback);
    }

    private void SlideIn()
    {
        foreach (
            var (box, from) in (ReadOnlySpan<(Box, Vector2)>)
                [(BeforePerBox, -Vector2.UnitX), (RightPerBox, Vector2.UnitX)]
        )
        {
            Tween.Kill(box);
            box.AnchoredPosition = from * SlideDistance;
            box.AnchorTo(Vector2.Zero, 1f).Eased(Ease.OutSine);
        }
    }

    /// <summary>
    /// The back key lock doubles as the busy flag: DoForce returns while it is set, so no second
    /// attempt starts during the first.
    /// </summary>
    private void SetBusy(bool isBusy)
    {
        SetBackKeyLock(isBusy);
        AntiTouch.Visible = isBusy;
        ForceDisableItems.Opacity = isBusy ? 0.25f : 1f;
    }

    private void ShowOutcome(bool isSuccess)
    {
        UIParticleManager.Inst.SpawnParticle(
            isSuccess ? UIParticleIndex.SLOT_FORCE_SUCCESS_STAR : UIParticleIndex.ACC_FORCE_FAILED,
            IconBoxRect
        );
        SoundManager.Inst.DoSFX(isSuccess ? SoundSFXType.FORCE_SUCCESS : SoundSFXType.FORCE_FAILED);
        if (!isSuccess)
        {
            // An animation cut short can leave the icon displaced or scaled, so both are reset
            // before the shake reads its position.
            Tween.Kill(IconBoxRect);
            (IconBoxRect.AnchoredPosition, IconBoxRect.Scale) = (Vector2.Zero, Vector2.One);
            Tween
                .Shake(
                    () => IconBoxRect.AnchoredPosition,
                    offset => IconBoxRect.AnchoredPosition = offset,
                    new(80),
                    0.5f,
                    vibration: 40
                )
                .On(IconBoxRect);
        }

        Tween.Kill(BigFlashImage);
        (BigFlashImage.Visible, BigFlashImage.Color) = (
            true,
            isSuccess ? Color.White.WithAlpha(0.65f) : Color.Black.WithAlpha(0.7f)
        );
        BigFlashImage.FadeTo(0f, bgFlashT).Delayed(bgDelayT).OnComplete(BigFlashImage.Hide);
    }

    /// <summary>
    /// Shows success as well as failure: with animations skipped, this text takes the place of the
    /// result box.
    /// </summary>
    private void DoFailTextCallback(bool isSuccess)
    {
        var text = failCallbackText;
        Tween.Kill(text);
        (text.Visible, text.Color, text.Scale) = (true, Color.White, new(1.2f));
        text.Text = (isSuccess ? ExtraTextType.FORCE_SUCCESS : ExtraTextType.FORCE_FAILED).Text();
        text.Gradient = isSuccess ? ColorBox.Inst.Damaged_Normal : ColorBox.Inst.Damaged_Magic_Critical;
        new Sequence()
            .Append(text.ScaleTo(1f, 1f).Eased(Ease.OutBounce))
            .AppendInterval(0.7f)
            .Append(text.FadeTo(0f, 0.3f))
            .On(text)
            .OnComplete(text.Hide);
    }

    /// <summary>
    /// Expects the level to be raised already and takes the one before it. For beforeLevel 4 the
    /// box shows 5, the bonus climbs from that of 4 to that of 5, and the difference runs down to
    /// 0. AcceptButton returns when that count ends, after 1 second of delay and 1 of counting.
    /// </summary>
    private void UpdateResultBox(int beforeLevel)
    {
        var (before, after) = (Rules.GetSlotForcePow(beforeLevel), Rules.GetSlotForcePow(beforeLevel + 1));
        resultBoxRect.Show();
        AcceptButton.Hide();
        resultLevelText.UpdateText(visibleZero: true, beforeLevel + 1);
        Run(DoFireWork(seconds: 2f, count: 6));
        LerpPerText(resultPerText, before, after, 1f, 1f);
        LerpPerText(resultPerHowMuchText, after - before, 0f, 1f, 1f, OfferToGoOn);

        void OfferToGoOn()
        {
            UnitManager.Inst.CheckPowerPopup();
            AcceptButton.Show();
        }
    }

    private static IEnumerator<Wait> DoFireWork(float seconds, int count)
    {
        // The wait comes before the burst: 6 in 2 seconds gives one every third of a second, the
        // last at the end.
        for (var i = 0; i < count; i++)
        {
            yield return Wait.Seconds(seconds / count);
            UIParticleManager.Inst.SpawnRandomScreen(UIParticleIndex.SLOT_FORCE_SUCCESS_FIREWORK);
            SoundManager.Inst.DoSFX(SoundSFXType.GACHA_ROLL_START);
        }
    }
}
