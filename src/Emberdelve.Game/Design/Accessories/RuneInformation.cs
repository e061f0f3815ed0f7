namespace Emberdelve.Game.Rules;

public sealed record RuneInformation(RuneTypes runeTypes)
{
    /// <summary>The tier whose frame a rune of that level is shown in.</summary>
    public ItemTier RuneLevelToTier(RuneLevel runeLevel) =>
        Enum.IsDefined(runeLevel) ? (ItemTier)(2 * (int)runeLevel + 1) : ItemTier.TIER_2;

    public Sprite GetIconImage(RuneLevel runeLevel) =>
        Art.Get($"runes/{runeTypes}-{EnumExtensions.Clamped<RuneLevel>((int)runeLevel)}");
}
