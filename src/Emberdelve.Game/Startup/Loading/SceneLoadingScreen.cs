namespace Emberdelve.Game.Screens;

/// <summary>Covers the screen while a scene loads or a fight is set up.</summary>
public sealed class SceneLoadingScreen : Widget
{
    public const float FadeSeconds = 0.75f;
    private const float HalfFade = FadeSeconds / 2;

    /// <summary>The icon's turn in each frame, in degrees.</summary>
    private const float spd = 6;

    private Image BackgroundImage = null!;
    private Image CenterIconImage = null!;
    private Label CenterText = null!;
    private Tween? fade;

    /// <param name="callback">Runs when the fade has ended; never without <paramref name="doAni"/>.</param>
    /// <param name="fadeBegins">Runs when the fade begins, after the delay; never without <paramref name="doAni"/>.</param>
    public void SetEnable(
        bool fadeIn,
        bool doAni,
        float delayTime = 0,
        Action? callback = null,
        Action? fadeBegins = null
    )
    {
        // Someone is waiting for the end of a fade that this one overtakes.
        if (fade is { IsPlaying: true })
            fade.Complete();
        if (fadeIn || !doAni)
        {
            Visible = fadeIn;
            BackgroundImage.Alpha = CenterIconImage.Alpha = CenterText.Alpha = doAni ? 0 : 1;
        }
        if (!doAni)
            return;

        var (alpha, ease) = fadeIn ? (1f, Ease.OutSine) : (0f, Ease.InSine);
        var sequence = new Sequence()
            .Insert(delayTime, BackgroundImage.FadeTo(alpha, FadeSeconds).Eased(ease))
            .Insert(delayTime + HalfFade, CenterIconImage.FadeTo(alpha, HalfFade).Eased(fadeIn ? ease : Ease.Linear))
            .Insert(delayTime + HalfFade, CenterText.FadeTo(alpha, HalfFade).Eased(ease));
        if (fadeIn)
            sequence.Insert(
                0,
                Tween.Float(
                    0,
                    CenterText.CharacterCount,
                    FadeSeconds,
                    typed => CenterText.VisibleCharacters = (int)typed
                )
            );
        if (fadeBegins != null)
            sequence.InsertCall(delayTime, fadeBegins);
        // Unscaled, or it would freeze over the overlay that says why time has stopped.
        fade = sequence
            .Unscaled()
            .OnComplete(() =>
            {
                fade = null;
                Visible = fadeIn;
                callback?.Invoke();
            });
    }

    protected override void OnUpdate() => CenterIconImage.Rotation -= spd;

    protected override void Build(Box root) =>
        root.Fill()
            .Holding(
                Kit.Plain(Theme.Night).As(out BackgroundImage).Solid(),
                Kit.Column(
                        Kit.Icon("icons/pickaxe", 200).As(out CenterIconImage),
                        Kit.Label(out CenterText, ExtraTextType.LOADING).Title()
                    )
                    .Spaced(Gap.Huge)
                    .Justified(Align.Center)
            );
}
