/*
 * Stores the market and video reward times exactly as callers set them, and serves frame time and
 * tween speed beside them. Inst is null until OnWake, so callers must wait until this service has
 * woken.
 */
namespace Emberdelve.Game;

// TODO(Startup): game speed, hit-stops, the once-a-second ticks and the autosave.
public sealed class TimeManager : Component
{
    private float timeMarketTime;
    private float videoRewardTime;

    public static TimeManager Inst { get; private set; } = null!;

    protected override void OnWake() => Inst = this;

    public float GetTweenSpeed() => 1;

    public float UpdateTime() => Time.Delta;

    public float GetTimeMarketTime() => timeMarketTime;

    public float GetVideoRewardTime() => videoRewardTime;

    /// <summary>
    /// Without an argument this resets the time to 0.
    /// </summary>
    public void SetTimeMarketTime(float time = 0) => timeMarketTime = time;

    public void SetVideoRewardTime(float time = 0) => videoRewardTime = time;
}
