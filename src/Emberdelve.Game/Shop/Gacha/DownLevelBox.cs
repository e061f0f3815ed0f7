/*
 * Shows one goal track as a level and a gauge, and answers questions about its progress. Nothing
 * is cached: level, experience and target are read from the player's inventory on each call, so
 * UpdateBox must be called after they change. Initilaize has to come first, since it sets the
 * track that the lookups use.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>The summon level, which sets the odds of the skill roll, and the way to the next one.</summary>
public sealed class DownLevelBox : Widget
{
    private readonly UITweener uITweener = new(UITweenType.UPGRADE);
    private readonly UIGage gage = new();
    private readonly Label NameText = Kit.Label().Font(28).Muted().OneLine();
    private readonly Label LevelText = Kit.Label().Heading().Gold().OneLine();
    private GoalQuestTypes boxType;

    internal PerButton OddsButton { get; } = new(GachaPerPanelType.SKILL);

    private static GoalQuestInventory Tracks => DataManager.Inst.GetGoalQuestInventory();

    public void Initilaize(GoalQuestTypes type)
    {
        boxType = type;
        NameText.Text = CurrentQuest().GetNameString();
    }

    public GoalQuest CurrentQuest() => Tracks.GetGoalQuest(boxType);

    public int Level() => Tracks.GetLevel(boxType);

    /// <summary>
    /// Levels count from zero, so a track with 10 goals ends at level 9, which UpdateBox shows as
    /// 10.
    /// </summary>
    public int MaxLevel() => CurrentQuest().Goals.Length - 1;

    public bool IsMax() => Level() >= MaxLevel();

    public int Current() => Tracks.GetEXP(boxType);

    public int Target() => Tracks.GetTargetEXP(boxType, Level());

    public bool IsClear() => Current() >= Target();

    public CostStruct GetLastReward() => CurrentQuest().GetLastReward();

    public void LevelUpCallback() => uITweener.SetTween();

    public void UpdateBox()
    {
        TextHelper.Inst.SetLevelText(LevelText, Level() + 1);
        if (IsMax())
        {
            // At the last level the gauge is simply full, and no target is read.
            gage.UpdateGage(1);
            gage.SetGageTextMax();
        }
        else
        {
            // The cast keeps the fraction: 30 of 120 gives 0.25, where whole numbers would give 0.
            gage.UpdateAll(Current(), Target(), (float)Current() / Target());
        }
    }

    protected override void Build(Box root)
    {
        var track = Kit.Row(NameText, LevelText, gage.Box.Grow()).Well().Padded(Gap.Medium, 0).Spaced(Gap.Medium);
        track.Add(uITweener);
        root.Row(track.High(Kit.TouchSize).Grow(), OddsButton);
    }
}
