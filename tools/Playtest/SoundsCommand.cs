/*
 * Writes each clip in SoundBank to a mono 16-bit WAV file and prints its measurements, then
 * measures a crowd of loud clips over the music at two volumes. Run takes the loudest roar as the
 * reference first, since every clip's speaker level is printed relative to it. SoundMeasure and
 * SoundCrowd do the measuring, and the exit code is 1 when any clip has a fault.
 */
using System.CommandLine;
using Rubblewake.Content.Sounds;
using Rubblewake.Engine.Audio;
using Rubblewake.Game.Effects;

namespace Rubblewake.Playtest;

/// <summary>Writes every clip as a WAV file, and prints how each would carry on a laptop's speakers.</summary>
internal static class SoundsCommand
{
    private const int CrowdSize = 10;

    /// <summary>Both sliders on a new save.</summary>
    private const float DefaultVolume = 0.5f;

    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the WAV files go" };
        var command = new Command("sounds", "Write every clip as a WAV file and measure it") { folder };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(folder)));
        return command;
    }

    private static int Run(DirectoryInfo folder)
    {
        folder.Create();
        // The loudest roar becomes 0 dB: with it at -9, a clip at -12 prints as -3. Single throws
        // unless exactly one clip bears each name.
        double loudestRoar = AudioManager.HOWL.Concat(AudioManager.FURY)
            .Select(name => SoundBank.All.Single(clip => clip.Name == name)).Max(Level);
        Console.WriteLine("Below 150 Hz: share of the energy. Speaker: the loudest 100 ms, A-weighted, through a 300 Hz "
            + "high-pass, at its kind's level in the mix, against the loudest roar.");
        int faulty = 0;
        foreach (AudioClip clip in SoundBank.All)
        {
            WriteWave(Path.Combine(folder.FullName, clip.Name + ".wav"), clip.Samples);
            float[] samples = clip.Samples;
            // Only the march is measured as a loop.
            string[] faults = [.. SoundMeasure.Faults(samples, isLoop: clip == Music.March)];
            // Counts clips, not faults: a clip with three faults adds one.
            faulty += faults.Length > 0 ? 1 : 0;
            Console.WriteLine(FormattableString.Invariant(
                $"{clip.Name,-12} {clip.Length,5:F1} s  peak {samples.Max(Math.Abs):F2}  ")
                + FormattableString.Invariant($"below 150 Hz {Percent(samples, 0, SoundMeasure.SubBassHertz),3:F0} %  ")
                + FormattableString.Invariant($"2-8 kHz {Percent(samples, 2000, 8000),4:F1} %  ")
                + FormattableString.Invariant($"speaker {Level(clip) - loudestRoar,6:F1} dB  click {SoundMeasure.SharpestClick(samples),5:F0}")
                + (faults.Length > 0 ? "  FAULT: " + string.Join(", ", faults) : ""));
        }

        foreach (float volume in (float[])[DefaultVolume, 1])
        {
            SoundCrowd crowd = SoundCrowd.Measure(CrowdSize, volume, volume);
            Console.WriteLine(
                FormattableString.Invariant($"{CrowdSize} loudest at once over the music, both volumes {volume:F1}: ")
                + FormattableString.Invariant($"the sum peaks at {crowd.SumPeak:F2}, the limiter turns it down ")
                + FormattableString.Invariant($"by up to {crowd.Limiting:F1} dB to {crowd.OutputPeak:F2}"));
        }

        Console.WriteLine($"{SoundBank.All.Count} clips written, {faulty} with a fault");
        return faulty == 0 ? 0 : 1;
    }

    /// <summary>As the mix plays it, at its kind's level.</summary>
    private static double Level(AudioClip clip) => SoundMeasure.SpeakerLevel(clip.Samples, clip.Kind.Gain);

    private static double Percent(float[] samples, float lowHertz, float highHertz) =>
        100 * SoundMeasure.BandShare(samples, lowHertz, highHertz);

    /// <summary>
    /// Writes a 44-byte header and then the samples. The type of each value sets its width in the
    /// file, two bytes for a short and four for an int, so changing a type here would shift every
    /// field after it.
    /// </summary>
    private static void WriteWave(string path, float[] samples)
    {
        const short Pcm = 1, Channels = 1, Bytes = sizeof(short);
        using var file = new BinaryWriter(File.Create(path));
        // A u8 literal is written as bare bytes, whereas a string would get a length prefix that
        // breaks the header.
        file.Write("RIFF"u8);
        // The size leaves out the first 8 bytes of the file: the other 36 of the header plus the
        // data, so 100 samples give 236.
        file.Write(36 + samples.Length * Bytes);
        file.Write("WAVEfmt "u8);
        file.Write(16);
        file.Write(Pcm);
        file.Write(Channels);
        file.Write(AudioClip.SampleRate);
        file.Write(AudioClip.SampleRate * Bytes);
        file.Write(Bytes);
        // The product is an int, so without the cast this field would take four bytes.
        file.Write((short)(8 * Bytes));
        file.Write("data"u8);
        file.Write(samples.Length * Bytes);
        // Samples must lie within -1 to 1 to fit a short. The cast drops the fraction, so 0.5
        // becomes 16383.
        Array.ForEach(samples, sample => file.Write((short)(sample * short.MaxValue)));
    }
}
