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

    // Voices that have ended, each with the stretch of samples that it read into, for the next sounds: the game starts
    // several effects a second, each read from disk as it plays.
    private readonly Stack<Voice> spareVoices = [];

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
            var voice = spareVoices.TryPop(out var spare) ? spare : new Voice();
            voice.Begin(player, sound, volume, loops, position);
            voices.Add(voice);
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
            spareVoices.Push(voices[i]);
            voices.RemoveAt(i);
        }
    }

    // A playing sound, whose samples are held or read from disk as it plays.
    private sealed class Voice
    {
        // How many samples are read at a time: about a twentieth of a second.
        private const int StretchSamples = 4096;

        private Sound sound = null!;
        private float volume;
        private bool loops;
        private int position;

        // The stretch of samples read from disk that is at hand, from the sample at its start; read on the mixing
        // thread, and kept for the sounds that the voice plays next.
        private short[] stretch = [];
        private int stretchStart,
            stretchCount;

        public AudioPlayer Player { get; private set; } = null!;
        public bool IsStopping { get; set; }
        public float Level { get; private set; }

        public void Begin(AudioPlayer player, Sound sound, float volume, bool loops, int position)
        {
            (Player, this.sound, this.volume, this.loops, this.position) = (player, sound, volume, loops, position);
            (IsStopping, Level, stretchStart, stretchCount) = (false, 1f, 0, 0);
        }

        public void AddTo(Span<float> buffer)
        {
            if (!sound.IsReady)
            {
                Level = IsStopping ? 0f : Level;
                return;
            }
            // One whose file could not be opened is held.
            var file = sound.File;
            var samples = file == null ? sound.Samples : null;
            var count = file?.Count ?? samples!.Length;
            var gain = Player.IsMuted ? 0f : volume * Player.Volume / short.MaxValue;
            for (var i = 0; i < buffer.Length && Level > 0f; i++)
            {
                if (position >= count)
                    (position, Level) = (0, loops ? Level : 0f);
                var sample = samples != null ? samples[position] : From(file!, position);
                position++;
                buffer[i] += sample * gain * Level;
                if (IsStopping)
                    Level -= FadePerSample;
            }
        }

        private short From(SampleFile file, int at)
        {
            if ((uint)(at - stretchStart) >= (uint)stretchCount)
            {
                if (stretch.Length == 0)
                    stretch = new short[StretchSamples];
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
