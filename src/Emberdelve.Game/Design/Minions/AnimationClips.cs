namespace Emberdelve.Game;

/// <summary>The frames of one minion kind: as many of <c>minions/KIND-walk-0</c>, <c>-1</c>... as the art has.</summary>
public sealed class AnimationClips(MinionIndex minionIndex)
{
    public MinionIndex minionIndex { get; } = minionIndex;
    public Sprite[] idleClips { get; } = Frames(minionIndex, "idle");
    public Sprite[] walkClips { get; } = Frames(minionIndex, "walk");
    public Sprite[] attackClips { get; } = Frames(minionIndex, "attack");
    public Sprite[] deadClips { get; } = Frames(minionIndex, "dead");

    public Sprite GetIdleSprite() => idleClips[0];

    public Sprite[] GetIdleClips() => idleClips;

    public int GetIdleLength() => idleClips.Length;

    public int GetWalkLength() => walkClips.Length;

    public int GetAttackLength() => attackClips.Length;

    private static Sprite[] Frames(MinionIndex kind, string clip)
    {
        List<Sprite> frames = [Art.Get($"minions/{kind}-{clip}-0")];
        while (Art.TryGet($"minions/{kind}-{clip}-{frames.Count}", out var frame))
            frames.Add(frame);
        return [.. frames];
    }
}
