/*
 * Keeps two separate controls over time. The game speed is a factor that callers apply through
 * UpdateTime, FixedTime and GetTweenSpeed, while the holders set Time.Scale to 0 until the last
 * one lets go. Hit-stops wait in a queue and slow only what asks GetTweenSpeed. OnWake sets the
 * shared instance and hooks up quitting and system sleep; OnUpdate drives the second ticker, the
 * autosave and the hit-stops.
 */
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Rules;

/// <summary>The game's clock: its speed, hit-stops, and the holders that stop it altogether.</summary>
public sealed partial class TimeManager : Component
{
    /// <summary>The least time between two accepted hit-stops, in seconds.</summary>
    private const float stuckDelayT = 0.3f;
    private const float stuckSpeed = 0.1f;

    private readonly Queue<float> stuckList = [];
    /// <summary>
    /// A list, not a set, so the same holder can be in it twice and must then be removed twice.
    /// </summary>
    private readonly List<TimeScaleControllFrom> timeScaleLists = [];
    /// <summary>
    /// Time left of the running hit-stop; 0 or less means none is running.
    /// </summary>
    private float currnetStuckT;
    /// <summary>
    /// Time left in which DoTimeStuck ignores requests. It rests at -1.
    /// </summary>
    private float timeStuckDelayT = -1;

    public static TimeManager Inst { get; private set; } = null!;

    public TimeType CurrentTimeType { get; private set; }
    public float timeSpd { get; private set; } = 1;

    public static float GetSpeed(TimeType timeType) =>
        timeType switch
        {
            TimeType.FORTH => 4,
            TimeType.DOUBLE => 2,
            _ => 1,
        };

    public void SetTime(TimeType timeType) => (CurrentTimeType, timeSpd) = (timeType, GetSpeed(timeType));

    public float GetSpeed() => timeSpd;

    /// <summary>This frame's seconds at the game speed.</summary>
    public float UpdateTime() => Time.Delta * timeSpd;

    /// <summary>A physics step's seconds at the game speed.</summary>
    public float FixedTime() => Time.StepSeconds * timeSpd;

    /// <summary>
    /// Tweens drop to a tenth of normal speed during a hit-stop, whatever the chosen speed.
    /// UpdateTime is not slowed, and so can still run the stop out.
    /// </summary>
    public float GetTweenSpeed() => IsTimeStuck() ? stuckSpeed : timeSpd;

    public bool IsTimeStuck() => currnetStuckT > 0;

    public bool IsDelaying() => timeStuckDelayT > 0;

    /// <summary>Queues a hit-stop, unless one was accepted a moment ago.</summary>
    public void DoTimeStuck(float seconds)
    {
        if (IsDelaying())
            return;
        stuckList.Enqueue(seconds);
        timeStuckDelayT = stuckDelayT;
    }

    /// <summary>
    /// Drops hit-stops that are still waiting; one already running plays to its end.
    /// </summary>
    public void DoStartFight() => stuckList.Clear();

    public void AddTimeScaleZero(TimeScaleControllFrom from)
    {
        timeScaleLists.Add(from);
        Time.Scale = 0;
    }

    /// <summary>
    /// Time restarts only with the last holder gone: if SETTING and PAUSE both hold it, removing
    /// PAUSE leaves the scale at 0.
    /// </summary>
    public void RemoveTimeScaleOne(TimeScaleControllFrom from)
    {
        timeScaleLists.Remove(from);
        if (timeScaleLists.Count == 0)
            Time.Scale = 1;
    }

    public bool IsLoadingScene() => Scenes.ActiveName == EmberdelveGame.LoadingScene;

    public bool IsMainScene() => Scenes.ActiveName == EmberdelveGame.MainSceneName;

    protected override void OnWake()
    {
        Inst = this;
        // Quitting goes through this save first, and the save may withdraw the quit when it fails.
        Runtime.Current.BeforeQuit(SaveAndSignOutAsync);
        Runtime.Current.Slept += OnSlept;
    }

    protected override void OnUpdate()
    {
        if (IsPlaying)
        {
            MainUIManager.Inst.internetLoadingPanel.DoCheckOnline();
            // Comes before the autosave check, so that a save starting in this frame follows the
            // second's changes.
            AdvanceTicker();
            AutoSaveCheck();
        }
        if (!IsLoadingScene())
            AdvanceHitStop();
    }

    private void AdvanceHitStop()
    {
        // Runs at the game speed, so at double speed the 0.3 seconds pass in 0.15.
        timeStuckDelayT = IsDelaying() ? timeStuckDelayT - UpdateTime() : -1;
        // Hit-stops play one after another: the next leaves the queue only once the last has run
        // out, and its time starts to fall on the following update.
        if (IsTimeStuck())
            currnetStuckT -= UpdateTime();
        else if (stuckList.TryDequeue(out var next))
            currnetStuckT = next;
    }
}
