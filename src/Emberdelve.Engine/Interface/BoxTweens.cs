/*
 * Animates one property of a box, image or label over a number of seconds. Each method hands
 * Tween.To a getter, a setter, a target and a duration, then ties the tween to the animated box
 * with On. Values go through the ordinary property setters, so their side effects and limits apply
 * at each step.
 */
namespace Emberdelve.Engine;

/// <summary>Tweens of boxes, images and labels. Each is made <see cref="Tween.On"/> the box.</summary>
public static class BoxTweens
{
    public static Tween AnchorTo(this Box box, Vector2 position, float seconds) =>
        Tween.To(() => box.AnchoredPosition, value => box.AnchoredPosition = value, position, seconds).On(box);

    /// <summary>
    /// Rereads the position at each step and replaces X alone, so a tween of Y can run beside it;
    /// AnchorTo writes both axes and would overwrite either.
    /// </summary>
    public static Tween AnchorXTo(this Box box, float x, float seconds) =>
        Tween
            .To(
                () => box.AnchoredPosition.X,
                value => box.AnchoredPosition = box.AnchoredPosition with { X = value },
                x,
                seconds
            )
            .On(box);

    public static Tween AnchorYTo(this Box box, float y, float seconds) =>
        Tween
            .To(
                () => box.AnchoredPosition.Y,
                value => box.AnchoredPosition = box.AnchoredPosition with { Y = value },
                y,
                seconds
            )
            .On(box);

    /// <summary>
    /// The Size setter fixes width and height, so afterwards the box no longer follows its content.
    /// </summary>
    public static Tween SizeTo(this Box box, Vector2 size, float seconds) =>
        Tween.To(() => box.Size, value => box.Size = value, size, seconds).On(box);

    /// <summary>Fades the box with everything in it.</summary>
    public static Tween OpacityTo(this Box box, float opacity, float seconds) =>
        Tween.To(() => box.Opacity, value => box.Opacity = value, opacity, seconds).On(box);

    /// <summary>
    /// The colour includes alpha, so this and FadeTo write over each other when run together.
    /// </summary>
    public static Tween ColorTo(this Graphic graphic, Color color, float seconds) =>
        Tween.To(() => graphic.Color, value => graphic.Color = value, color, seconds).On(graphic);

    /// <summary>Fades the image or label alone.</summary>
    public static Tween FadeTo(this Graphic graphic, float alpha, float seconds) =>
        Tween.To(() => graphic.Alpha, value => graphic.Alpha = value, alpha, seconds).On(graphic);

    /// <summary>
    /// FillAmount clamps to 0 to 1, so values beyond that range are cut off.
    /// </summary>
    public static Tween FillTo(this Image image, float amount, float seconds) =>
        Tween.To(() => image.FillAmount, value => image.FillAmount = value, amount, seconds).On(image);
}
