namespace Emberdelve.Engine;

/// <summary>Plays the states of an <see cref="AnimationSet"/> on the nodes at and below its own.</summary>
public sealed class Animator(AnimationSet set) : Component
{
    private readonly Dictionary<string, float> parameters = [];

    // The current state's speed parameter, read every frame, is kept beside its name and follows each setting of it.
    private string? speedName;
    private float speed;
    private readonly RigBinding rig = new();
    private AnimationState? state;
    private Clip? clip;
    private float time;
    private int nextEvent;

    // Seconds that the drawn pose stays as it is while the clip's time, and its events, run on.
    private float holdLeft;

    // Changes with every state entered, so that an event's receiver can leave the state under our feet.
    private int entry;

    public Animator(string setName)
        : this(AnimationSet.Get(setName)) { }

    /// <summary>Raised once for each event, in order, even when one frame passes several.</summary>
    public event Action<AnimationEvent>? EventRaised;

    public AnimationSet Set => set;
    public float Speed { get; set; } = 1f;

    /// <summary>The current state. Hiding the node returns it to the set's first.</summary>
    public string State { get; private set; } = set.Start;

    /// <summary>How far the current pass of the clip has come, from 0 to 1.</summary>
    public float Progress => clip is null ? 0f : time / clip.Length;

    /// <summary>Whether the drawn pose is held (<see cref="Hold"/>).</summary>
    public bool IsHeld => holdLeft > 0f;

    /// <summary>
    /// Keeps the pose drawn as it is for a moment, as when a blow lands hard, while the clip's time and its events run
    /// on as ever; then the pose catches up with the clip. Entering another state ends the hold.
    /// </summary>
    public void Hold(float seconds) => holdLeft = MathF.Max(holdLeft, seconds);

    /// <summary>Seconds of the current clip's own time that have passed in this pass.</summary>
    public float ClipTime => time;

    /// <summary>When, in the current clip's own seconds, its first event of that name comes; null if it has none.</summary>
    public float? EventTime(string eventName)
    {
        foreach (var raised in clip?.Events ?? [])
        {
            if (raised.Name == eventName)
                return raised.Time;
        }
        return null;
    }

    public float GetFloat(string name) => parameters.GetValueOrDefault(name);

    public void SetFloat(string name, float value)
    {
        parameters[name] = value;
        if (name == speedName)
            speed = value;
    }

    /// <summary>Gives tracks of that name somewhere to write: a frame number, an opacity. Bind before playing.</summary>
    /// <param name="rest">The value to go back to when the next clip has no such track.</param>
    public void Bind(string channel, Action<float> write, float? rest = null) => rig.Bind(channel, write, rest);

    /// <summary>Enters a state, unless it is the current one.</summary>
    public void Play(string name)
    {
        if (name != State)
            Restart(name);
    }

    /// <summary>Enters a state at its start, at once. Events still to come in the state it leaves are dropped.</summary>
    public void Restart(string name)
    {
        state =
            set.States.GetValueOrDefault(name) ?? throw new ArgumentException($"{Node.Path} has no state \"{name}\".");
        clip = set.Clips[state.Clip.Choose(this)];
        (State, time, nextEvent, holdLeft) = (name, 0f, 0, 0f);
        entry++;
        rig.Switch(Node, clip);
        rig.Pose(0f);
    }

    /// <summary>Holds one moment of a clip, with no events: for contact sheets.</summary>
    public void Pose(string clipName, float seconds)
    {
        Enabled = false;
        rig.Switch(Node, set.Clips[clipName]);
        rig.Pose(seconds);
    }

    protected override void OnHide()
    {
        (State, state, clip) = (set.Start, null, null);
        entry++;
    }

    internal override void OnAnimate()
    {
        if (state is null)
            Restart(State);
        var stateSpeed = state!.Speed is null ? 1f : SpeedOf(state.Speed);
        var seconds = Time.Delta * Speed * stateSpeed;
        var wasHeld = IsHeld;
        holdLeft = MathF.Max(0f, holdLeft - Time.Delta);
        if (seconds > 0f)
            Advance(clip!, seconds);
        else if (wasHeld && !IsHeld)
            rig.Pose(time);
    }

    // One that was never set counts as 1.
    private float SpeedOf(string name)
    {
        if (!ReferenceEquals(name, speedName))
            (speedName, speed) = (name, parameters.GetValueOrDefault(name, 1f));
        return speed;
    }

    private void Advance(Clip playing, float seconds)
    {
        var entered = entry;
        for (var until = time + seconds; ; until -= playing.Length)
        {
            time = MathF.Min(until, playing.Length);
            if (!IsHeld)
                rig.Pose(time);
            while (nextEvent < playing.Events.Length && playing.Events[nextEvent].Time <= time)
            {
                EventRaised?.Invoke(playing.Events[nextEvent++]);
                if (entry != entered)
                    return;
            }
            if (until < playing.Length || !playing.Loop)
                break;
            nextEvent = 0;
        }
        if (time >= playing.Length && state!.Next is { } next)
            Restart(next);
    }
}
