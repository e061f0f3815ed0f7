/*
 * Advances listed tweens once per call to Advance, and keeps an index by target for killing and
 * queries. Tweens enlist themselves when made or played, and are dropped after a walk in which
 * they stopped playing. The index is separate from that list, so a paused or kept tween can still
 * be found by its target.
 */
namespace Emberdelve.Engine;

/// <summary>Moves the playing tweens. Paused and finished ones are not visited.</summary>
internal sealed class Tweener : RuntimeSystem
{
    private readonly List<Tween> playing = [];
    /// <summary>
    /// Compares by identity, so targets that count as equal do not share tweens.
    /// </summary>
    private readonly Dictionary<object, List<Tween>> byTarget = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<List<Tween>> spareLists = [];

    /// <summary>Tweens of an earlier generation are dead.</summary>
    public int Generation { get; private set; }

    public void Enlist(Tween tween)
    {
        // The flag keeps a tween that is paused and played again within one walk from being
        // listed, and so advanced, twice.
        if (!tween.IsListed)
            playing.Add(tween);
        tween.IsListed = true;
    }

    public void Retarget(Tween tween, object? from, object? to)
    {
        // Drops the key with its last tween, so no empty list stays in the index, and saves the
        // list for another target.
        if (from is not null && byTarget.TryGetValue(from, out var old) && old.Remove(tween) && old.Count == 0)
        {
            byTarget.Remove(from);
            spareLists.Push(old);
        }
        if (to is null)
            return;
        if (!byTarget.TryGetValue(to, out var tweens))
            byTarget[to] = tweens = spareLists.TryPop(out var spare) ? spare : [];
        tweens.Add(tween);
    }

    public bool IsTweening(object target) =>
        byTarget.TryGetValue(target, out var tweens) && tweens.Exists(static tween => tween.IsPlaying);

    public void Kill(object target)
    {
        // Relies on Tween.Kill taking the tween out of the index: the last removal drops the key,
        // which ends the loop.
        while (byTarget.TryGetValue(target, out var tweens))
            tweens[^1].Kill();
    }

    public void KillAll()
    {
        // Kills without a visit to each tween, as IsAlive compares generations. The playing list
        // is swept by the next Advance.
        Generation++;
        byTarget.Clear();
    }

    public void Advance()
    {
        // The count is taken first, so a tween started by a callback gets its first step in the
        // next walk.
        for (int i = 0, count = playing.Count; i < count; i++)
        {
            // Tweens started during the walk go after the first count, so these are all there.
            if (Ahead.CanAsk && i + Ahead.Far < count)
                Ahead.Ask(playing[i + Ahead.Far]);
            var tween = playing[i];
            try
            {
                if (tween.IsPlaying)
                    tween.Advance();
            }
            catch (Exception exception)
            {
                // Killed so that it does not throw again in the next walk; the other tweens go on.
                tween.Kill();
                Log.Exception(exception, $"a tween of {tween.Target}");
            }
        }
        // Clears the flag of each tween it drops, so that a later Play can list it again.
        playing.RemoveAll(static tween => !(tween.IsListed = tween.IsPlaying));
    }
}
