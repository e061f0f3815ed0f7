/*
 * Slides a map's name in from the left, rests it at the centre and slides it out to the right.
 * SetEnable resets the label and schedules DoAnimation, which queues both halves of the motion at
 * once; the last fade hides the widget.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>The name of a map, which slides across the screen when the map is entered.</summary>
public sealed class MapAlertBox : Widget
{
    private const float SlideDistance = 500;
    private const float SlideSeconds = 0.5f;
    private const float HoldSeconds = 1;
    private const float AboveCentre = 440;

    public Label myText { get; } = Kit.Label().Font(72).OneLine();

    public void Initialize() => SetDisable();

    public void SetEnable(string mapName)
    {
        // An interrupted run may still have tweens or a delayed start pending, and its fade-out
        // would hide the new name.
        Tween.Kill(myText);
        CancelDelayed();
        (Visible, myText.Text) = (true, mapName);
        (myText.AnchoredPosition, myText.Color) = (new(-SlideDistance, 0), ColorBox.Inst.WhiteClear);
        After(SlideSeconds, DoAnimation);
    }

    public void SetDisable() => Visible = false;

    protected override void Build(Box root)
    {
        (myText.IsPassing, myText.Gradient) = (true, new ColorGradient(Color.White, Theme.Gold));
        root.At(Anchor.Center, 0, AboveCentre).With(myText);
    }

    private void DoAnimation()
    {
        myText.AnchorXTo(0, SlideSeconds).Eased(Ease.OutSine);
        myText.FadeTo(1, SlideSeconds);
        // Leaves 0.5 + 1 = 1.5 s from now, which gives a rest of 1 s after the slide in.
        myText.AnchorXTo(SlideDistance, SlideSeconds).Delayed(SlideSeconds + HoldSeconds).Eased(Ease.InSine);
        myText.FadeTo(0, SlideSeconds).Delayed(SlideSeconds + HoldSeconds).OnComplete(SetDisable);
    }
}
