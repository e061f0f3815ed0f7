namespace Emberdelve.Game.Screens;

/// <summary>One bonus of a relic, with an arrow that turns from down to up as the roll gets better.</summary>
public sealed class RandomRelicStatsBox(UnitStatsType myType) : Widget
{
    private const int BestGrade = 4;
    private const float DegreesPerGrade = 45;

    private Image ConditionIconImage = null!;
    private Label AbilityText = null!;

    public void UpdateInfo(float value, int level)
    {
        var grade = Math.Clamp(level / 2, 0, BestGrade);
        TextHelper.Inst.SetPercentageText(AbilityText, value);
        ConditionIconImage.Sprite = SpriteBox.Inst.GetConditionIcon(grade);
        ConditionIconImage.Rotation = DegreesPerGrade * (grade - BestGrade);
    }

    protected override void Build(Box root) =>
        root.Row(
                Kit.Icon($"stats/{myType}", 40),
                Kit.Label(out AbilityText).Small().OneLine().Shrink(),
                Kit.Icon(out ConditionIconImage, 32)
            )
            .Spaced(Gap.Tiny);
}
