/*
 * Counts from 0, so TIER_1 is 0 and TIER_20 is 19.
 */
namespace Emberdelve.Game;

public enum EquipmentTier
{
    TIER_1,
    TIER_2,
    TIER_3,
    TIER_4,
    TIER_5,
    TIER_6,
    TIER_7,
    TIER_8,
    TIER_9,
    TIER_10,
    TIER_11,
    TIER_12,
    TIER_13,
    TIER_14,
    TIER_15,
    TIER_16,
    TIER_17,
    TIER_18,
    TIER_19,
    TIER_20,
}
