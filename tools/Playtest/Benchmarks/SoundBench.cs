using Keelwick;
using Rubblewake.Content.Sounds;
using Rubblewake.Engine.Audio;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Effects;
using Rubblewake.Game.Monster;

namespace Rubblewake.Playtest.Benchmarks;

/// <summary>
/// Five minutes of the heaviest battle, with both sliders at full, played through the game's own mixer as the speakers
/// would play it: whether the limiter is heard, whether the output ever sits flat on its ceiling, and whether any of
/// the player's blows, roars or criticals lost its voice.
/// </summary>
internal static class SoundBench
{
    private const int StepsPerSecond = 60;
    private const int BattleSeconds = 300;
    private const int SamplesPerStep = AudioClip.SampleRate / StepsPerSecond;

    // A player who keeps hitting, and fires a critical whenever it is ready.
    private const int StepsBetweenBlows = 40;
    private const int StepsBetweenCriticals = 150;

    private const double HeldDownGoal = 1;

    // The brute, and the salamander, whose battles were the loudest.
    private static readonly int[] Monsters = [0, 1];
    private const int FewestPlayerSounds = 40;

    public static IEnumerable<Figure> Run()
    {
        SoundBank.SynthesiseAsync().Wait();
        return Monsters.SelectMany(Battle);
    }

    private static IEnumerable<Figure> Battle(int monster)
    {
        using var battle = new HeavyScene(isTopView: false, () =>
        {
            PlayerPrefs.SetInt("mstind", monster);
            GameData.SetSound(1);
            GameData.SetMusic(1);
        });
        var meter = new MixMeter();
        var mixer = new Mixer { Meter = meter };
        float[] output = new float[SamplesPerStep];
        float[] loudest = new float[BattleSeconds * StepsPerSecond];
        for (int step = 0; step < loudest.Length; step++)
        {
            if (step % StepsBetweenBlows == 0)
            {
                PlayerController.Instance.Attack();
            }

            if (step % StepsBetweenCriticals == 0)
            {
                PlayerController.Instance.Crit();
            }

            battle.Step();
            mixer.Follow(battle.World.AudioSources);
            mixer.Mix(output);
            loudest[step] = output.Max(Math.Abs);
        }

        string name = $"heavy battle of monster {monster}";
        string[] players = [AudioManager.ATTACK, AudioManager.JUMP, .. AudioManager.HOWL, .. AudioManager.FURY];
        int played = players.Distinct().Sum(clip => meter.Started.GetValueOrDefault(clip));
        int cut = players.Distinct().Sum(clip => meter.Cuts.GetValueOrDefault(clip));
        yield return Figure.AtMost(
            $"{name} at full volume, mix held more than 3 dB down",
            100.0 * meter.HeldDown / meter.Samples,
            HeldDownGoal,
            " % of the time",
            "F2");
        yield return Figure.AtMost($"{name} at full volume, samples flat on the ceiling", meter.FlatTopped, 0, "", "F0");
        yield return Figure.AtLeast(
            $"{name}, the player's blows, roars and criticals played", played, FewestPlayerSounds, "", "F0");
        yield return Figure.AtMost($"{name}, the player's blows, roars and criticals cut", cut, 0, "", "F0");
        Array.Sort(loudest);
        Console.WriteLine(FormattableString.Invariant(
            $"  the mix's frames peak at {Decibels(loudest[loudest.Length / 2]):F1} dBFS in the middle, ")
            + FormattableString.Invariant($"{Decibels(loudest[loudest.Length * 9 / 10]):F1} dBFS for the loudest ")
            + FormattableString.Invariant($"tenth; the voices' sum peaked at {meter.SumPeak:F2}, ")
            + FormattableString.Invariant($"{meter.MostVoices} voices at most; cut: ")
            + (meter.Cuts.Count == 0 ? "none" : string.Join(", ", meter.Cuts.Select(pair => $"{pair.Key} {pair.Value}"))));
    }

    private static double Decibels(float level) => 20 * Math.Log10(Math.Max(level, 1e-6));
}
