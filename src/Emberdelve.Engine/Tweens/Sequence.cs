/*
 * Drives its parts from its own clock. Insert takes a tween away from the tweener, files it by
 * start time and stretches the duration to cover it. Each step then seeks the parts to the
 * sequence's time less their start, first to last, or last to first on the backward pass of a
 * yoyo. Undoing a pass resets the parts so that they can play again.
 */
namespace Emberdelve.Engine;

/// <summary>Tweens and calls on one time line. Add the parts first, then chain the settings of the whole.</summary>
public sealed class Sequence() : Tween(0f)
{
    private readonly List<(float Start, Tween Tween)> parts = [];
    private float lastAppendedAt;

    /// <summary>
    /// The old end becomes the start of the new part, and is remembered for Join.
    /// </summary>
    public Sequence Append(Tween tween) => Insert(lastAppendedAt = Duration, tween);

    /// <summary>Runs beside the part appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastAppendedAt, tween);

    public Sequence Insert(float seconds, Tween tween)
    {
        tween.Nest();
        // Keeps the parts sorted by start; those with the same start stay in the order they were
        // added.
        parts.Insert(parts.FindLastIndex(part => part.Start <= seconds) + 1, (seconds, tween));
        // The length is read here only, so set a part's delay and loops before adding it. An
        // endless part counts as one pass.
        Duration = MathF.Max(Duration, seconds + tween.TotalSeconds);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        // A Join after this runs beside the interval.
        lastAppendedAt = Duration;
        Duration += seconds;
        return this;
    }

    /// <summary>
    /// An empty sequence has no length, so it completes, and makes the call, as soon as its start
    /// is reached.
    /// </summary>
    public Sequence AppendCall(Action call) => Append(new Sequence().OnComplete(call));

    public Sequence InsertCall(float seconds, Action call) => Insert(seconds, new Sequence().OnComplete(call));

    private protected override void Apply(float seconds, int pass)
    {
        if (LoopKind == LoopKind.Yoyo && pass % 2 == 1)
            ApplyBackwards(seconds);
        else
            ApplyForwards(seconds);
    }

    private protected override void Undo()
    {
        // Last to first, so that when several parts move one value, the earliest start value is
        // the one left.
        for (var i = parts.Count - 1; i >= 0; i--)
            parts[i].Tween.Reset();
    }

    // The backward pass of a yoyo starts from finished parts; every other pass starts afresh.
    private protected override void EndPass(int pass)
    {
        if (LoopKind != LoopKind.Yoyo || pass % 2 == 1)
            Undo();
    }

    private void ApplyForwards(float seconds)
    {
        // A part's callback may rewind or kill this sequence, and the parts after it must then
        // stay untouched.
        var epoch = Epoch;
        for (var i = 0; i < parts.Count && epoch == Epoch; i++)
        {
            if (!parts[i].Tween.IsComplete)
                parts[i].Tween.Seek(seconds - parts[i].Start);
        }
    }

    private void ApplyBackwards(float seconds)
    {
        for (var i = parts.Count - 1; i >= 0; i--)
        {
            var (start, tween) = parts[i];
            // For a part from 1 s to 3 s, time 3 and above leaves it finished, 2.5 seeks it to
            // 1.5, and 1 or less resets it. Calls have no length, so they are not made on the way
            // back.
            if (seconds <= start)
                tween.Reset();
            else if (seconds < start + tween.TotalSeconds)
                tween.Seek(seconds - start);
        }
    }
}
