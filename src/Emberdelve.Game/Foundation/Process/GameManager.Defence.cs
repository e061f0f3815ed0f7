using Emberdelve.Game.World;

namespace Emberdelve.Game;

public sealed partial class GameManager
{
    /// <summary>What is left of a hit after the target's defence. Never below 1.</summary>
    /// <param name="defPen">The share of the defence that the hit ignores, held to 0..1.</param>
    public static long GetDefDamage(long dmg, long def, float defPen)
    {
        defPen = Math.Clamp(defPen, 0, 1);
        var effective = (long)((1 - defPen) * def);
        var ratio = dmg + effective == 0 ? 0 : effective / (float)(dmg + effective);
        var reduction = (Enums.MIN_DEF_PER + (Enums.MAX_DEF_PER - Enums.MIN_DEF_PER) * defPen) * ratio;
        return Math.Max(1, DamageEntity.Truncate((1 - reduction) * dmg));
    }
}
