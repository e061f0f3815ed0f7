/*
 * Two values counted from zero, so an unset variable reads as AMOUNT.
 */
namespace Emberdelve.Game.Rules;

public enum CouponCodeKeys
{
    AMOUNT,
    COSTTYPE,
}
