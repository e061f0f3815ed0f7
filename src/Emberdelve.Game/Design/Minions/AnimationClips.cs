namespace Emberdelve.Game;

/// <summary>The frames of one minion kind: as many of <c>minions/KIND-walk-0</c>, <c>-1</c>... as the art has.</summary>
public sealed class AnimationClips
{
    public AnimationClips(MinionIndex minionIndex)
    {
        this.minionIndex = minionIndex;
        (idleClips, walkClips, attackClips) = (Frames("idle"), Frames("walk"), Frames("attack"));
        deadClips = Frames("dead");

        // A minion that comes into sight soon shows all its frames: they are fetched together.
        Sprite[] kin = [.. idleClips.Concat(walkClips).Concat(attackClips).Concat(deadClips).Where(s => !s.IsMissing)];
        foreach (var frame in kin)
            frame.Kin = kin;
    }

    public MinionIndex minionIndex { get; }
    public Sprite[] idleClips { get; }
    public Sprite[] walkClips { get; }
    public Sprite[] attackClips { get; }
    public Sprite[] deadClips { get; }

    public Sprite GetIdleSprite() => idleClips[0];

    public Sprite[] GetIdleClips() => idleClips;

    public int GetIdleLength() => idleClips.Length;

    public int GetWalkLength() => walkClips.Length;

    public int GetAttackLength() => attackClips.Length;

    private Sprite[] Frames(string clip)
    {
        List<Sprite> frames = [Art.Get($"minions/{minionIndex}-{clip}-0")];
        while (Art.TryGet($"minions/{minionIndex}-{clip}-{frames.Count}", out var frame))
            frames.Add(frame);
        return [.. frames];
    }
}
