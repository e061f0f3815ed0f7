using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Emberdelve.Desktop;

/// <summary>
/// Plays the mixer on the audio device. The device's own thread asks for samples as it needs them and mixes them
/// there, so the game's frames never wait on the sound. Without a device the game is silent.
/// </summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    private readonly Mixer mixer;
    private readonly SDL_AudioStream* stream;
    private GCHandle self;

    // Only the device's thread touches it.
    private float[] samples = new float[Sound.SampleRate / 20 * Sound.Channels];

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
        {
            self = GCHandle.Alloc(this);
            stream = SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
                &format,
                &MoreWanted,
                GCHandle.ToIntPtr(self)
            );
        }
        // Voices are kept before the device starts asking for them.
        mixer.HasOutput = stream != null;
        if (mixer.HasOutput && SDL_ResumeAudioStreamDevice(stream))
            return;
        mixer.HasOutput = false;
        mixer.Silence = hasSystem ? Silence.NoDevice : Silence.NoSoundSystem;
        Log.Info($"Playing without sound: {SDL_GetError()}");
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void MoreWanted(nint user, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        if (wantedBytes <= 0 || GCHandle.FromIntPtr(user).Target is not AudioOutput output)
            return;
        var wanted = wantedBytes / sizeof(float);
        wanted -= wanted % Sound.Channels;
        if (output.samples.Length < wanted)
            output.samples = new float[wanted];
        var next = output.samples.AsSpan(0, wanted);
        try
        {
            output.mixer.Mix(next);
        }
        catch (Exception exception)
        {
            // An exception must not cross into the device's thread; the sound goes quiet rather than the game down.
            next.Clear();
            Log.Exception(exception, output);
        }
        fixed (float* data = next)
            SDL_PutAudioStreamData(stream, (nint)data, next.Length * sizeof(float));
    }

    public void Dispose()
    {
        // Destroying the stream waits for a callback under way, so the handle is freed after it.
        SDL_DestroyAudioStream(stream);
        if (self.IsAllocated)
            self.Free();
    }
}
