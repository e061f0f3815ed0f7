using System.Runtime.CompilerServices;

namespace Emberdelve.Game;

// Texts that type themselves in, and numbers that count. Each replaces whatever is running on its label.
public sealed partial class TextHelper
{
    private static readonly Vector2 PulseScale = new(1, 1.1f);

    private readonly ConditionalWeakTable<Label, StrongBox<Color>> restingColors = [];

    public void DoTextAnimation(Label text, string targetText, float seconds) =>
        TypeIn(text, targetText, seconds, null).Eased(Ease.InOutSine);

    public void DoAnimateText(Label text, string targetText, float seconds, Action? callback = null) =>
        TypeIn(text, targetText, seconds, callback).Eased(Ease.InSine);

    /// <summary>Types the text in and out again until it is killed.</summary>
    public void DoAnimateTextLoop(Label text, string targetText, float seconds) =>
        TypeIn(text, targetText, seconds, null).Eased(Ease.InSine).Looped(Tween.Forever, LoopKind.Yoyo);

    /// <summary>Counts at a steady pace while the label pulses. <paramref name="format"/> takes the grouped number.</summary>
    public void NumberingText(
        Label text,
        string format,
        double start,
        double target,
        float seconds,
        Action? callback = null,
        TextAniType aniType = TextAniType.NONE
    )
    {
        StartNumberingAni(text, seconds, aniType);
        var shape = format.Length > 0 ? format : "{0}";
        Count(text, start, target, seconds, value => string.Format(shape, value.ToString("N0")))
            .Eased(Ease.Linear)
            .OnComplete(callback);
    }

    public void StartNumberingAni(Label text, float seconds, TextAniType aniType)
    {
        Tween.Kill(text);
        text.Scale = Vector2.One;
        ThereAndBack(text.ScaleTo(PulseScale, seconds / 2));
        if (aniType != TextAniType.NONE)
        {
            text.Color = RestingColorOf(text);
            ThereAndBack(text.ColorTo(ColorBox.Inst.GetTextAniColor(aniType), seconds / 2))
                .OnComplete(() => restingColors.Remove(text));
        }

        static Tween ThereAndBack(Tween tween) => tween.Eased(Ease.InSine).Looped(2, LoopKind.Yoyo);
    }

    public void TweeningNumber(
        Label text,
        int start,
        int end,
        float seconds,
        float delay = 0,
        Action? callback = null
    ) => CountAfresh(text, start, end, seconds, value => $"{Math.Round(value):0}").Delayed(delay).OnComplete(callback);

    public void TweeningPercentage(
        Label text,
        float start,
        float end,
        float seconds,
        float delay = 0,
        Action? callback = null
    ) =>
        CountAfresh(text, start, end, seconds, value => GetPercentageString((float)value))
            .Delayed(delay)
            .OnComplete(callback);

    public void TweeningTimerLadderDungeonTimer(
        Label text,
        float start,
        float end,
        float seconds,
        float delay = 0,
        Action? callback = null
    ) =>
        CountAfresh(text, start, end, seconds, value => GetTimerLadderTimerString((float)value))
            .Delayed(delay)
            .OnComplete(callback);

    /// <summary>A pulse that cuts another short must come back to the colour from before both.</summary>
    private Color RestingColorOf(Label text) => restingColors.GetValue(text, label => new(label.Color)).Value;

    private static Tween TypeIn(Label text, string targetText, float seconds, Action? callback)
    {
        Tween.Kill(text);
        text.Text = targetText;
        text.VisibleCharacters = 0;
        return Tween
            .Float(0, text.CharacterCount, seconds, shown => text.VisibleCharacters = Maths.RoundToInt(shown))
            .On(text)
            .OnComplete(() =>
            {
                // A longer text that is set later must not be cut off.
                text.VisibleCharacters = int.MaxValue;
                callback?.Invoke();
            });
    }

    private static Tween CountAfresh(Label text, double start, double end, float seconds, Func<double, string> show)
    {
        Tween.Kill(text);
        return Count(text, start, end, seconds, show);
    }

    // The fraction is tweened and the value kept in double precision, so that a large number ends on its exact digits.
    private static Tween Count(Label text, double start, double end, float seconds, Func<double, string> show)
    {
        text.Text = show(start);
        return Tween.Float(0, 1, seconds, fraction => text.Text = show(double.Lerp(start, end, fraction))).On(text);
    }
}
