/*
 * Shows one potion's icon and remaining seconds in a row that can be reused. SetEnable binds a
 * potion and draws it, UpdateSecond redraws the time, and SetDisable drops the potion, which marks
 * the row as free. UpdateSecond and GetPotionType need a bound potion.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>A running potion and its seconds left.</summary>
public sealed class PotionStatsColumn : Widget
{
    private const float WarningSeconds = 30;
    private const float AlarmSeconds = 10;

    private PotionProcessing? potionProcessing;
    private Image IconImage = null!;

    public Label timeText { get; } = Kit.Label().Font(28).Right().OneLine();

    public void SetEnable(PotionProcessing potion)
    {
        (potionProcessing, Visible) = (potion, true);
        IconImage.Sprite = PotionDataBox.Inst.GetPotionInformation(potion.potionType).GetIconImage();
        UpdateSecond();
    }

    public void UpdateSecond()
    {
        var left = potionProcessing!.GetTime();
        timeText.Text = $"{MathF.Ceiling(left):N0}";
        // The added half second shifts the limits: white lasts down to 29.5 s and red starts at
        // 9.5 s. At 29.4 s the text, rounded up, still reads 30 but is yellow.
        timeText.Color = (left + 0.5f) switch
        {
            >= WarningSeconds => Color.White,
            > AlarmSeconds => Color.Yellow,
            _ => Color.Red,
        };
    }

    public void SetDisable() => (potionProcessing, Visible) = (null, false);

    public PotionType GetPotionType() => potionProcessing!.potionType;

    public bool GetEnable() => potionProcessing is not null;

    protected override void Build(Box root) =>
        root.High(62)
            .Row(Kit.Icon(out IconImage, 50), timeText.Grow())
            .Plate()
            .Padded(new Insets(Left: Gap.Small, Right: Gap.Medium));
}
