namespace Emberdelve.Game;

public enum CouponCodeKeys
{
    AMOUNT,
    COSTTYPE,
}
