namespace Rubblewake.Content.Monsters.Rigging;

/// <summary>
/// How a foot steps. For the <paramref name="Contact"/> share of each step it is on the ground, going back at exactly
/// the monster's <paramref name="Speed"/>; then it swings forward, <paramref name="Lift"/> high and tipped by
/// <paramref name="Curl"/> degrees.
/// </summary>
internal readonly record struct Gait(float Speed, float Contact, float Lift, float Curl)
{
    /// <summary>The foot's place at a <paramref name="phase"/> of the step, from 0 as it lands to 1.</summary>
    public Nudge At(float phase, float period)
    {
        float stride = Speed * period * Contact;
        if (phase < Contact)
        {
            return new Nudge(Offset: new Vector3(0, 0, stride * (0.5f - phase / Contact)));
        }

        float t = (phase - Contact) / (1 - Contact);

        // The foot trails on a little after it leaves the ground, and reaches a little past where it will land.
        float overshoot = 0.9f * t * (1 - t) * (2 * t - 1);
        float forward = t * t * (3 - 2 * t) + overshoot - 0.5f;
        float arc = MathF.Sin(t * MathF.PI);
        return new Nudge(
            new Vector3(Curl * arc * (1.4f - 1.6f * t), 0, 0), new Vector3(0, Lift * arc, stride * forward));
    }
}
