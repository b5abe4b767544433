/*
 * Builds one mesh of coloured triangles on the inside of a sphere and offers it as a ready-made
 * object. Build lists the gradient first and then three sets of clouds, all drawing on one random
 * stream. Both place their points by bearing and elevation in degrees, which At alone turns into
 * positions, so shapes can be laid out as if on a flat sheet.
 */
namespace Rubblewake.Content;

/// <summary>The sky: haze at the horizon that deepens to blue, behind banks of flat-bottomed clouds.</summary>
public static class Sky
{
    private const float Radius = 800;
    private const int Sectors = 24;
    private const int PuffSides = 14;

    // The chase view sees only the lowest 13 degrees, so the blue and the clouds both come down low.
    private static readonly (float Elevation, float Blueness)[] Bands =
        [(-90, 0), (-1, 0), (2, 0.22f), (6, 0.6f), (13, 0.92f), (30, 1), (90, 1)];

    /// <summary>
    /// Built on the first read and kept, so later reads share one mesh.
    /// </summary>
    public static Mesh Dome => field ??= Build();

    /// <summary>What the chase view is seen against. The sky's manager keeps it over the monster.</summary>
    public static Template Template { get; } = new("Skybox", root => root.Add(new Skybox(Dome)));

    private static Mesh Build()
    {
        List<Vertex> vertices = [];
        AddGradient(vertices);
        // The three calls below share this stream, so changing a count or the number of draws per
        // cloud also moves the clouds that come after.
        var random = new RandomStream(7);
        AddClouds(vertices, random, count: 7, elevation: 17, size: 4.5f, clearness: 1);
        AddClouds(vertices, random, count: 16, elevation: 1.6f, size: 1.5f, clearness: 0.55f);
        AddClouds(vertices, random, count: 10, elevation: 5.5f, size: 2.7f, clearness: 0.95f);
        return new Mesh([.. vertices]);
    }

    private static void AddGradient(List<Vertex> vertices)
    {
        // 360 / 24 is exactly 15, so the float loop below takes 24 whole steps and its last
        // corner, at 360, meets the first.
        const float Step = 360f / Sectors;
        for (int band = 1; band < Bands.Length; band++)
        {
            for (float bearing = 0; bearing < 360; bearing += Step)
            {
                Vertex first = Corner(bearing, band - 1);
                Vertex opposite = Corner(bearing + Step, band);
                // Corners run upwards and then towards greater bearing, the same turn as the
                // puffs' triangles, so both face the same way.
                vertices.AddRange(first, Corner(bearing, band), opposite);
                vertices.AddRange(first, opposite, Corner(bearing + Step, band - 1));
            }
        }

        static Vertex Corner(float bearing, int band) =>
            At(bearing, Bands[band].Elevation, Color.Lerp(Palette.Haze, Palette.Sky, Bands[band].Blueness));
    }

    private static void AddClouds(
        List<Vertex> vertices, RandomStream random, int count, float elevation, float size, float clearness)
    {
        Color top = Color.Lerp(Palette.Haze, Palette.Sun.Lighten(0.75f), clearness);
        Color underside = Color.Lerp(Palette.Haze, Palette.Shade, 0.16f * clearness);
        for (int cloud = 0; cloud < count; cloud++)
        {
            // Each cloud starts within the first 60% of its own share of the circle: with 16
            // clouds, up to 13.5 degrees into a share of 22.5.
            float bearing = (cloud + random.Range(0, 0.6f)) * 360 / count;
            float floor = elevation * random.Range(0.65f, 1.5f);
            float height = size * random.Range(0.7f, 1.2f);
            int puffs = random.Range(4, 8);
            for (int puff = 0; puff < puffs; puff++)
            {
                // Middle puffs swell most: four puffs give about 0.38, 0.92, 0.92 and 0.38.
                float swell = MathF.Sin((puff + 0.5f) / puffs * MathF.PI);
                float radius = height * (0.25f + 0.55f * swell * random.Range(0.6f, 1.1f));
                AddPuff(new Vector2(bearing + puff * height * 0.62f, floor + radius * 0.4f), radius);
            }

            void AddPuff(Vector2 center, float radius)
            {
                for (int side = 0; side < PuffSides; side++)
                {
                    vertices.AddRange(Point(center), Point(Rim(side)), Point(Rim(side + 1)));
                }

                Vector2 Rim(int side)
                {
                    (float sin, float cos) = MathF.SinCos(side * MathF.Tau / PuffSides);
                    // Rim points below the cloud's floor are raised to it, which cuts the base
                    // flat.
                    return new Vector2(center.X + sin * radius * 1.15f, Math.Max(floor, center.Y + cos * radius));
                }
            }

            // Shade depends on height above the floor, not on the puff, so overlapping puffs
            // blend.
            Vertex Point(Vector2 at) => At(at.X, at.Y, Color.Lerp(underside, top, (at.Y - floor) / (height * 0.7f)));
        }
    }

    private static Vertex At(float bearing, float elevation, Color color)
    {
        Vector3 direction = Rotations.Euler(-elevation, bearing, 0).Rotate(Vector3.UnitZ);
        return new Vertex(direction * Radius, -direction, color, Glow: 1);
    }
}
