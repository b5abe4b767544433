using System.CommandLine;
using Rubblewake.Content.Sounds;
using Rubblewake.Engine.Audio;

namespace Rubblewake.Playtest;

/// <summary>Writes every clip as a WAV file, and prints how loud each is.</summary>
internal static class SoundsCommand
{
    private const int CrowdSize = 10;

    /// <summary>Both sliders on a new save.</summary>
    private const float DefaultVolume = 0.5f;

    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the WAV files go" };
        var command = new Command("sounds", "Write every clip as a WAV file") { folder };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(folder)));
        return command;
    }

    private static int Run(DirectoryInfo folder)
    {
        folder.Create();
        int faulty = 0;
        foreach (AudioClip clip in SoundBank.All)
        {
            WriteWave(Path.Combine(folder.FullName, clip.Name + ".wav"), clip.Samples);
            float peak = clip.Samples.Max(Math.Abs);
            float level = 10 * MathF.Log10(clip.Samples.Average(sample => sample * sample));
            faulty += peak is > 0 and < 1 ? 0 : 1;
            Console.WriteLine(FormattableString.Invariant(
                $"{clip.Name,-12} {clip.Length,5:F1} s  peak {peak:F2}  {level:F0} dB"));
        }

        foreach (float volume in (float[])[DefaultVolume, 1])
        {
            SoundCrowd crowd = SoundCrowd.Measure(CrowdSize, volume, volume);
            Console.WriteLine(
                FormattableString.Invariant($"{CrowdSize} loudest at once over the music, both volumes {volume:F1}: ")
                + FormattableString.Invariant($"the sum peaks at {crowd.SumPeak:F2}, the limiter turns it down ")
                + FormattableString.Invariant($"by up to {crowd.Limiting:F1} dB to {crowd.OutputPeak:F2}"));
        }

        Console.WriteLine($"{SoundBank.All.Count} clips written, {faulty} silent or clipped");
        return faulty == 0 ? 0 : 1;
    }

    private static void WriteWave(string path, float[] samples)
    {
        const short Pcm = 1, Channels = 1, Bytes = sizeof(short);
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        file.Write(36 + samples.Length * Bytes);
        file.Write("WAVEfmt "u8);
        file.Write(16);
        file.Write(Pcm);
        file.Write(Channels);
        file.Write(AudioClip.SampleRate);
        file.Write(AudioClip.SampleRate * Bytes);
        file.Write(Bytes);
        file.Write((short)(8 * Bytes));
        file.Write("data"u8);
        file.Write(samples.Length * Bytes);
        Array.ForEach(samples, sample => file.Write((short)(sample * short.MaxValue)));
    }
}
