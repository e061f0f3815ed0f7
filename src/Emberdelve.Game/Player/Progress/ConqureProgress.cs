/*
 * Records whether one conquest field is won and its level, and builds its display name from its
 * position in ConqureFieldType.
 */
namespace Emberdelve.Game.Rules;

/// <summary>Whether a conquest field is won, and its level.</summary>
public sealed class ConqureProgress(ConqureFieldType conqureFieldType)
{
    private const int FieldsPerLand = 5;

    public ConqureFieldType conqureFieldType = conqureFieldType;
    public bool isClear;
    public int Level;

    public bool IsClear() => isClear;

    public void SetClear() => isClear = true;

    public int GetLevel() => Level;

    public void AddLevel() => Level++;

    public string GetNameString()
    {
        // Five fields make a land and both numbers show from 1: value 7 divides into 1 remainder
        // 2, shown as "2-3".
        var (land, field) = Math.DivRem((int)conqureFieldType, FieldsPerLand);
        return $"{land + 1}-{field + 1}";
    }

    public string GetFullNameString() =>
        $"{TranslateDataBox.Inst.GetExtraTextStrings(ExtraTextType.CONQURE_FIELD)} {GetNameString()}";
}
