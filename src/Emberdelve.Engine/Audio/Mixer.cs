namespace Emberdelve.Engine;

/// <summary>Adds up the playing sounds for the host's audio stream. Without a host they are only announced.</summary>
public sealed class Mixer : RuntimeSystem
{
    private const int MaxVoices = 32;

    // A stopped voice fades over about 5 ms, because cutting it off would click.
    private const float FadePerSample = 1f / (0.005f * Sound.SampleRate * Sound.Channels);

    // Above this level the sum is bent towards full scale instead of clipping.
    private const float Knee = 0.7f;

    // The audio device's thread mixes while the game starts and stops sounds: each holds the voices while it works.
    private readonly List<Voice> voices = [];
    private readonly Lock voicesLock = new();

    // The stretches of samples that voices which have ended read into, for the next ones: the game starts several
    // effects a second, each read from disk as it plays.
    private readonly Stack<short[]> spareStretches = [];

    /// <summary>Raised for every sound that starts, heard or not, with its volume.</summary>
    public event Action<Sound, float>? Started;

    /// <summary>Set by a host that has an audio device and calls <see cref="Mix"/>.</summary>
    public bool HasOutput { get; set; }

    /// <summary>Set by a host that would play sound and has no device, to say why; null otherwise.</summary>
    public Silence? Silence { get; set; }

    /// <summary>Fills a buffer with the next left and right samples, on any thread.</summary>
    public void Mix(Span<float> buffer)
    {
        buffer.Clear();
        lock (voicesLock)
        {
            foreach (var voice in voices)
                voice.AddTo(buffer);
            RemoveVoices(static voice => voice.Level <= 0f);
        }
        foreach (ref var sample in buffer)
        {
            var excess = MathF.Abs(sample) - Knee;
            if (excess > 0f)
                sample = MathF.CopySign(Knee + (1f - Knee) * MathF.Tanh(excess / (1f - Knee)), sample);
        }
    }

    internal void Start(AudioPlayer player, Sound sound, float volume, bool loops, float fromSeconds)
    {
        Started?.Invoke(sound, volume);
        lock (voicesLock)
        {
            if (!loops && (!HasOutput || player.IsMuted || voices.Count >= MaxVoices))
                return;
            if (HasOutput && !sound.IsReady)
                Load(sound);
            var position = (int)(fromSeconds * Sound.SampleRate) * Sound.Channels;
            voices.Add(
                sound.IsRead
                    ? new ReadVoice(player, sound, volume, loops, position, spareStretches)
                    : new Voice(player, sound, volume, loops, position)
            );
        }
    }

    // Apart, so that a start whose sound is ready makes no object to carry it to the thread pool.
    private static void Load(Sound sound) => Task.Run(sound.Load);

    internal bool IsPlaying(AudioPlayer player)
    {
        lock (voicesLock)
            return voices.Exists(voice => voice.Player == player && !voice.IsStopping);
    }

    internal void Stop(AudioPlayer player)
    {
        lock (voicesLock)
        {
            foreach (var voice in voices)
                voice.IsStopping |= voice.Player == player;
            if (!HasOutput)
                RemoveVoices(static voice => voice.IsStopping);
        }
    }

    // Under the voices' lock. The others keep their order, so that the sum is made in the same order as before.
    private void RemoveVoices(Predicate<Voice> ended)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (!ended(voices[i]))
                continue;
            if (voices[i] is ReadVoice { Stretch: { Length: > 0 } stretch })
                spareStretches.Push(stretch);
            voices.RemoveAt(i);
        }
    }

    // A voice of a sound whose samples are held. The game starts several a second, so it carries nothing more.
    private class Voice(AudioPlayer player, Sound sound, float volume, bool loops, int position)
    {
        public AudioPlayer Player => player;
        public bool IsStopping { get; set; }
        public float Level { get; private set; } = 1f;

        public void AddTo(Span<float> buffer)
        {
            if (!sound.IsReady)
            {
                Level = IsStopping ? 0f : Level;
                return;
            }
            // A piece read from disk is read by its own kind of voice; one whose file could not be opened is held.
            var file = sound.File;
            var read = file != null ? (ReadVoice)this : null;
            var samples = file == null ? sound.Samples : null;
            var count = file?.Count ?? samples!.Length;
            var gain = player.IsMuted ? 0f : volume * player.Volume / short.MaxValue;
            for (var i = 0; i < buffer.Length && Level > 0f; i++)
            {
                if (position >= count)
                    (position, Level) = (0, loops ? Level : 0f);
                var sample = samples != null ? samples[position] : read!.From(file!, position);
                position++;
                buffer[i] += sample * gain * Level;
                if (IsStopping)
                    Level -= FadePerSample;
            }
        }
    }

    // A voice of a sound whose samples are read from disk as it plays.
    private sealed class ReadVoice(
        AudioPlayer player,
        Sound sound,
        float volume,
        bool loops,
        int position,
        Stack<short[]> spareStretches
    ) : Voice(player, sound, volume, loops, position)
    {
        // How many samples are read at a time: about a twentieth of a second.
        private const int StretchSamples = 4096;

        // The stretch that is at hand, from the sample at its start; read on the mixing thread.
        private short[] stretch = [];
        private int stretchStart,
            stretchCount;

        /// <summary>What it reads into, given back to the mixer's spares when the voice ends.</summary>
        public short[] Stretch => stretch;

        public short From(SampleFile file, int at)
        {
            if ((uint)(at - stretchStart) >= (uint)stretchCount)
            {
                if (stretch.Length == 0)
                    stretch = spareStretches.TryPop(out var spare) ? spare : new short[StretchSamples];
                stretchStart = at;
                stretchCount = file.Read(at, stretch);
                // What could not be read is heard as silence.
                if (stretchCount == 0)
                    return 0;
            }
            return stretch[at - stretchStart];
        }
    }
}
