using System.Collections.Concurrent;
using System.Reflection;

namespace Emberdelve.Engine;

/// <summary>Keeps, for each phase of the frame, the live components that take part in it.</summary>
internal sealed class ComponentLoop
{
    private static readonly (FramePhases Phase, string Hook)[] Hooks =
    [
        (FramePhases.Step, "OnStep"),
        (FramePhases.Update, "OnUpdate"),
        (FramePhases.Animate, nameof(Component.OnAnimate)),
        (FramePhases.LateUpdate, "OnLateUpdate"),
    ];

    private static readonly ConcurrentDictionary<Type, FramePhases> PhasesByType = [];

    private readonly List<Component>[] lists = [.. Hooks.Select(_ => new List<Component>())];
    private readonly Queue<Component> waitingToStart = [];
    private List<Component>? built;

    public bool IsBuildingScene => built is not null;

    /// <summary>Builds with waking held back, then wakes in the order of adding, then starts.</summary>
    public void BuildScene(Action build)
    {
        var added = built = [];
        try
        {
            build();
        }
        finally
        {
            built = null;
        }
        foreach (var component in added)
            component.RefreshLive();
        StartWaiting();
    }

    public void Added(Component component) => built?.Add(component);

    public void Enlist(Component component, bool needsStart)
    {
        if (needsStart)
            waitingToStart.Enqueue(component);
        var missing = PhasesByType.GetOrAdd(component.GetType(), OverriddenPhases) & ~component.Listed;
        component.Listed |= missing;
        for (var i = 0; missing != FramePhases.None && i < Hooks.Length; i++)
        {
            if ((missing & Hooks[i].Phase) != 0)
                lists[i].Add(component);
        }
    }

    public void StartWaiting()
    {
        while (waitingToStart.TryDequeue(out var component))
            component.StartOnce();
    }

    /// <summary>Makes room for this many components in each phase, so that its list does not grow while they show.</summary>
    public void MakeRoom(int components)
    {
        foreach (var list in lists)
            list.EnsureCapacity(components);
    }

    /// <summary>Runs one phase. Components shown during it wait for the next; hidden ones leave the list.</summary>
    public void Run(FramePhases phase)
    {
        StartWaiting();
        var list = lists[int.Log2((int)phase)];
        var count = list.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            // Those shown during the phase go after the first count, so these are all there.
            if (Ahead.CanAsk)
            {
                if (i + Ahead.Far < count)
                    Ahead.Ask(list[i + Ahead.Far]);
                if (i + Ahead.Near < count)
                    Ahead.Ask(list[i + Ahead.Near].Node);
            }
            var component = list[i];
            if (!component.IsLive)
            {
                component.Listed &= ~phase;
                continue;
            }
            // Most stay where they are, and storing one onto itself still pays the array's type check.
            if (kept != i)
                list[kept] = component;
            kept++;
            try
            {
                component.RunPhase(phase);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, component);
            }
        }
        list.RemoveRange(kept, count - kept);
    }

    private static FramePhases OverriddenPhases(Type type) =>
        Hooks
            .Where(hook =>
                type.GetMethod(
                    hook.Hook,
                    BindingFlags.Instance | BindingFlags.NonPublic,
                    Type.EmptyTypes
                )!.DeclaringType != typeof(Component)
            )
            .Aggregate(FramePhases.None, (phases, hook) => phases | hook.Phase);
}
