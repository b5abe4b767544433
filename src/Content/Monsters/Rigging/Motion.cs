namespace Rubblewake.Content.Monsters.Rigging;

/// <summary>
/// The description of a clip: key poses, with waves and footsteps laid over them. It starts and ends at rest unless
/// it has keys at those times.
/// </summary>
internal sealed class Motion(string name, float length)
{
    private readonly List<(float Time, Pose Pose, Ease Ease)> keys = [(0, Pose.Rest, Ease.Smooth)];
    private readonly List<(Pose Pose, Func<float, float> Weight)> layers = [];
    private readonly List<(string Foot, Gait Gait, float Period, float Lands)> steps = [];

    public string Name => name;

    public float Length => length;

    /// <summary>Seconds after which the motion repeats; none for one that is played through once.</summary>
    public float? Lap { get; private init; }

    public static Motion Loop(string name, float lap, float overlap = 0) => new(name, lap + overlap) { Lap = lap };

    public Motion Key(float time, Pose pose, Ease ease = Ease.Smooth)
    {
        keys.Add((time, pose, ease));
        return this;
    }

    public Motion Hold(Pose pose) => Layer(pose, _ => 1);

    /// <summary>Swings between a pose, reached at <paramref name="peak"/> seconds, and its opposite.</summary>
    public Motion Wave(Pose pose, float period, float peak = 0) =>
        Layer(pose, time => MathF.Cos((time - peak) / period * MathF.Tau));

    /// <summary>A wave that swells and dies away between two times: a shudder, a flurry of blows.</summary>
    public Motion Shake(Pose pose, float period, float from, float to) => Layer(pose, time =>
        MathF.Sin((time - from) / period * MathF.Tau)
        * Maths.Clamp01(4 * Math.Min(time - from, to - time) / (to - from)));

    /// <summary>One foot steps every <paramref name="period"/> seconds, landing at <paramref name="lands"/>.</summary>
    public Motion Step(string foot, Gait gait, float period, float lands)
    {
        steps.Add((foot, gait, period, lands));
        return this;
    }

    public Nudge[] At(Skeleton skeleton, float time)
    {
        var total = new Nudge[skeleton.Bones.Count];
        AddKeys(total, skeleton, time);
        foreach ((Pose pose, Func<float, float> weight) in layers)
        {
            pose.AddTo(total, skeleton, weight(time));
        }

        foreach ((string foot, Gait gait, float period, float lands) in steps)
        {
            total[skeleton.IndexOf(foot)] += gait.At(Maths.Repeat((time - lands) / period, 1), period);
        }

        return total;
    }

    private static float Eased(Ease ease, float t) => ease switch
    {
        Ease.Smooth => t * t * (3 - 2 * t),
        Ease.Strike => t * t,
        Ease.Coast => t * (2 - t),
        _ => t,
    };

    private Motion Layer(Pose pose, Func<float, float> weight)
    {
        layers.Add((pose, weight));
        return this;
    }

    private void AddKeys(Nudge[] total, Skeleton skeleton, float time)
    {
        int last = keys.FindLastIndex(key => key.Time <= time);
        (float start, Pose from, _) = keys[last];
        (float end, Pose to, Ease ease) =
            last + 1 < keys.Count ? keys[last + 1] : (Lap ?? length, Pose.Rest, Ease.Smooth);
        float share = Eased(ease, Maths.InverseLerp(start, end, time));
        from.AddTo(total, skeleton, 1 - share);
        to.AddTo(total, skeleton, share);
    }
}
