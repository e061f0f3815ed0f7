namespace Emberdelve.Engine;

/// <summary>Plays one main sound, and any number of one-shot sounds on top, under one volume and mute switch.</summary>
public sealed class AudioPlayer
{
    private readonly Mixer mixer = Runtime.System<Mixer>();

    /// <summary>What <see cref="Play"/> plays.</summary>
    public Sound? Sound { get; set; }
    public bool Loops { get; set; }
    public float Volume { get; set; } = 1f;
    public bool IsMuted { get; set; }
    public bool IsPlaying => mixer.IsPlaying(this);

    /// <summary>Stops whatever this player plays, and starts its main sound.</summary>
    public void Play(float fromSeconds = 0f)
    {
        Stop();
        if (Sound is not null)
            mixer.Start(this, Sound, 1f, Loops, fromSeconds);
    }

    public void PlayOnce(Sound sound, float volume = 1f) => mixer.Start(this, sound, volume, loops: false, 0f);

    public void Stop() => mixer.Stop(this);
}
