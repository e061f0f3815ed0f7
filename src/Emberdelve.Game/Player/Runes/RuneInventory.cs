/*
 * Keeps loose runes in a list and registered ones as marks in a fixed-layout string.
 * TargetRuneIndex defines that layout, and registering, counting and summing bonuses all depend on
 * it. Initialize must run after loading, because a shorter saved board would break the lookups.
 * Registering a rune does not remove its card from the list; the caller does that separately.
 */
namespace Emberdelve.Game.Rules;

/// <summary>The loose runes, and the board on which a registered rune gives its bonus for good.</summary>
public sealed class RuneInventory
{
    private const char Empty = '0';
    private const char Registered = '1';

    private static readonly int LevelCount = Enum.GetValues<RuneLevel>().Length;
    private static readonly int BoardSize = Enum.GetValues<RuneTypes>().Length * LevelCount;

    public List<RuneCard> inventoryRuneCard = [];

    /// <summary>One character for each level of each rune type, type by type.</summary>
    public string runeSlotString = new(Empty, BoardSize);

    /// <summary>
    /// Pads on the right, so existing marks keep their index and new types start unregistered. A
    /// longer string is left as it is.
    /// </summary>
    public void Initialize() => runeSlotString = runeSlotString.PadRight(BoardSize, Empty);

    public List<RuneCard> GetInventoryRuneCards() => inventoryRuneCard;

    public int GetInventoryLength() => inventoryRuneCard.Count;

    public void AddRuneCard(RuneCard card) => inventoryRuneCard.Add(card);

    public void RemoveRuneCard(RuneCard card) => inventoryRuneCard.Remove(card);

    /// <summary>
    /// RuneCard defines no equality of its own, so only the very instances passed in are removed,
    /// not other cards of the same type and level.
    /// </summary>
    public void RemoveRuneCard(RuneCard[] cards) => inventoryRuneCard.RemoveAll(card => cards.Contains(card));

    public bool HasRuneCard(int index) => index >= 0 && index < inventoryRuneCard.Count;

    public RuneCard GetRuneCard(int index) => inventoryRuneCard[index];

    public int GetIndexOf(RuneCard card) => inventoryRuneCard.IndexOf(card);

    /// <summary>
    /// Gives -1 for an empty list, which HasRuneCard rejects.
    /// </summary>
    public int PickLastestInventoryRuneCard() => inventoryRuneCard.Count - 1;

    public bool IsInventoryFull() => inventoryRuneCard.Count >= AccDataBox.Inst.GetRuneInventoryMax();

    /// <summary>
    /// With five levels, type 2 at level 3 lands on 2 * 5 + 3 = 13. Changing the number of levels
    /// would shift the marks of saved boards.
    /// </summary>
    public int TargetRuneIndex(RuneTypes runeTypes, RuneLevel runeLevel) =>
        (int)runeTypes * LevelCount + (int)runeLevel;

    public void SetRuneSlot(RuneTypes runeTypes, RuneLevel runeLevel)
    {
        var index = TargetRuneIndex(runeTypes, runeLevel);
        // Strings are immutable, so the board is rebuilt around the one changed character; its
        // length stays the same.
        runeSlotString = runeSlotString[..index] + Registered + runeSlotString[(index + 1)..];
    }

    public bool IsRuneRegisterd(int index) => runeSlotString[index] == Registered;

    public bool IsRuneRegisterd(RuneTypes runeTypes, RuneLevel runeLevel) =>
        IsRuneRegisterd(TargetRuneIndex(runeTypes, runeLevel));

    /// <summary>The category's stretch of the board.</summary>
    public string GetRuneStringChar(RuneCategories targetCategory) =>
        runeSlotString.Substring((int)targetCategory * CateSlotCount(), CateSlotCount());

    public int CountRuneSlotCountInCategory(RuneCategories targetCategory) =>
        GetRuneStringChar(targetCategory).AsSpan().Count(Registered);

    /// <summary>
    /// Counts within BoardSize only, so surplus characters of a longer saved board cannot push the
    /// count above FullSlotCount.
    /// </summary>
    public int GetRuneFullCount() => runeSlotString.AsSpan(0, BoardSize).Count(Registered);

    /// <summary>
    /// One width serves all categories, so each must have the same number of types, and RuneTypes
    /// must list them category by category.
    /// </summary>
    public int CateSlotCount() => AccDataBox.Inst.GetRuneTypeInCateCount() * LevelCount;

    public int FullSlotCount() => BoardSize;

    /// <summary>The category's bonus: each registered rune adds the ability of its level.</summary>
    public float GetRuneCurrentStats(RuneCategories target)
    {
        var info = AccDataBox.Inst.GetRuneCategoriesInformation(target);
        var abilities = info.GetAbilitiesFull();
        var board = GetRuneStringChar(target);
        var sum = 0f;
        for (var i = 0; i < board.Length; i++)
        {
            // The stretch starts at a type's first level, so the remainder is the level: with five
            // levels, position 7 adds abilities[2].
            if (board[i] == Registered)
                sum += abilities[i % LevelCount];
        }
        return sum;
    }
}
