using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>Names and measures the unit that was hit last, for a few seconds.</summary>
public sealed class TargetHpBox : Widget
{
    private const float durationStart = 3;
    private const float PopSeconds = 0.3f;

    // A fallen target's plate shows its skull for a beat and fades, rather than an empty bar for the full time.
    internal const float FallenSeconds = 0.6f;
    private static readonly Vector2 startScale = new(1, 1.15f);

    private readonly Image IconImage = new Image().Sized(80);
    private readonly Image SkullImage = Kit.Icon("icons/skull").At(Anchor.Center);
    private readonly Label NameText = Kit.Label().Small().Left().Literal();
    private readonly Label LevelText = Kit.Label().Small().Gold().OneLine();
    private readonly Gauge hpGage = new Gauge(Hue.Red).High(32);
    private float currentTime;

    // A crowd takes many hits in a frame; the box shows the last of them once, as the frame ends.
    private LivingEntity? hit;
    private (int Level, long Hp) shown = (-1, -1);
    private LivingEntity? fallen;

    /// <summary>The plate stands for a fallen target.</summary>
    internal bool ShowsFallen => SkullImage.Visible;

    public void SetEnable(LivingEntity unit)
    {
        // Blows that still land on a fallen target do not hold its plate up.
        if (!unit.isAlive && unit == fallen && Visible)
            return;
        fallen = unit.isAlive ? null : unit;
        (Visible, currentTime, hit) = (true, durationStart, unit);
        Box.Opacity = 1;
    }

    /// <summary>
    /// Makes the icons of units that the fight may hit ready at the detail at which the plate shows them, and the skull
    /// that it shows for a fallen one.
    /// </summary>
    public void MakeIconsReady(IEnumerable<Sprite> icons)
    {
        var swell = MathF.Max(startScale.X, startScale.Y);
        foreach (var icon in icons)
            IconImage.MakeReady(icon, swell);
        SkullImage.MakeReady(SkullImage.Sprite!, swell);
    }

    public void SetDisable() => (Visible, currentTime, hit) = (false, 0, null);

    protected override void OnLateUpdate()
    {
        if (hit is not { } unit)
            return;
        hit = null;
        (IconImage.Sprite, NameText.Text) = (unit.GetIconImage(), unit.GetNameString());
        if (unit.GetLevel() is var level && level != shown.Level)
            TextHelper.Inst.SetLevelText(LevelText, shown.Level = level);
        var hp = unit.isAlive ? unit.HPCurrent : 0;
        hpGage.Value = unit.isAlive ? unit.GetHpPer() : 0;
        if (hp != shown.Hp)
            ShowHp(shown.Hp = hp);
        SkullImage.Visible = !unit.isAlive;
        if (!unit.isAlive)
        {
            currentTime = Math.Min(currentTime, FallenSeconds);
            fallen = unit;
        }
    }

    // A crowd's health changes at nearly every frame: the number is written into a buffer, not a string.
    private void ShowHp(long hp)
    {
        Span<char> room = stackalloc char[32];
        if (hp.TryFormat(room, out var length, "N0"))
            hpGage.Label.Write(room[..length]);
        else
            hpGage.Label.Text = $"{hp:N0}";
    }

    protected override void Build(Box root) =>
        root.Hidden()
            .Wide(400)
            .Holding(
                Kit.Row(
                        IconImage.With(SkullImage),
                        Kit.Column(Kit.Row(NameText.Grow(), LevelText), hpGage).Spaced(Gap.Tiny).Grow()
                    )
                    .Aligned(Align.Center)
                    .Plate()
                    .Padded(Gap.Small)
            );

    protected override void OnUpdate()
    {
        if (currentTime <= 0)
            return;
        var settled = Maths.Clamp01((durationStart - currentTime) / PopSeconds);
        Box.Scale = Maths.Lerp(startScale, Vector2.One, MathF.Sin(settled * MathF.PI / 2));
        currentTime -= Time.Delta;
        Box.Opacity = SkullImage.Visible ? Maths.Clamp01(currentTime / FallenSeconds) : 1;
        if (currentTime <= 0)
            SetDisable();
    }
}
