namespace Emberdelve.Game.World;

/// <summary>The red edge that flashes round the screen when the party is hurt.</summary>
public sealed class TakeDamageImage : Widget
{
    private const float takeDamageDuration = 0.2f;

    private readonly Image flashImage = new(Art.Get("ui/hurt")) { Stretches = true };

    public void DoFlash()
    {
        Tween.Kill(flashImage);
        flashImage.Alpha = 1;
        flashImage.FadeTo(0, takeDamageDuration).Eased(Ease.InSine);
    }

    public void SetDisable()
    {
        Tween.Kill(flashImage);
        flashImage.Alpha = 0;
    }

    protected override void Build(Box root) => root.Fill().With(flashImage.Fill());
}
