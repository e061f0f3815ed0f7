using SDL;
using static SDL.SDL3;

namespace Emberdelve.Desktop;

/// <summary>Keeps the audio device a little ahead of the game. Without a device the game is silent.</summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    // Enough to play through a few slow frames, and too little to hear as a delay.
    private const int MillisecondsAhead = 70;

    private readonly float[] samples = new float[Sound.SampleRate * MillisecondsAhead / 1000 * Sound.Channels];
    private readonly Mixer mixer;
    private readonly SDL_AudioStream* stream;

    public AudioOutput(Mixer mixer)
    {
        this.mixer = mixer;
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = Sound.Channels,
            freq = Sound.SampleRate,
        };

        // Trying ALSA on a machine with no sound card fills the terminal with its complaints.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        var hasSystem = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        if (hasSystem)
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
        mixer.HasOutput = stream != null && SDL_ResumeAudioStreamDevice(stream);
        if (mixer.HasOutput)
            return;
        mixer.Silence = hasSystem ? Silence.NoDevice : Silence.NoSoundSystem;
        Log.Info($"Playing without sound: {SDL_GetError()}");
    }

    public void Feed()
    {
        if (!mixer.HasOutput)
            return;
        var wanted = samples.Length - SDL_GetAudioStreamQueued(stream) / sizeof(float);
        var next = samples.AsSpan(0, Math.Clamp(wanted - wanted % Sound.Channels, 0, samples.Length));
        mixer.Mix(next);
        fixed (float* data = samples)
            SDL_PutAudioStreamData(stream, (nint)data, next.Length * sizeof(float));
    }

    public void Dispose() => SDL_DestroyAudioStream(stream);
}
