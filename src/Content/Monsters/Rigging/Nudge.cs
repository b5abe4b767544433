namespace Rubblewake.Content.Monsters.Rigging;

/// <summary>What a pose does to one bone. Nudges add up, and angles may pass a full turn.</summary>
internal readonly record struct Nudge(
    Vector3 Angles = default, Vector3 Offset = default, float Growth = 0, float Carry = 0)
{
    public Nudge Mirrored => new(Angles * new Vector3(1, -1, -1), Offset * new Vector3(-1, 1, 1), Growth, Carry);

    public static Nudge operator +(Nudge a, Nudge b) =>
        new(a.Angles + b.Angles, a.Offset + b.Offset, a.Growth + b.Growth, a.Carry + b.Carry);

    public static Nudge operator *(Nudge a, float weight) =>
        new(a.Angles * weight, a.Offset * weight, a.Growth * weight, a.Carry * weight);
}
