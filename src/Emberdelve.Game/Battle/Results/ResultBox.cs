using Emberdelve.Game.Rules;
using Emberdelve.Game.Screens;

namespace Emberdelve.Game.World;

/// <summary>The middle of the result screen, which differs with the kind of fight.</summary>
public abstract class ResultBox : Widget
{
    protected const float IconSize = 240;

    /// <summary>The prize's icon where the party stands above it.</summary>
    protected const float PrizeSize = 190;

    /// <summary>The party of a fight whose result shows what was fought for beneath it: smaller than in a stage's result.</summary>
    protected static readonly ResultParty.Sizes SmallParty = new(1.6f, new(180, 250), 1, new(115, 165));

    /// <summary>The line under the title.</summary>
    public abstract string Name { get; }

    /// <summary>Who fought, posed as the fight ended.</summary>
    internal abstract ResultParty Party { get; }

    protected static GameManager Game => GameManager.Inst;
    protected static DataManager Player => DataManager.Inst;

    /// <summary>Shows the state before the finale.</summary>
    public abstract void Prepare(bool isClear);

    /// <summary>Plays the finale, once the scores have been counted.</summary>
    public virtual void Finish(bool isClear, Action done) => done();

    /// <summary>Bursts sparks and fireworks from a won fight's title.</summary>
    public static void Celebrate(Box title)
    {
        Burst(UIParticleIndex.SLOT_FORCE_SUCCESS_FIREWORK, title);
        Burst(UIParticleIndex.LEVEL_UP, title);
    }

    protected static void Play(SoundSFXType sound) => SoundManager.Inst.DoSFX(sound);

    protected static void DoNextSound() => Play(SoundSFXType.GACHA_ROLL_TICK);

    protected static void Burst(UIParticleIndex particle, Box at) => UIParticleManager.Inst.SpawnParticle(particle, at);

    /// <summary>Slams a word onto the screen.</summary>
    protected static void Stamp(Label word, float seconds, Action? done = null, float from = 3)
    {
        Tween.Kill(word);
        word.Alpha = 1;
        word.SetScale(from);
        word.ScaleTo(1, seconds).Eased(Ease.OutBounce).OnComplete(done);
    }
}
