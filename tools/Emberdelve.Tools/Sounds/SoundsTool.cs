using System.CommandLine;
using System.Runtime.InteropServices;

namespace Emberdelve.Tools;

public sealed class SoundsTool : ITool
{
    private const float QuietestPeak = 0.05f;
    private const float LoudestPeak = 0.98f;

    // A jump of this much from silence, or across the seam of a loop, is heard as a click.
    private const float LargestEdgeStep = 0.05f;

    public Command CreateCommand()
    {
        var directory = new Argument<string>("DIR");
        var command = new Command("sounds", "Writes every sound as a WAV file; fails on silence or clipping.")
        {
            directory,
        };
        command.SetAction(given => Run(given.GetRequiredValue(directory)));
        return command;
    }

    /// <summary>What is wrong with a sound, if anything.</summary>
    public static string? FaultOf(Sound sound) =>
        Peak(sound) switch
        {
            < QuietestPeak => "is silent",
            > LoudestPeak => "clips",
            _ when Math.Abs(sound.Samples[0] - sound.Samples[^Sound.Channels]) > LargestEdgeStep * short.MaxValue =>
                "clicks at its ends",
            _ => null,
        };

    private static int Run(string directory)
    {
        Directory.CreateDirectory(directory);
        var faults = 0;
        foreach (var (sound, fault) in Sounds.All.AsParallel().AsOrdered().Select(sound => (sound, FaultOf(sound))))
        {
            WriteWave(Path.Combine(directory, $"{sound.Name.Replace('/', '-')}.wav"), sound.Samples);
            Console.WriteLine(
                $"{sound.Name, -32} {sound.Seconds, 6:0.00} s  peak {Peak(sound):0.00}  {fault}".TrimEnd()
            );
            faults += fault is null ? 0 : 1;
        }
        return faults == 0 ? 0 : 1;
    }

    private static float Peak(Sound sound) =>
        sound.Samples.Max(sample => Math.Abs((int)sample)) / (float)short.MaxValue;

    private static void WriteWave(string path, short[] samples)
    {
        const short PlainPcm = 1;
        const short FrameBytes = Sound.Channels * sizeof(short);
        const int FormatBytes = 16;
        const int HeaderBytesAfterSize = 36;

        var data = MemoryMarshal.AsBytes(samples.AsSpan());
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        file.Write(HeaderBytesAfterSize + data.Length);
        file.Write("WAVEfmt "u8);
        file.Write(FormatBytes);
        file.Write(PlainPcm);
        file.Write((short)Sound.Channels);
        file.Write(Sound.SampleRate);
        file.Write(Sound.SampleRate * FrameBytes);
        file.Write(FrameBytes);
        file.Write((short)(8 * sizeof(short)));
        file.Write("data"u8);
        file.Write(data.Length);
        file.Write(data);
    }
}
