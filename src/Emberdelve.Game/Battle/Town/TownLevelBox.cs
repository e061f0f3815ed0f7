using Emberdelve.Game.Rules;
using Emberdelve.Game.Screens;

namespace Emberdelve.Game.World;

/// <summary>The mineral level of the current mine. It shines when the level has changed.</summary>
public sealed class TownLevelBox : Widget
{
    /// <summary>High enough for the counter that it holds.</summary>
    internal const float GaugeHeight = 34;

    private readonly Gauge levelGage = new(Hue.Violet);
    private readonly Label LevelText = Kit.Label().Small().OneLine();
    private readonly UITweener uITweener = new();
    private int tempLevel;

    private static int mineralLevel => DataManager.Inst.GetMineralLevel(DataManager.Inst.GetCurrentMineType());

    public void Initialize() => tempLevel = mineralLevel;

    public void SetEnables(bool shown) => Visible = shown;

    public void DoFlash() => uITweener.SetTween();

    public void UpdateInfo()
    {
        if (tempLevel != mineralLevel)
            DoFlash();
        tempLevel = mineralLevel;
        TextHelper.Inst.SetLevelText(LevelText, tempLevel);
        levelGage.Value = (float)tempLevel / Enums.MAX_MINERAL_LEVEL;
        // The gauge says what it measures, so that one just begun does not read as empty.
        levelGage.Label.Text = TextHelper.Counter(tempLevel, Enums.MAX_MINERAL_LEVEL);
    }

    protected override void Build(Box root)
    {
        levelGage.Add(uITweener);
        root.Column(
                Kit.Row(Kit.Label(ExtraTextType.MINERAL_LEVEL).Small().Muted().Left().OneLine().Grow(), LevelText),
                levelGage.High(GaugeHeight)
            )
            .Spaced(Gap.Tiny);
    }
}
