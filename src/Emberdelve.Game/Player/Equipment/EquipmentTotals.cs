/*
 * Sums a loadout piece by piece: Plus applies the bonus to one sheet and returns a new total, so
 * the caller must keep the result.
 */
namespace Emberdelve.Game.Rules;

/// <summary>The six equipment stats, summed over a loadout.</summary>
public readonly record struct EquipmentTotals(long Damage, long HP, long DEF, long MDEF, float ASPD, float MoveSpeed)
{
    public EquipmentTotals Plus(ItemAbilitySheet piece, float bonus) =>
        new(
            Damage + piece.GetDamage(bonus),
            HP + piece.GetHP(bonus),
            DEF + piece.GetDef(bonus),
            MDEF + piece.GetMdef(bonus),
            ASPD + piece.GetASPD(bonus),
            MoveSpeed + piece.GetMoveSpeed(bonus)
        );
}
