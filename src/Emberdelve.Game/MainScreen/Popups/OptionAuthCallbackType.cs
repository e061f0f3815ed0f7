/*
 * Tells apart the outcomes of an option request, including coupons and data saves.
 */
namespace Emberdelve.Game.Screens;

public enum OptionAuthCallbackType
{
    SUCCESS,
    FAILED_EXIST,
    FAILED_FAULT,
    COUPON_SUCCESS,
    COUPON_DUPLICATED,
    COUPON_FAILED,
    DATA_SAVE_COMPLETE,
    DATA_SAVE_FAILED,
    DATA_SAVE_NON_LOGIN,
}
