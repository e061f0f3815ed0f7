/*
 * Plays the music on one looping player and the effects on three others, with clip names and
 * effect volumes read from the data file. OnWake publishes the instance and restores the stored
 * mutes, and OnStart begins the town music. General and skill effects play at once, whereas hits
 * wait in two queues that OnUpdate drains. Deaths have a player of their own, where a new one cuts
 * off the last. The mute switches change the players first and then store the resulting state.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game;

/// <summary>Plays all music and sound effects, and remembers which of the two the player has muted.</summary>
public sealed class SoundManager : Component
{
    private const string File = "data/sounds.json";
    private const string bgmMuteStr = "BGMmuted";
    private const string sfxMuteStr = "SFXmuted";
    private const float TownVolume = 0.3f;
    private const float FightVolume = 0.2f;
    private const float RockVolume = 1;
    private const float MonsterVolume = 0.5f;

    private readonly Data data = Content.Read<Data>(File);
    private readonly AudioPlayer bgmSource = new() { Loops = true };
    private readonly AudioPlayer sfxSource = new();
    private readonly AudioPlayer rockHitSource = new();
    private readonly AudioPlayer rockDeadSource = new();
    private readonly HitQueue rockHits;
    private readonly HitQueue monsterHits;

    /// <summary>
    /// The queues are built here because their callbacks use instance fields, which a field
    /// initializer cannot refer to.
    /// </summary>
    public SoundManager()
    {
        rockHits = new(() => PlayOneOf(data.rockHitSources, rockHitSource, RockVolume));
        // Monster hits share the player of the rock hits; the clips and the volume are what
        // differ.
        monsterHits = new(() => PlayOneOf(data.monsterHitSource, rockHitSource, MonsterVolume));
    }

    /// <summary>
    /// Null until OnWake has run, so callers must not use it earlier.
    /// </summary>
    public static SoundManager Inst { get; private set; } = null!;

    /// <summary>The music that is playing.</summary>
    public SoundBGMType tempBGMType { get; private set; }
    public bool BGMmuted => bgmSource.IsMuted;
    /// <summary>
    /// One player answers for the three effect players, because MuteEffects sets them together.
    /// </summary>
    public bool SFXmuted => sfxSource.IsMuted;

    /// <summary>Every sound that the data asks for.</summary>
    public IEnumerable<string> ClipNames =>
        [
            .. data.bgmClips.Values,
            .. data
                .sfxClips.Values.Concat(data.skillStartClips.Values)
                .Concat(data.skillEffectClips.Values)
                .Select(effect => effect.clip),
            .. data.rockHitSources,
            .. data.rockDeadSources,
            .. data.monsterHitSource,
            .. data.monsterDeadSource,
        ];

    protected override void OnWake()
    {
        Inst = this;
        DesignCheck.Covers(data.bgmClips.Keys, File, nameof(data.bgmClips));
        bgmSource.IsMuted = Settings.GetFlag(bgmMuteStr);
        MuteEffects(Settings.GetFlag(sfxMuteStr));
    }

    /// <summary>
    /// Calls PlayMusic and not DoBGM: tempBGMType starts as TOWN, the enum's zero value, so DoBGM
    /// would take the town music as playing already and do nothing.
    /// </summary>
    protected override void OnStart() => PlayMusic(SoundBGMType.TOWN);

    protected override void OnUpdate()
    {
        // Real time, so that the sounds of a last blow do not wait out a pause.
        rockHits.Advance(Time.FrameSeconds);
        monsterHits.Advance(Time.FrameSeconds);
    }

    /// <summary>
    /// A type without an entry in the data yields null, which Play ignores, so it is silent and
    /// does not throw.
    /// </summary>
    public void DoSFX(SoundSFXType type) => Play(data.sfxClips.GetValueOrDefault(type));

    public void DoSkillStart(SkillIndex skill) => Play(data.skillStartClips.GetValueOrDefault(skill));

    public void DoSkillEffect(SkillIndex skill) => Play(data.skillEffectClips.GetValueOrDefault(skill));

    /// <summary>Changes the music; the piece that is playing already is not restarted.</summary>
    public void DoBGM(SoundBGMType type)
    {
        if (type != tempBGMType)
            PlayMusic(type);
    }

    /// <summary>Switches the music off, or on again.</summary>
    public void SetBGMMute()
    {
        // BGMmuted reads the player itself, so the next line stores the state after the switch.
        bgmSource.IsMuted = !BGMmuted;
        Settings.Set(bgmMuteStr, BGMmuted);
    }

    /// <summary>Switches the effects off, or on again.</summary>
    public void SetMute()
    {
        MuteEffects(!SFXmuted);
        Settings.Set(sfxMuteStr, SFXmuted);
    }

    /// <summary>
    /// Only queues the hit; OnUpdate plays it. Ten hits in one frame leave seven waiting, and the
    /// first sounds at the next Advance, because adding to an empty queue clears the wait.
    /// </summary>
    public void DoRockHit() => rockHits.Add();

    public void DoEnemyHit() => monsterHits.Add();

    /// <summary>
    /// Holds back hits that are already waiting by another 0.05 seconds. On an empty queue it has
    /// no effect, since the next hit clears the wait.
    /// </summary>
    public void ResetBlockHitTime() => rockHits.ResetWait();

    public void ResetEnemyHitTime() => monsterHits.ResetWait();

    public void DoRockDead() => PlayDeath(data.rockDeadSources, RockVolume);

    public void DoEnemyDead() => PlayDeath(data.monsterDeadSource, MonsterVolume);

    /// <summary>
    /// The indexer throws for a type that the data lacks, unlike the lookups behind the Do methods
    /// for effects.
    /// </summary>
    public Sound GetBGMClip(SoundBGMType type) => Sounds.Get(data.bgmClips[type]);

    public Sound GetSFXClip(SoundSFXType type) => Sounds.Get(data.sfxClips[type].clip);

    public Sound GetSkillClip(SkillIndex skill) => Sounds.Get(data.skillStartClips[skill].clip);

    public Sound GetSkillImpact(SkillIndex skill) => Sounds.Get(data.skillEffectClips[skill].clip);

    private void PlayMusic(SoundBGMType type)
    {
        tempBGMType = type;
        bgmSource.Stop();
        // Whatever is not TOWN gets the fight volume, which would include a type added later.
        bgmSource.Volume = type == SoundBGMType.TOWN ? TownVolume : FightVolume;
        bgmSource.Sound = GetBGMClip(type);
        bgmSource.Play();
    }

    private void Play(Effect? effect)
    {
        if (effect is not null)
            sfxSource.PlayOnce(Sounds.Get(effect.clip), effect.volume);
    }

    private void PlayDeath(string[] clips, float volume)
    {
        // Rocks and monsters share this player, so the death of either silences the one before.
        rockDeadSource.Stop();
        PlayOneOf(clips, rockDeadSource, volume);
    }

    private void MuteEffects(bool muted) => sfxSource.IsMuted = rockHitSource.IsMuted = rockDeadSource.IsMuted = muted;

    private static void PlayOneOf(string[] clips, AudioPlayer source, float volume) =>
        source.PlayOnce(Sounds.Get(Chance.Pick(clips)), volume);

    private sealed record Effect(string clip, float volume);

    private sealed record Data(
        Dictionary<SoundBGMType, string> bgmClips,
        Dictionary<SoundSFXType, Effect> sfxClips,
        Dictionary<SkillIndex, Effect> skillStartClips,
        Dictionary<SkillIndex, Effect> skillEffectClips,
        string[] rockHitSources,
        string[] rockDeadSources,
        string[] monsterHitSource,
        string[] monsterDeadSource
    );
}
