namespace Emberdelve.Engine;

/// <summary>
/// A change over time. It plays from the moment it is made, reads its start value when its delay is over, and is
/// configured by chaining: <c>node.ScaleTo(1f, 0.4f).Eased(Ease.OutBack).Delayed(0.1f)</c>.
/// </summary>
public abstract partial class Tween
{
    /// <summary>The loop count of a tween that never ends.</summary>
    public const int Forever = -1;

    // Frame times add up with a small error, which must not cost a tween an extra frame.
    private const float EndTolerance = 0.00001f;

    private readonly Tweener tweener = Runtime.System<Tweener>();
    private readonly int generation;
    private Action? onStart,
        onUpdate,
        onLoop,
        onComplete;
    private float delay;
    private int loops = 1;
    private double elapsed;
    private int pass;
    private bool hasCaptured,
        isKept,
        isUnscaled,
        isKilled,
        isNested;

    private protected Tween(float duration)
    {
        Duration = MathF.Max(duration, 0f);
        generation = tweener.Generation;
        Play();
    }

    /// <summary>The seconds of one pass, without the delay.</summary>
    public float Duration { get; private protected set; }
    public float TimeScale { get; set; } = 1f;

    /// <summary>False once killed, which a tween that is not <see cref="Kept"/> is when it completes.</summary>
    public bool IsAlive => !isKilled && generation == tweener.Generation;
    public bool IsPlaying => IsAlive && !IsPaused && !IsComplete && !isNested;
    public bool IsComplete { get; private set; }

    internal object? Target { get; private set; }
    internal bool IsListed { get; set; }
    internal bool HasBegun { get; private set; }
    internal float TotalSeconds => delay + Duration * Math.Max(loops, 1);
    private protected Ease Ease { get; private set; } = Ease.OutQuad;
    private protected LoopKind LoopKind { get; private set; }

    /// <summary>Changes when a callback rewinds or kills the tween, so that the step under way can give up.</summary>
    private protected int Epoch { get; private set; }
    private bool IsPaused { get; set; }

    public Tween Eased(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        delay = seconds;
        return this;
    }

    public Tween Looped(int count, LoopKind kind = LoopKind.Restart)
    {
        (loops, LoopKind) = (count, kind);
        return this;
    }

    /// <summary>Runs on even while time is stopped.</summary>
    public Tween Unscaled(bool unscaled = true)
    {
        isUnscaled = unscaled;
        return this;
    }

    /// <summary>Stays alive after completing, to be restarted.</summary>
    public Tween Kept()
    {
        isKept = true;
        return this;
    }

    /// <summary>Names what <see cref="Kill(object)"/> finds it by. It dies with a destroyed node or component.</summary>
    public Tween On(object target)
    {
        tweener.Retarget(this, Target, target);
        Target = target;
        return this;
    }

    public Tween OnStart(Action? call)
    {
        onStart = call;
        return this;
    }

    public Tween OnUpdate(Action? call)
    {
        onUpdate = call;
        return this;
    }

    /// <summary>Called at the end of every pass.</summary>
    public Tween OnLoop(Action? call)
    {
        onLoop = call;
        return this;
    }

    public Tween OnComplete(Action? call)
    {
        onComplete = call;
        return this;
    }

    public Tween Pause()
    {
        IsPaused = true;
        return this;
    }

    public Tween Play()
    {
        IsPaused = false;
        if (IsPlaying)
            tweener.Enlist(this);
        return this;
    }

    /// <summary>Puts the start values back and pauses.</summary>
    public Tween Rewind()
    {
        if (IsAlive)
            Reset();
        IsPaused = true;
        return this;
    }

    public Tween Restart() => Rewind().Play();

    /// <summary>Jumps to the end and runs the completion.</summary>
    public void Complete()
    {
        if (IsAlive && !IsComplete && loops != Forever)
            Seek(TotalSeconds);
    }

    /// <summary>Stops where it is, for good. The completion does not run.</summary>
    public void Kill()
    {
        if (isKilled)
            return;
        isKilled = true;
        Epoch++;
        tweener.Retarget(this, Target, null);
    }

    internal void Advance()
    {
        if (Target is Node { IsDestroyed: true } or Component { IsDestroyed: true })
            Kill();
        else if (isUnscaled || Time.Scale > 0f)
            Seek(elapsed += Time.FrameSeconds * TimeScale);
    }

    /// <summary>Hands the tween over to a sequence, which moves it from now on.</summary>
    internal void Nest()
    {
        (isNested, isKept) = (true, true);
        tweener.Retarget(this, Target, null);
    }

    internal void Reset()
    {
        if (HasBegun)
            Undo();
        (elapsed, pass, HasBegun, IsComplete) = (0, 0, false, false);
        Epoch++;
    }

    internal void Seek(double seconds)
    {
        var time = seconds - delay;
        if (time < -EndTolerance)
            return;
        var epoch = Epoch;
        if (!HasBegun && !Begin(epoch))
            return;

        var hasEnded = loops != Forever && time >= (double)Duration * loops - EndTolerance;
        var lastPass =
            hasEnded ? loops - 1
            : Duration > 0f ? (int)(time / Duration)
            : 0;
        for (; pass < lastPass; pass++)
        {
            ApplyWithinPass(Duration);
            if (!Call(onLoop, epoch))
                return;
            EndPass(pass);
        }
        ApplyWithinPass(hasEnded ? Duration : (float)(time - (double)pass * Duration));
        if (!Call(onUpdate, epoch) || !hasEnded || IsComplete || !Call(onLoop, epoch))
            return;

        IsComplete = true;
        if (Call(onComplete, epoch) && !isKept)
            Kill();
    }

    /// <summary>Reads the start value. Runs once: a replay starts from the same value.</summary>
    private protected virtual void Capture() { }

    private protected abstract void Apply(float seconds, int pass);

    private protected virtual void Undo() => Apply(0f, 0);

    private protected virtual void EndPass(int pass) { }

    private bool Begin(int epoch)
    {
        HasBegun = true;
        if (!Call(onStart, epoch))
            return false;
        if (!hasCaptured)
            Capture();
        hasCaptured = true;
        return true;
    }

    private void ApplyWithinPass(float seconds) =>
        Apply(LoopKind == LoopKind.Yoyo && pass % 2 == 1 ? Duration - seconds : seconds, pass);

    private bool Call(Action? callback, int epoch)
    {
        if (epoch == Epoch && IsAlive)
            callback?.Invoke();
        return epoch == Epoch && IsAlive;
    }
}
