using System.Runtime.InteropServices;
using Solver = nkast.Aether.Physics2D.Dynamics.World;

namespace Emberdelve.Engine;

/// <summary>The live bodies and colliders. The solver only keeps solids apart; triggers and queries are answered here.</summary>
internal sealed class PhysicsWorld : RuntimeSystem
{
    private readonly Solver solver = NewSolver();
    private readonly List<Collider>[] byLayer =
    [
        .. Enumerable.Range(0, LayerMask.LayerCount).Select(_ => new List<Collider>()),
    ];
    private readonly List<Collider> solids = [];
    private readonly List<Collider> triggers = [];
    private readonly List<(Collider Trigger, Collider Other)> entered = [];

    public List<Body> Bodies { get; } = [];

    /// <summary>Holds the finds of one query until it has copied them.</summary>
    public List<Collider> Scratch { get; } = [];

    public void Add(Collider collider)
    {
        byLayer[collider.Layer].Add(collider);
        (collider.IsTrigger ? triggers : solids).Add(collider);
    }

    public void Remove(Collider collider)
    {
        byLayer[collider.Layer].Remove(collider);
        (collider.IsTrigger ? triggers : solids).Remove(collider);
        collider.Solid?.Disable();
    }

    public void Overlap(Outline outline, LayerMask layers, List<Collider> found)
    {
        var bounds = outline.Bounds.Grown(Maths.Epsilon);
        for (var bits = layers.Bits; bits != 0; bits &= bits - 1)
        {
            var layer = int.TrailingZeroCount(bits);
            var colliders = CollectionsMarshal.AsSpan(byLayer[layer]);
            var placed = isReporting ? PlacedBounds(layer) : default;
            for (var i = 0; i < colliders.Length; i++)
            {
                var collider = colliders[i];
                if (bounds.Overlaps(isReporting ? placed[i] : collider.Bounds) && outline.Overlaps(collider.Outline))
                    found.Add(collider);
            }
        }
    }

    // While the triggers look for what they touch nothing moves, so each collider's bounds are read once for all of
    // them rather than once for every trigger whose layers it is on.
    private bool isReporting;
    private int placedLayers;
    private readonly Rect[][] placedBounds =
    [
        .. Enumerable.Range(0, LayerMask.LayerCount).Select(_ => Array.Empty<Rect>()),
    ];

    private ReadOnlySpan<Rect> PlacedBounds(int layer)
    {
        var colliders = CollectionsMarshal.AsSpan(byLayer[layer]);
        if ((placedLayers & 1 << layer) != 0)
            return placedBounds[layer].AsSpan(0, colliders.Length);
        placedLayers |= 1 << layer;
        if (placedBounds[layer].Length < colliders.Length)
            // It holds no reference, so it is made where the collector never copies it.
            placedBounds[layer] = GC.AllocateUninitializedArray<Rect>(
                Math.Max(colliders.Length, 2 * placedBounds[layer].Length),
                pinned: true
            );
        var placed = placedBounds[layer].AsSpan(0, colliders.Length);
        for (var i = 0; i < colliders.Length; i++)
        {
            if (Ahead.CanAsk && i + Ahead.Far < colliders.Length)
                Ahead.Ask(colliders[i + Ahead.Far]);
            if (Ahead.CanAsk && i + Ahead.Near < colliders.Length)
                Ahead.Ask(colliders[i + Ahead.Near].Node);
            placed[i] = colliders[i].Bounds;
        }
        return placed;
    }

    public void Step()
    {
        var i = 0;
        foreach (var body in Bodies)
        {
            AskAhead(Bodies, i++);
            body.BeginStep();
        }
        Solve();
        i = 0;
        foreach (var body in Bodies)
        {
            AskAhead(Bodies, i++);
            body.EndStep();
        }
        ReportContacts();
    }

    /// <summary>Steps are fewer than frames; for drawing, bodies are shown between their last two places.</summary>
    public void Smooth(float fraction)
    {
        var i = 0;
        foreach (var body in Bodies)
        {
            AskAhead(Bodies, i++);
            body.Smooth(fraction);
        }
    }

    public void Unsmooth()
    {
        var i = 0;
        foreach (var body in Bodies)
        {
            AskAhead(Bodies, i++);
            body.Unsmooth();
        }
    }

    // A walk over the bodies waits mostly on their memory and their nodes': both are asked for ahead.
    private static void AskAhead(List<Body> bodies, int i)
    {
        if (!Ahead.CanAsk)
            return;
        var all = CollectionsMarshal.AsSpan(bodies);
        if (i + Ahead.Far < all.Length)
            Ahead.Ask(all[i + Ahead.Far]);
        if (i + Ahead.Near < all.Length)
            Ahead.Ask(all[i + Ahead.Near].Node);
    }

    private static void AskAhead(List<Collider> colliders, int i)
    {
        if (!Ahead.CanAsk)
            return;
        var all = CollectionsMarshal.AsSpan(colliders);
        if (i + Ahead.Far < all.Length)
            Ahead.Ask(all[i + Ahead.Far]);
        if (i + Ahead.Near < all.Length)
        {
            Ahead.Ask(all[i + Ahead.Near].Node);
            Ahead.Ask(all[i + Ahead.Near].Solid);
        }
    }

    // Nothing moves far enough in a step to pass through a wall, so the costly search for the moment of impact is spared.
    private static Solver NewSolver()
    {
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = false;
        return new(default(nkast.Aether.Physics2D.Common.Vector2));
    }

    private void Solve()
    {
        var canAnyBePushed = false;
        var i = 0;
        foreach (var collider in solids)
        {
            AskAhead(solids, i++);
            (collider.Solid ??= new(solver, collider)).BeforeStep();
            canAnyBePushed |= collider.Solid.CanBePushed;
        }
        if (!canAnyBePushed)
            return;
        solver.Step(Time.StepSeconds);
        i = 0;
        foreach (var collider in solids)
        {
            AskAhead(solids, i++);
            collider.Solid!.AfterStep();
        }
    }

    // Contacts are gathered first, because a receiver may kill and spawn colliders.
    private void ReportContacts()
    {
        entered.Clear();
        (isReporting, placedLayers) = (true, 0);
        try
        {
            foreach (var trigger in triggers)
                trigger.FindContacts(entered);
        }
        finally
        {
            isReporting = false;
        }
        foreach (var (trigger, other) in entered)
        {
            try
            {
                if (trigger.IsLive && other.IsLive)
                    trigger.RaiseEntered(other);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, trigger);
            }
        }
    }
}
