namespace Emberdelve.Game;

/// <summary>A bar in a dark groove, with a text over it.</summary>
public sealed class Gauge : Image
{
    public const float DefaultHeight = 44;
    private const float Rim = 5;

    public Gauge(Hue hue)
        : base(Art.Get("ui/gauge-back"))
    {
        Bar = NewBar(hue);
        Label = Kit.Label().Small().OneLine().Fill(Insets.Of(Gap.Small, -Gap.Tiny));
        this.High(DefaultHeight).With(Bar, Label);
    }

    public Image Bar { get; }
    public Label Label { get; }

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get => Bar.FillAmount;
        set => Bar.FillAmount = value;
    }

    /// <summary>
    /// One frame of a bar's glide toward a value, which closes most of the gap in about a second and then lands on
    /// it, so that a bar whose value holds comes to rest.
    /// </summary>
    public static float Glide(float fill, float target) =>
        Maths.EaseToward(fill, target, Time.Delta / Enums.GAGE_SECOND);

    /// <summary>Adds a pale bar behind the bar, to trail after it.</summary>
    public Image AddTrail()
    {
        var trail = AddChild(Kit.Image("ui/gauge-fill").Fill(Rim));
        trail.MoveToBack();
        return trail;
    }

    private static Image NewBar(Hue hue) =>
        Kit.Image("ui/gauge-fill").Fill(Rim).Set(bar => bar.SetGradient(Theme.GradientOf(hue)));
}
