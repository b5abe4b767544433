using System.Globalization;
using Rubblewake.Engine.Audio;
using Rubblewake.Game.Effects;

namespace Rubblewake.Content.Sounds;

/// <summary>The game's march, in D minor, and the sting that ends a round.</summary>
public static class Music
{
    /// <summary>An eighth note at 125 beats a minute.</summary>
    private const float Eighth = 0.24f;
    private const float Bar = 8 * Eighth;
    private const int BarsPerSection = 8;
    private const int D4 = 62;
    private const float StingSeconds = 3;
    private const float BrightHertz = 1800;
    private const float BrightFactor = 1.4f;

    // The sting comes over the music, which is still playing, and its brass is in the same range as the march's.
    private const float StingPeak = 0.9f;

    // A chord is its root and its third, in semitones from D.
    private static readonly (int Root, int Third) Dm = (0, 3), Bb = (-4, 0), C = (-2, 2), F = (3, 7);
    private static readonly (int Root, int Third) Gm = (5, 8), A = (-5, -1);
    private static readonly (int Root, int Third)[] Verse = [Dm, Dm, Bb, C, Dm, Dm, Gm, A];
    private static readonly (int Root, int Third)[] Chorus = [Bb, C, F, Dm, Bb, C, A, A];

    // A tune is notes of "semitones from D:length in eighths", four bars to a line.
    private static readonly Section[] Form =
    [
        new(Verse, "", IsFull: false),
        new(Verse,
            "0:3 0:1 3:2 7:2 5:1 3:1 2:2 0:4 0:3 3:1 8:2 7:2 5:4 2:2 -2:2 " +
            "0:3 0:1 3:2 7:2 12:3 10:1 7:4 8:3 7:1 5:2 3:2 2:4 -1:4",
            IsFull: false),
        new(Chorus,
            "12:4 8:2 12:2 14:4 10:2 14:2 15:3 14:1 12:2 10:2 12:6 7:2 " +
            "8:3 10:1 12:2 15:2 14:3 12:1 10:2 14:2 14:4 11:4 7:8",
            IsFull: true),
        new(Verse,
            "12:3 12:1 15:2 19:2 17:1 15:1 14:2 12:4 12:3 15:1 20:2 19:2 17:4 14:2 10:2 " +
            "12:2 7:2 3:2 7:2 12:3 10:1 7:4 5:2 8:2 12:2 8:2 7:4 11:4",
            IsFull: true),
    ];

    private static readonly int[] BassRiff = [0, 0, 12, 0, 0, 7, 0, 12];

    public static AudioClip March { get; } =
        new(MusicManager.MUSIC, Form.Length * BarsPerSection * Bar, PlayMarch, SoundKinds.Music);

    /// <summary>It closes on an open fifth, neither glad nor sad, because it follows wins and losses alike.</summary>
    public static AudioClip Sting { get; } = new(AudioManager.GAME_OVER, StingSeconds, () =>
    {
        var mix = new Wave(StingSeconds);
        (int Root, float At, float Seconds)[] hits = [(-4, 0, 0.33f), (-2, 0.36f, 0.33f), (0, 0.72f, 1.7f)];
        foreach ((int root, float at, float seconds) in hits)
        {
            mix.Add(Band.Tom(62), at: at).Add(Band.Bass(D4 - 24 + root, seconds), 0.4f, at);
            Array.ForEach([0, 7, 12], step =>
                mix.Add(Band.Brass(D4 + root + step, seconds).Strike(steepness: 0.6f), 0.4f, at));
        }

        return mix.Add(Band.Cymbal(), 0.4f, at: 0.72f).Echo(0.4f).Finish(StingPeak).Samples;
    }, SoundKinds.Screen);

    private static float[] PlayMarch()
    {
        var mix = new Wave(March.Length);
        (Wave kick, Wave snare, Wave hat) = (Band.Kick(), Band.Snare(), Band.Hat());
        (Wave openHat, Wave shaker) = (Band.OpenHat(), Band.Shaker());
        Dictionary<(Delegate, int, float), Wave> played = [];
        foreach ((int index, Section section) in Form.Index())
        {
            float start = index * BarsPerSection * Bar;
            Put(Band.Cymbal(), 0.22f, start);
            PlayTune(section.Tune, start);
            foreach ((int bar, (int root, int third)) in section.Chords.Index())
            {
                int[] chord = [root, third, root + 7, root + 12];
                float barStart = start + bar * Bar;
                Array.ForEach(chord[..3], step => Note(Band.Strings, D4 - 12 + step, Bar + 0.2f, 0.09f, barStart));

                // The same chord an octave up, thinner, so that the harmony carries on small speakers.
                Array.ForEach(chord[1..], step => Note(Band.Strings, D4 + step, Bar + 0.2f, 0.06f, barStart));
                for (int beat = 0; beat < BassRiff.Length; beat++)
                {
                    float at = barStart + beat * Eighth;
                    Note(Band.Bass, D4 - 24 + root + BassRiff[beat], 0.85f * Eighth, 0.18f, at);
                    Note(Band.Pluck, D4 + chord[beat * 3 % 4], Eighth, 0.13f, at + (section.IsFull ? Eighth / 2 : 0));
                    PlayDrums(beat, at, section.IsFull, isFill: bar == BarsPerSection - 1 && beat >= 4);
                }
            }
        }

        // A shelf over the top of the whole band, so that a laptop's speakers hear the hats and the tune's edge.
        return mix.Brighten(BrightHertz, BrightFactor, isLoop: true).Drive(1.2f).Centre().Peak(0.45f).Samples;

        void Put(Wave sound, float level, float at) => mix.Add(sound, level, at, isLoop: true);

        void Note(Func<int, float, Wave> instrument, int note, float seconds, float level, float at)
        {
            var key = (instrument, note, seconds);
            Put(played.GetValueOrDefault(key) ?? (played[key] = instrument(note, seconds)), level, at);
        }

        void PlayTune(string tune, float at)
        {
            foreach (string note in tune.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                int[] numbers =
                    Array.ConvertAll(note.Split(':'), text => int.Parse(text, CultureInfo.InvariantCulture));
                float seconds = numbers[1] * Eighth;
                Note(Band.Brass, D4 + numbers[0], seconds - 0.02f, 0.3f, at);
                Note(Band.Brass, D4 + numbers[0], seconds - 0.02f, 0.06f, at + 1.5f * Eighth);

                // A bright pluck an octave over the tune gives it an edge on small speakers.
                Note(Band.Pluck, D4 + 12 + numbers[0], Math.Min(seconds, 2 * Eighth), 0.09f, at);
                at += seconds;
            }
        }

        void PlayDrums(int beat, float at, bool isFull, bool isFill)
        {
            Put(hat, beat % 2 == 0 ? 0.2f : 0.34f, at);
            Put(shaker, beat % 2 == 0 ? 0.16f : 0.12f, at + Eighth / 2);
            if (isFull)
            {
                Put(hat, 0.14f, at + Eighth / 2);
                if (beat % 4 == 3)
                {
                    Put(openHat, 0.2f, at);
                }
            }
            if (isFill)
            {
                Put(Band.Tom(220 - 20 * beat), 0.4f, at);
                Put(Band.Tom(210 - 20 * beat), 0.3f, at + Eighth / 2);
            }
            else if (beat is 2 or 6)
            {
                Put(snare, 0.42f, at);
            }
            else if (beat is 0 or 4 || (isFull && beat is 3 or 7))
            {
                Put(kick, 0.5f, at);
            }
        }
    }

    private sealed record Section((int Root, int Third)[] Chords, string Tune, bool IsFull);
}
