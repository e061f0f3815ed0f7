namespace Emberdelve.Engine;

/// <summary>
/// Behaviour held by a <see cref="Engine.Node"/>. Only overridden hooks are ever called, and only while the
/// component <see cref="IsLive"/>, so hidden things cost nothing.
/// </summary>
public abstract partial class Component
{
    private bool enabled = true;
    private bool hasStarted;

    protected Component() =>
        DrawRole = this switch
        {
            Renderer => DrawRole.Renderer,
            SortingGroup => DrawRole.Group,
            ScreenLayer => DrawRole.Layer,
            _ => DrawRole.None,
        };

    /// <summary>What the drawing makes of this component, known once so that a frame's walk of the tree need not ask.</summary>
    internal DrawRole DrawRole { get; }

    public Node Node { get; private set; } = null!;
    public bool IsAwake { get; private set; }
    public bool IsDestroyed => Node is { IsDestroyed: true };
    public bool IsShown => Node.IsShown;

    /// <summary>Awake, enabled and on a shown node.</summary>
    public bool IsLive { get; private set; }

    /// <summary>Switches this component alone. Its routines go on.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (Node is null)
                return;
            if (DrawRole != DrawRole.None)
                Node.MarkDrawnStale();
            RefreshLive();
        }
    }

    /// <summary>The frame phases whose lists hold this component at the moment.</summary>
    internal FramePhases Listed { get; set; }

    /// <summary>Wakes a component that has been hidden so far. Does nothing the second time.</summary>
    public void EnsureAwake()
    {
        if (IsAwake)
            return;
        IsAwake = true;
        Guarded(static component => component.OnWake());
    }

    /// <summary>Runs when the component is added to its node, shown or not: the place to build children.</summary>
    protected virtual void OnAttach() { }

    /// <summary>Runs once, when first shown or first used.</summary>
    protected virtual void OnWake() { }

    /// <summary>Runs once, before the first update, after everything built with this component has woken.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnShow() { }

    protected virtual void OnHide() { }

    /// <summary>Runs once per physics step, before the bodies move.</summary>
    protected virtual void OnStep() { }

    protected virtual void OnUpdate() { }

    /// <summary>Runs once per frame, after animators and tweens.</summary>
    protected virtual void OnLateUpdate() { }

    /// <summary>Runs for a component that has woken, when its node is destroyed or its scene ends.</summary>
    protected virtual void OnDestroy() { }

    internal virtual void OnAnimate() { }

    internal void Attach(Node node)
    {
        if (Node is not null)
            throw new InvalidOperationException($"{GetType().Name} already belongs to {Node.Path}.");
        Node = node;
        Runtime.Current.Loop.Added(this);
        OnAttach();
        RefreshLive();
    }

    internal void WakeOnUse()
    {
        if (!IsAwake && !Runtime.Current.Loop.IsBuildingScene)
            EnsureAwake();
    }

    internal void RefreshLive()
    {
        if (!Node.IsShown)
            StopRoutines();
        else if (!IsAwake && Runtime.Current.Loop.IsBuildingScene)
            return;
        else
            EnsureAwake();

        var live = enabled && Node.IsShown;
        if (live == IsLive)
            return;
        IsLive = live;
        if (live)
            Runtime.Current.Loop.Enlist(this, needsStart: !hasStarted);
        Guarded(live ? static component => component.OnShow() : static component => component.OnHide());
    }

    internal void StartOnce()
    {
        if (hasStarted || !IsLive)
            return;
        hasStarted = true;
        Guarded(static component => component.OnStart());
    }

    internal void RunPhase(FramePhases phase)
    {
        StartOnce();
        if (!IsLive)
            return;
        switch (phase)
        {
            case FramePhases.Step:
                OnStep();
                break;
            case FramePhases.Update:
                OnUpdate();
                break;
            case FramePhases.Animate:
                OnAnimate();
                break;
            case FramePhases.LateUpdate:
                OnLateUpdate();
                break;
        }
    }

    internal void Destroyed()
    {
        if (IsAwake)
            Guarded(static component => component.OnDestroy());
    }

    private void Guarded(Action<Component> hook)
    {
        try
        {
            hook(this);
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            Log.Exception(exception, this);
        }
    }

    public override string ToString() => $"{GetType().Name} on {Node?.Path}";
}
