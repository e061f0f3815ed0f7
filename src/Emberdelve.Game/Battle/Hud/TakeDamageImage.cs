namespace Emberdelve.Game.World;

/// <summary>The red edge that flashes round the screen when the party is hurt.</summary>
public sealed class TakeDamageImage : Widget
{
    private const float takeDamageDuration = 0.2f;

    private readonly Image flashImage = new(Art.Get("ui/hurt")) { Stretches = true };

    /// <summary>The flash's fade: made once and played again at every hurt, since a crowd hurts the party many times a second.</summary>
    private Tween? fade;

    public void DoFlash()
    {
        flashImage.Alpha = 1;
        // A fade that went with the edge's, or with every tween of the scene, is made anew.
        if (fade is { IsAlive: true })
            fade.Restart();
        else
            fade = flashImage.FadeTo(0, takeDamageDuration).Eased(Ease.InSine).Kept();
    }

    public void SetDisable()
    {
        Tween.Kill(flashImage);
        flashImage.Alpha = 0;
    }

    protected override void Build(Box root) => root.Fill().With(flashImage.Fill());
}
