/*
 * Holds the bonuses of one rune category and looks them up by level, with its name and icon found
 * through the category's own name.
 */
namespace Emberdelve.Game.Rules;

/// <summary>A category of rune, with its bonus at each <see cref="RuneLevel"/>.</summary>
public sealed record RuneCategoriInfo(RuneCategories runeCategories, float[] Abilities)
{
    public Sprite IconImage => Art.Get($"runes/{runeCategories}");
    public string[] Names => Texts.All($"runeCategory.{runeCategories}.name");

    public string GetNameString() => TextHelper.Inst.GetNameOrInfo(Names);

    public Sprite GetIconImage() => IconImage;

    /// <summary>
    /// Clamped, so a level past the end gets the last bonus.
    /// </summary>
    public float GetAbilities(int lev) => Abilities.Clamped(lev);

    public float GetAbilities(RuneLevel lev) => GetAbilities((int)lev);

    public float[] GetAbilitiesFull() => Abilities;
}
