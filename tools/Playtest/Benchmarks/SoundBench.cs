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
    private const int FewestPlayerSounds = 80;

    public static IEnumerable<Figure> Run()
    {
        SoundBank.SynthesiseAsync().Wait();
        using var battle = new HeavyScene(isTopView: false, () =>
        {
            GameData.SetSound(1);
            GameData.SetMusic(1);
        });
        var meter = new MixMeter();
        var mixer = new Mixer { Meter = meter };
        float[] output = new float[SamplesPerStep];
        for (int step = 0; step < BattleSeconds * StepsPerSecond; step++)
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
        }

        string[] players = [AudioManager.ATTACK, AudioManager.JUMP, .. AudioManager.HOWL, .. AudioManager.FURY];
        int played = players.Distinct().Sum(name => meter.Started.GetValueOrDefault(name));
        int cut = players.Distinct().Sum(name => meter.Cuts.GetValueOrDefault(name));
        yield return Figure.AtMost(
            "heavy battle at full volume, mix held more than 3 dB down",
            100.0 * meter.HeldDown / meter.Samples,
            HeldDownGoal,
            " % of the time",
            "F2");
        yield return Figure.AtMost(
            "heavy battle at full volume, samples flat on the ceiling", meter.FlatTopped, 0, "", "F0");
        yield return Figure.AtLeast(
            "heavy battle, the player's blows, roars and criticals played", played, FewestPlayerSounds, "", "F0");
        yield return Figure.AtMost("heavy battle, the player's blows, roars and criticals cut", cut, 0, "", "F0");
        Console.WriteLine(FormattableString.Invariant(
            $"  the voices' sum peaked at {meter.SumPeak:F2}, {meter.MostVoices} voices at most; cut: ")
            + (meter.Cuts.Count == 0 ? "none" : string.Join(", ", meter.Cuts.Select(cut => $"{cut.Key} {cut.Value}"))));
    }
}
