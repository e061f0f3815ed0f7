/*
 * Defines the "sounds" command, which writes the game's sounds as WAV files and checks them for
 * faults. Run analyses the sounds in parallel through FaultOf, then writes and prints them one at
 * a time, and returns 1 if any had a fault. FaultOf tests the peak first, then the edges, then the
 * loudness across a loop's seam, and reports only the first fault it meets.
 */
using System.CommandLine;
using System.Runtime.InteropServices;
using Emberdelve.Desktop;

namespace Emberdelve.Tools;

public sealed class SoundsTool : ITool
{
    /// <summary>
    /// Peaks are fractions of the largest 16-bit sample, 32,767.
    /// </summary>
    private const float QuietestPeak = 0.05f;
    private const float LoudestPeak = 0.98f;

    // A jump of this much from silence, or across the seam of a loop, is heard as a click.
    private const float LargestEdgeStep = 0.05f;

    // Loudness over a few seconds, as a listener judges a change in music, may not step across a loop's seam.
    private const float SeamWindowSeconds = 3f;
    private const float LargestSeamStepDecibels = 1f;

    public Command CreateCommand()
    {
        var directory = new Argument<string>("DIR").Refusing(OptionRules.NotAFolder);
        var command = new Command(
            "sounds",
            "Writes every sound as a WAV file; fails on silence, clipping, a click or a step at a loop's seam."
        )
        {
            directory,
        };
        command.SetAction(given => Run(given.GetRequiredValue(directory)));
        return command;
    }

    /// <summary>What is wrong with a sound, if anything.</summary>
    public static string? FaultOf(Sound sound)
    {
        var samples = sound.Samples;
        var peak = Peak(sound);
        if (peak < QuietestPeak)
            return "is silent";
        if (peak > LoudestPeak)
            return "clips";
        // Samples are interleaved, so the index from the end finds the last frame's first channel;
        // the edges are judged on that channel alone.
        var (first, last) = (samples[0] / (float)short.MaxValue, samples[^Sound.Channels] / (float)short.MaxValue);
        // A loop's end runs into its start, so the two are compared with each other; a sound
        // played once is compared with silence. The limit of 0.05 is about 1,638 in sample units.
        if (sound.Loops ? Math.Abs(first - last) > LargestEdgeStep : Math.Abs(first) > LargestEdgeStep)
            return "clicks at its start";
        if (!sound.Loops && Math.Abs(last) > LargestEdgeStep)
            return "clicks at its end";
        if (sound.Loops && SeamStep(samples) is var step && Math.Abs(step) > LargestSeamStepDecibels)
            return $"steps {step:0.0} dB at its seam";
        return null;
    }

    /// <summary>
    /// How much louder, in decibels, the start of a loop is than its end, over <see cref="SeamWindowSeconds"/> on
    /// each side.
    /// </summary>
    public static float SeamStep(short[] samples)
    {
        // Capped at half the samples, so that the two windows of a short loop do not overlap.
        var window = Math.Min((int)(SeamWindowSeconds * Sound.SampleRate) * Sound.Channels, samples.Length / 2);
        // Above zero when the start is louder: twice the power gives about 3 dB, and the limit of
        // 1 dB is a ratio of about 1.26.
        return 10f * MathF.Log10(Power(samples.AsSpan(0, window)) / Power(samples.AsSpan(samples.Length - window)));
    }

    private static float Power(ReadOnlySpan<short> samples)
    {
        var sum = 0.0;
        foreach (var sample in samples)
            sum += (double)sample * sample;
        // The tiny addition keeps the division and the logarithm finite: two silent windows give a
        // ratio of 1, so 0 dB.
        return (float)(sum / samples.Length) + float.Epsilon;
    }

    private static int Run(string directory)
    {
        Directory.CreateDirectory(directory);
        var faults = 0;
        // AsOrdered keeps the report in the order of Sounds.All although the checks run side by
        // side.
        foreach (var (sound, fault) in Sounds.All.AsParallel().AsOrdered().Select(sound => (sound, FaultOf(sound))))
        {
            // A slash in a name would point into a subfolder, so it becomes a hyphen.
            WriteWave(Path.Combine(directory, $"{sound.Name.Replace('/', '-')}.wav"), sound.Samples);
            var seam = sound.Loops ? $"  seam {SeamStep(sound.Samples):+0.0;-0.0} dB" : "";
            Console.WriteLine(
                $"{sound.Name, -32} {sound.Seconds, 6:0.00} s  peak {Peak(sound):0.00}{seam}  {fault}".TrimEnd()
            );
            faults += fault is null ? 0 : 1;
        }
        return faults == 0 ? 0 : 1;
    }

    /// <summary>
    /// Widened to int because Math.Abs throws on the short value -32,768.
    /// </summary>
    private static float Peak(Sound sound) =>
        sound.Samples.Max(sample => Math.Abs((int)sample)) / (float)short.MaxValue;

    private static void WriteWave(string path, short[] samples)
    {
        const short PlainPcm = 1;
        const short FrameBytes = Sound.Channels * sizeof(short);
        const int FormatBytes = 16;
        // Counts what follows the size field apart from the samples: 4 bytes for "WAVE", 24 for
        // the format chunk and 8 for the data chunk's header.
        const int HeaderBytesAfterSize = 36;

        var data = MemoryMarshal.AsBytes(samples.AsSpan());
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        file.Write(HeaderBytesAfterSize + data.Length);
        file.Write("WAVEfmt "u8);
        file.Write(FormatBytes);
        file.Write(PlainPcm);
        // The type passed to Write sets the field's width, two bytes for a short and four for an
        // int, so the casts are part of the format.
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
