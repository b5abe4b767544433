/*
 * Turns each visible particle into two triangles on the shared triangle stream. The pass lists the
 * systems that hold particles and pass the camera's culling mask, sorts them, then binds each
 * one's texture and adds its particles. For each particle, the private Draw works out a centre,
 * colour and two half-edges, and drops those too faint, empty or out of view. The stream must be
 * begun before the first corner and flushed after the last. Depth testing, depth writes and face
 * culling are left as the caller set them.
 */
using Rubblewake.Desktop.Gpu;
using Rubblewake.Engine.Particles;

namespace Rubblewake.Desktop.Rendering;

/// <summary>Draws the particles in view as textured squares, one system after another from the back.</summary>
internal sealed class ParticlePass(GpuAssets assets, TriangleStream stream)
{
    /// <summary>Systems this close in depth count as one effect, whose layers keep their order.</summary>
    private const float DepthStep = 24;

    /// <summary>An upright particle fades over this share of its size where it meets the ground.</summary>
    private const float GroundFade = 0.22f;

    /// <summary>
    /// Compared after the fog has thinned the colour, so particles lost in the haze are skipped
    /// too.
    /// </summary>
    private const float FaintestAlpha = 0.01f;

    private static readonly Texture Blob = new(64, 64, uv =>
    {
        // One at the centre and zero from the inscribed circle outwards, then eased: halfway out
        // it is 0.75, which gives an alpha of about 0.84.
        float inside = Maths.Clamp01(1 - (uv * 2 - Vector2.One).LengthSquared());
        return Color.White.WithAlpha(inside * inside * (3 - 2 * inside));
    });

    private readonly List<Layer> layers = [];

    public void Draw(in View view, World world)
    {
        layers.Clear();
        foreach (ParticleSystem system in world.Particles)
        {
            if (!system.Particles.IsEmpty && View.IsIn(view.Camera.CullingMask, system.Owner))
            {
                // Measured along the view from the world's origin, not from the eye. That shifts
                // all depths alike, so their order holds.
                float depth = Vector3.Dot(system.Owner.Position, view.Forward);
                // Depths of 30 and 35 both round to step 1, while 40 goes to step 2. The index in
                // the list settles what is still tied.
                layers.Add(new Layer(system, MathF.Round(depth / DepthStep), layers.Count));
            }
        }

        layers.Sort();
        stream.Begin(view.ToClip, testsDepth: true);
        foreach (Layer layer in layers)
        {
            stream.Use(assets.Of(layer.System.Emitter.Material.Texture ?? Blob));
            Draw(view, layer.System);
        }

        stream.Flush();
    }

    /// <summary>From a particle's centre to the middle of its right edge, and of its top edge.</summary>
    private static (Vector3 Right, Vector3 Up) Axes(Vector3 right, Vector3 up, float angle, float size)
    {
        (float sin, float cos) = MathF.SinCos(angle * Maths.DegreesToRadians);
        // Half-edges, as the square reaches both ways from its centre. At 90 degrees, right
        // becomes minus up, and up becomes right.
        return ((right * cos - up * sin) * (size / 2), (up * cos + right * sin) * (size / 2));
    }

    /// <summary>The top of a stretched particle's texture leads the way.</summary>
    private static (Vector3 Right, Vector3 Up) StretchedAxes(Vector3 travel, Vector3 sight, Vector3 up, float size)
    {
        Vector3 seen = travel - sight * Vector3.Dot(travel, sight);
        // A particle flying straight along the line of sight shows no travel, and normalizing that
        // would give no usable direction.
        Vector3 along = seen.LengthSquared() > 1e-6f ? Vector3.Normalize(seen) : up;
        // Travel adds to the length only: size 2 with a seen travel of 6 gives a square 2 wide and
        // 8 long, still centred on the particle.
        return (Vector3.Cross(along, sight) * (size / 2), (along * size + seen) / 2);
    }

    private void Draw(in View view, ParticleSystem system)
    {
        Emitter emitter = system.Emitter;
        Matrix4x4 toWorld = emitter.IsLocal ? system.Owner.WorldMatrix : Matrix4x4.Identity;
        float scale = system.DrawnScale;
        (Vector3 cameraRight, Vector3 cameraUp) = (view.Camera.Owner.Right, view.Camera.Owner.Up);
        bool isAdditive = emitter.Material.Blend == Blend.Additive;
        bool meetsGround = view.Camera.IsMain && emitter.Facing != ParticleFacing.Ground;
        foreach (ref readonly Particle particle in system.Particles)
        {
            Vector3 center = Vector3.Transform(particle.Position, toWorld);
            // Drawn nearer the eye, but fogged and faded into the ground where it is.
            Nudge nudge = emitter.Nearer > 0 ? Nudge.Towards(view.Camera, center, emitter.Nearer) : Nudge.None;
            float size = emitter.SizeOf(particle) * scale;
            Color color = emitter.ColorOf(particle);
            color = color.WithAlpha(color.A * (1 - view.FogAt(center)));
            (Vector3 right, Vector3 up) = emitter.Facing switch
            {
                ParticleFacing.Ground => Axes(Vector3.UnitX, Vector3.UnitZ, particle.Angle, size),
                ParticleFacing.Stretched => StretchedAxes(
                    Vector3.TransformNormal(particle.Velocity * emitter.Stretch, toWorld),
                    view.Forward,
                    cameraUp,
                    size),
                _ => Axes(cameraRight, cameraUp, particle.Angle, size),
            };
            // The half-edges' absolute values add up to half the box that holds the square at any
            // turn, hence the doubling.
            Vector3 reach = 2 * nudge.Scale * (Vector3.Abs(right) + Vector3.Abs(up));
            if (color.A > FaintestAlpha && size > 0 && view.Frustum.Touches(Bounds.Around(nudge.Apply(center), reach)))
            {
                // Zero turns the fade off.
                float fadeHeight = meetsGround ? size * GroundFade : 0;
                var square = new Square(center, right, up, Rgba.Premultiplied(color, isAdditive), fadeHeight, nudge);
                Add(square, 0, 0);
                Add(square, 0, 1);
                Add(square, 1, 1);
                Add(square, 0, 0);
                Add(square, 1, 1);
                Add(square, 1, 0);
            }
        }
    }

    private void Add(in Square square, float u, float v)
    {
        Vector3 corner = square.Center + square.Right * (2 * u - 1) + square.Up * (2 * v - 1);
        // Ground is taken to be at height zero. A size of 10 fades over 2.2, so a corner at 1.1
        // gets 0.5.
        float fade = square.FadeHeight > 0 ? corner.Y / square.FadeHeight : 1;
        stream.Add(square.Nudge.Apply(corner), new Vector2(u, v), square.Color, fade);
    }

    private readonly record struct Square(
        Vector3 Center, Vector3 Right, Vector3 Up, Rgba Color, float FadeHeight, Nudge Nudge);

    private readonly record struct Layer(ParticleSystem System, float Depth, int Order) : IComparable<Layer>
    {
        /// <summary>
        /// False sorts before true, so systems flat on the ground come first at any depth. The rest
        /// go from the farthest step to the nearest, then by owner. The list's sort is not stable,
        /// so Order is needed to keep one owner's layers in the world's order.
        /// </summary>
        private (bool, float, int, int) Key =>
            (System.Emitter.Facing != ParticleFacing.Ground, -Depth, System.Owner.Id, Order);

        public int CompareTo(Layer other) => Key.CompareTo(other.Key);
    }
}
