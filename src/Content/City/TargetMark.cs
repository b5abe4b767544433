using Rubblewake.Engine.Graphics;
using Rubblewake.Engine.Modelling;
using Rubblewake.Game.City;

namespace Rubblewake.Content.City;

/// <summary>
/// Shows on a part of a special building that its fall still counts towards the target: a gem that turns and bobs above
/// it, which the chase view sees over the roofs, and a ring round its foot, which the top view sees from above. A part
/// that falls, or whose target has ended, drops them, so that what is still marked is what is left.
/// </summary>
public sealed class TargetMark : Component
{
    private const float GemRadius = 8;
    private const float GemDepth = 14;
    private const float GemCrown = 5;
    private const float Lift = 9;
    private const float Bob = 2.5f;
    private const float BobRate = 2.6f;
    private const float TurnRate = 110;
    private const float RingWidth = 5;
    private const float RingMargin = 5;
    private const float RingHeight = 1.2f;
    private const float PulseRate = 4;
    private const int RingSides = 28;

    private float clock;

    public required Building Building { get; init; }

    public required SceneObject Gem { get; init; }

    public required SceneObject Ring { get; init; }

    /// <summary>The height of the part's top above its foot.</summary>
    public required float Top { get; init; }

    /// <summary>Whether the mark is up.</summary>
    public bool IsShown => Gem.IsActive;

    /// <summary>The gem and the ring, shared by every mark of one city.</summary>
    public sealed record Look(Mesh Gem, Mesh Ring)
    {
        public static Look Build() => new(MeshBuilder.Build(DrawGem), MeshBuilder.Build(DrawRing));
    }

    /// <summary>Marks a part whose walls fill that box, from its foot up.</summary>
    public static void Add(SceneObject item, Look look, Building building, Bounds walls)
    {
        SceneObject gem = item.AddChild("Target gem");
        gem.Add(new MeshRenderer(look.Gem));
        SceneObject ring = item.AddChild("Target ring", Vector3.UnitY * RingHeight);
        float reach = 0.5f * MathF.Max(walls.Size.X, walls.Size.Z) + RingMargin;
        ring.LocalScale = new Vector3(reach, 1, reach);
        ring.Add(new MeshRenderer(look.Ring, Material.Translucent));
        (gem.IsActive, ring.IsActive) = (false, false);
        item.Add(new TargetMark { Building = building, Gem = gem, Ring = ring, Top = walls.Max.Y });
    }

    protected override void OnUpdate()
    {
        bool counts = TileManager.Registered is { } city && city.CountsForTarget(Building);
        if (counts != IsShown)
        {
            Gem.IsActive = Ring.IsActive = counts;
            clock = 0;
        }

        if (!counts)
        {
            return;
        }

        clock += Time.Delta;
        Gem.LocalPosition = Vector3.UnitY * (Top + Lift + Bob * MathF.Sin(BobRate * clock));
        Gem.LocalRotation = Rotations.Yaw(TurnRate * clock);
        float pulse = 0.5f + 0.5f * MathF.Sin(PulseRate * clock);
        Ring.Require<MeshRenderer>().Tint = Color.White.WithAlpha(0.7f + 0.3f * pulse);
    }

    // Four-sided and pointing down at the part, with a low crown: it reads as a pin from the street and a diamond from
    // above. Its reds keep it apart from the gold of the beacon and from sunlit roofs.
    private static void DrawGem(MeshBuilder m)
    {
        Paint lower = Paint.ByHeight(0, Palette.FireRed, GemDepth, Palette.FireOrange) with { Glow = 0.3f };
        Paint crown = Paint.Glowing(Palette.Gold, 0.25f);
        m.Cone(new Vector3(0, GemDepth, 0), Vector3.Zero, GemRadius, lower, sides: 4);
        m.Cone(new Vector3(0, GemDepth, 0), new Vector3(0, GemDepth + GemCrown, 0), GemRadius, crown, sides: 4);
    }

    // A unit ring, scaled to each part's foot, in the gem's reds rather than the beacon's gold, whose own rings pulse
    // across the whole site.
    private static void DrawRing(MeshBuilder m)
    {
        Color inner = Palette.FireRed.WithAlpha(0.55f);
        Color outer = Palette.FireOrange.Lighten(0.15f).WithAlpha(1);
        float inside = 1 - RingWidth / 20;
        for (int i = 0; i < RingSides; i++)
        {
            Vector2 a = Outline.Bearing(360f * i / RingSides);
            Vector2 b = Outline.Bearing(360f * (i + 1) / RingSides);
            m.Triangle(
                (new Vector3(a.X * inside, 0, a.Y * inside), inner),
                (new Vector3(a.X, 0, a.Y), outer),
                (new Vector3(b.X, 0, b.Y), outer));
            m.Triangle(
                (new Vector3(a.X * inside, 0, a.Y * inside), inner),
                (new Vector3(b.X, 0, b.Y), outer),
                (new Vector3(b.X * inside, 0, b.Y * inside), inner));
        }
    }
}
