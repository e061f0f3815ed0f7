/*
 * Names the feature that ADSManager.PayReward pays for a watched video.
 */
namespace Emberdelve.Game.Screens;

public enum VideoCallbackType
{
    ADS_REWARD_COLUMN,
    STAGE_RETRY,
    RECONNECT_DOUBLE,
    FREE_SKILL,
    FREE_KNIGHT,
}
