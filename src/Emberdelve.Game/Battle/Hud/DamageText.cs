namespace Emberdelve.Game;

/// <summary>A floating number: damage, healing, gold or experience.</summary>
public sealed class DamageText : RisingText
{
    private const int NormalSize = 40,
        smallSize = 30;
    private const float normalOffsetY = 25,
        smallOffsetY = 15;
    private const int SmallOrder = FieldOrder.Air + 100;
    private const int NormalOrder = SmallOrder + 2;

    private readonly SpriteRenderer criticalImage = new(Art.Get("icons/sparkle"), NormalOrder - 1) { Size = new(0.9f) };

    public void SetEnable(Vector2 point, string text, ColorGradient gradient, float startScale = 1, bool isCrit = false)
    {
        (myText.Text, myText.Gradient, criticalImage.Enabled) = (text, gradient, isCrit);
        DoEnable(point, NormalSize, normalOffsetY, startScale, NormalOrder);
    }

    public void SetEnableSmall(Vector2 point, string text, ColorGradient gradient)
    {
        (myText.Text, myText.Gradient, criticalImage.Enabled) = (text, gradient, false);
        DoEnable(point, smallSize, smallOffsetY, fromScale: 1, SmallOrder);
    }

    protected override void OnAttach()
    {
        base.OnAttach();
        Node.Add(criticalImage);
    }

    protected override void SetAlpha(float alpha)
    {
        base.SetAlpha(alpha);
        criticalImage.Color = Theme.Bad.WithAlpha(alpha);
    }
}
