namespace Emberdelve.Engine;

/// <summary>A knob that is dragged from left to right along a track.</summary>
public sealed class Slider : Box
{
    private readonly Box rail;
    private readonly Image fill;
    private readonly Box knob;
    private float value;

    /// <param name="track">Lies under the knob; it holds the fill.</param>
    public Slider(Box track, Image fill, Box knob)
    {
        (this.fill, this.knob, TakesPointer) = (fill, knob, true);
        rail = new Box().Fill(Insets.Of(knob.NaturalWidth / 2, 0)).With(knob.At(Anchor.Left, Anchor.Center));
        this.With(track, rail);
        ShowValue();
    }

    public float Min { get; private set; }
    public float Max { get; private set; } = 1;
    public bool WholeNumbers { get; set; }

    /// <summary>Runs on every change of the value, by the player or by code.</summary>
    public Action<float>? Changed { get; set; }

    public float Value
    {
        get => value;
        set
        {
            var held = Math.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Max);
            if (held == this.value)
                return;
            this.value = held;
            ShowValue();
            Changed?.Invoke(held);
        }
    }

    internal override bool KeepsDrag => true;

    /// <summary>The rail on the screen when the press began: a slider may rescale its own canvas.</summary>
    private Rect PressedRail { get; set; }

    public void SetRange(float min, float max)
    {
        (Min, Max, value) = (min, max, Math.Clamp(value, min, max));
        ShowValue();
    }

    internal override void OnPointerDown(PointerEvent pointer)
    {
        PressedRail = rail.ScreenRect;
        OnPointerDrag(pointer);
    }

    internal override void OnPointerDrag(PointerEvent pointer) =>
        Value = Maths.Lerp(Min, Max, Maths.InverseLerp(PressedRail.Left, PressedRail.Right, pointer.Position.X));

    private void ShowValue()
    {
        fill.FillAmount = Maths.InverseLerp(Min, Max, value);
        knob.AnchorMin = knob.AnchorMax = new(fill.FillAmount, 0.5f);
    }
}
