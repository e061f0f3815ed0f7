namespace Emberdelve.Game.Rules;

/// <summary>A buff or a debuff. Its levels count from 0 and are shown from I.</summary>
public abstract record StatusInformation(float[] amounts, Color FloatingColor)
{
    public Sprite IconImage => Art.Get($"status/{Key}");
    public string[] NameStandard => Texts.All($"status.{Key}.name");

    protected abstract Enum Key { get; }

    public float GetAmount(int level) => amounts[level];

    public string GetName(int level) =>
        Texts.Format(
            "join.status",
            TextHelper.Inst.GetNameOrInfo(NameStandard).Trim(),
            TextHelper.Inst.GetRomeNumber(level + 1)
        );

    public Color GetColor() => FloatingColor;

    public Sprite GetIconImage() => IconImage;
}
