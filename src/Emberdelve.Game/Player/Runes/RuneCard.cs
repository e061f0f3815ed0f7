/*
 * Describes one rune by type and level, along with whether and where it is equipped. Its category
 * comes from AccDataBox, and its display name joins a coloured grade, the category and a numeral.
 */
namespace Emberdelve.Game.Rules;

/// <summary>One loose rune.</summary>
public sealed class RuneCard(RuneTypes runeType, RuneLevel runeLevel)
{
    /// <summary>
    /// Indexed by RuneLevel, so a further level needs a further colour here.
    /// </summary>
    private static readonly string[] GradeColors = ["#c0c0c0ff", "#add8e6ff", "#ffff00ff", "#00ff00ff", "#ff00ffff"];
    private static readonly string[] Numerals = ["I", "II", "III"];

    public RuneTypes runeType = runeType;
    public RuneLevel runeLevel = runeLevel;
    public bool isEquiped;
    public int equipedIndex = -1;

    public void SetEquip(bool equip, int index) => (isEquiped, equipedIndex) = (equip, index);

    public void SetEquipedIndex(int index) => equipedIndex = index;

    public bool GetEquiped() => isEquiped;

    public RuneTypes GetRuneTypes() => runeType;

    public RuneLevel GetRuneLevel() => runeLevel;

    public RuneCategories GetRuneCategories() => AccDataBox.Inst.GetRuneCategory(runeType);

    public string GetFullNameString()
    {
        var grade = AccDataBox.Inst.GetRuneGradeName(runeLevel);
        var category = AccDataBox.Inst.GetRuneCategoriesInformation(GetRuneCategories()).GetNameString();
        // Relies on each category's types standing in consecutive threes: type 7 leaves remainder
        // 1 and gets "II".
        var numeral = Numerals[(int)runeType % Numerals.Length];
        return Texts.Format("join.rune", $"<color={GradeColors[(int)runeLevel]}>{grade}</color>", category, numeral);
    }
}
