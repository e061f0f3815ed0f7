namespace Emberdelve.Game.Rules;

/// <summary>How a stat grows: the three terms of <see cref="StageDataBox.GetFixedValue"/>, whichever the stat is.</summary>
public readonly record struct DefaultStatsSheet(int HP, int Level5HP = 0, int Level10HpAdds = 0)
{
    public long At(int level) => StageDataBox.Inst.GetFixedValue(level, HP, Level5HP, Level10HpAdds);
}
