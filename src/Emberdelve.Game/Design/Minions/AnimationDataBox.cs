namespace Emberdelve.Game.Rules;

/// <summary>The frame sets of the minions, each gathered when it is first needed.</summary>
public sealed class AnimationDataBox : Component
{
    private readonly AnimationClips?[] clips = new AnimationClips?[EnumExtensions.Length<MinionIndex>()];

    public static AnimationDataBox Inst { get; private set; } = null!;

    protected override void OnWake() => Inst = this;

    public AnimationClips GetClip(MinionIndex minionIndex) => clips[(int)minionIndex] ??= new(minionIndex);

    public Sprite[] GetIdleClips(MinionIndex minionIndex) => GetClip(minionIndex).idleClips;

    public Sprite GetIdleSprite(MinionIndex minionIndex) => GetClip(minionIndex).GetIdleSprite();
}
