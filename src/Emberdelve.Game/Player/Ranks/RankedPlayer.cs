/*
 * Holds the profile shared by the leaderboard entries, with the scores left to the subclasses.
 * MakeSafe, in the other part of the class, repairs these fields and then calls the subclass for
 * its scores.
 */
using System.Text.Json.Serialization;

namespace Emberdelve.Game.Rules;

/// <summary>How a player appears to others on a leaderboard. These fields lead the text of every entry.</summary>
public abstract partial class RankedPlayer
{
    /// <summary>
    /// Properties without an order mark count as 0, so -1 writes these ahead of the subclass's
    /// scores.
    /// </summary>
    private const int BeforeTheScores = -1;

    [JsonPropertyOrder(BeforeTheScores)]
    public HeroType costumType;

    [JsonPropertyOrder(BeforeTheScores)]
    public HeroEquipInfo equipInfo = new();

    [JsonPropertyOrder(BeforeTheScores)]
    public LadderTier ladderTier;

    [JsonPropertyOrder(BeforeTheScores)]
    public EquipmentSlotInfo[] equipmentSlotInfo = EquipmentSlotInfo.NewSet();

    [JsonPropertyOrder(BeforeTheScores)]
    public HeroTitleType heroTitleType;

    [JsonPropertyOrder(BeforeTheScores)]
    public string NickName = "";

    [JsonPropertyOrder(BeforeTheScores)]
    public int PlayerLevel;

    public void SetLevel(int level) => PlayerLevel = level;

    /// <summary>
    /// Searches by myType instead of position, so the array's order is free; a missing slot gives
    /// null.
    /// </summary>
    public EquipmentSlotInfo? GetEquipmentSlotInfo(EquipmentType type) =>
        Array.Find(equipmentSlotInfo, slot => slot.myType == type);
}
