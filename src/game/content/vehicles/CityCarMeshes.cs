using System.Numerics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content.Vehicles;

/// <summary>
/// The city car's shared meshes in car space (see <see cref="CityCarArt"/>): a compact hatchback with a sloping bonnet,
/// a glasshouse on pillars, a short tail with a steep hatch, and wheel arches cut into its sides. The shell is made of
/// closed solids: a side panel per flank (swept through stations, its lower edge following the arches), a centre
/// block under the bonnet, a tail panel and the roof on its pillars. The body is white where the paint goes, so one
/// mesh takes any paint through its material.
/// </summary>
public static class CityCarMeshes
{
    /// <summary>The inner face of the side panels, just inside the tyres.</summary>
    public const float InnerX = 0.64f;

    private static readonly Color Plastic = Color.FromHex("#34373E");
    private static readonly Color Liner = Color.FromHex("#1F2126");
    private static readonly Color Seat = Color.FromHex("#555B68");
    private static readonly Color Dash = Color.FromHex("#3B3F47");

    private static readonly Lazy<Mesh> BodyMesh = new(() => ArtObject.Build("CityCarBody", WriteBody));
    private static readonly Lazy<Mesh> TrimMesh = new(() => ArtObject.Build("CityCarTrim", WriteTrim));
    private static readonly Lazy<Mesh> LampMesh = new(() => ArtObject.Build("CityCarLamps", WriteLamps));
    private static readonly Lazy<Mesh> GlassMesh = new(() => ArtObject.Build("CityCarGlass", WriteGlass));
    private static readonly Lazy<Mesh> InteriorMesh = new(() => ArtObject.Build("CityCarInterior", WriteInterior));
    private static readonly Lazy<Mesh> SteeringMesh = new(() => ArtObject.Build("CityCarSteeringWheel", WriteSteeringWheel));

    public static Mesh Body => BodyMesh.Value;

    public static Mesh Trim => TrimMesh.Value;

    public static Mesh Lamps => LampMesh.Value;

    public static Mesh Glass => GlassMesh.Value;

    public static Mesh Interior => InteriorMesh.Value;

    /// <summary>The steering wheel in its own space: hub at the origin, rim in the XY plane, the column's axis along +Z.</summary>
    public static Mesh SteeringWheel => SteeringMesh.Value;

    /// <summary>Height of the body's top (bonnet, shoulders, tail) along the car.</summary>
    private static float Top(float z) => Profile(z, (-2.08f, 0.95f), (-1.92f, 0.99f), (-0.83f, 0.98f), (0.7f, 0.96f), (0.88f, 0.95f), (1.3f, 0.9f), (1.72f, 0.86f), (1.96f, 0.82f), (2.08f, 0.76f));

    /// <summary>Half-width of the flanks at the sill along the car, rounded in at both ends.</summary>
    private static float Outer(float z) => Profile(z, (-2.08f, 0.83f), (-1.92f, 0.89f), (-1.67f, 0.9f), (1.72f, 0.9f), (1.96f, 0.88f), (2.08f, 0.8f));

    /// <summary>Half-width of the glasshouse's side at height <paramref name="y"/>, leaning in from the belt to the roof.</summary>
    private static float SideX(float y) => 0.82f - ((y - 0.97f) * (0.135f / 0.4f));

    private static void WriteBody(MeshWriter w)
    {
        var paint = Color.White;
        var front = CityCarArt.FrontAxleZ;
        var rear = CityCarArt.RearAxleZ;
        foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
        {
            w.Sweep(Flank(sign, [(2.08f, 0.32f), (1.96f, 0.25f), (front + 0.42f, 0.25f)]), paint);
            w.Sweep(Flank(sign, Arch(front)), paint);
            w.Sweep(Flank(sign, [(front - 0.42f, 0.25f), (rear + 0.42f, 0.25f)]), paint);
            w.Sweep(Flank(sign, Arch(rear)), paint);
            w.Sweep(Flank(sign, [(rear - 0.42f, 0.25f), (-1.92f, 0.26f), (-2.08f, 0.34f)]), paint);
            Pillars(w, sign, paint);
        }

        w.Sweep(Centre([(2.08f, 0.32f), (1.96f, 0.25f), (front + 0.42f, 0.25f), (front - 0.42f, 0.25f)]), paint);
        w.Sweep(Centre([(-1.92f, 0.26f), (-2.08f, 0.34f)]), paint);
        Vector3[] Roof(float z, float top) => [new(-0.7f, 1.385f, z), new(0.7f, 1.385f, z), new(0.7f, top - 0.025f, z), new(0.62f, top, z), new(-0.62f, top, z), new(-0.7f, top - 0.025f, z)];
        w.Sweep([Roof(0.2f, 1.43f), Roof(-0.2f, 1.45f), Roof(-1.52f, 1.44f)], paint);
    }

    /// <summary>The arch over a wheel: the flank's lower edge climbs from the sill round the tyre and back down.</summary>
    private static (float Z, float Bottom)[] Arch(float axle) =>
        [(axle + 0.42f, 0.42f), (axle + 0.2f, 0.71f), (axle - 0.2f, 0.71f), (axle - 0.42f, 0.42f)];

    /// <summary>
    /// Cross-sections of one flank at the given stations: inner face, sill tucked under, the side out to a crease
    /// 16 cm below the top (kept clear of the arches), then leaning in to the shoulder.
    /// </summary>
    private static Vector3[][] Flank(float sign, (float Z, float Bottom)[] stations) =>
        [.. stations.Select(s =>
        {
            var outer = Outer(s.Z);
            var top = Top(s.Z);
            var crease = MathF.Max(top - 0.16f, s.Bottom + 0.04f);
            Vector3[] ring = [new(InnerX, s.Bottom, s.Z), new(outer - 0.03f, s.Bottom, s.Z), new(outer, crease, s.Z), new(outer - 0.05f, top, s.Z), new(InnerX, top, s.Z)];
            return sign > 0f ? ring : VehicleShapes.MirrorX(ring);
        })];

    /// <summary>Cross-sections of the part between the flanks: its top follows the body's top line.</summary>
    private static Vector3[][] Centre((float Z, float Bottom)[] stations) =>
        [.. stations.Select(s => new Vector3[] { new(-InnerX, s.Bottom, s.Z), new(InnerX, s.Bottom, s.Z), new(InnerX, Top(s.Z), s.Z), new(-InnerX, Top(s.Z), s.Z) })];

    /// <summary>The A, B and C pillars of one side, lying in the glasshouse's leaning side.</summary>
    private static void Pillars(MeshWriter w, float sign, Color paint)
    {
        var normal = new Vector3(sign * 0.4f, 0.135f, 0f);
        void Pillar(float bottomFront, float bottomBack, float topBack, float topFront)
        {
            Vector3 P(float y, float z) => new(sign * SideX(y), y, z);
            w.Panel([P(0.96f, bottomFront), P(0.96f, bottomBack), P(1.39f, topBack), P(1.39f, topFront)], normal, 0.05f, paint);
        }

        Pillar(0.89f, 0.79f, 0.1f, 0.2f);
        Pillar(-0.3f, -0.4f, -0.42f, -0.32f);
        Pillar(-1.4f, -1.95f, -1.52f, -1.18f);
    }

    private static void WriteTrim(MeshWriter w)
    {
        Vector3[] Bumper(float x, float z, float depth, float tuck) =>
            [new(x, 0.24f, z), new(x, 0.26f, z + ((depth - tuck) * MathF.Sign(z))), new(x, 0.46f, z + ((depth - tuck) * MathF.Sign(z))), new(x, 0.48f, z)];
        foreach (var z in (ReadOnlySpan<float>)[1.99f, -1.99f])
        {
            w.Sweep([Bumper(-0.86f, z, 0.16f, 0.08f), Bumper(-0.7f, z, 0.16f, 0f), Bumper(0.7f, z, 0.16f, 0f), Bumper(0.86f, z, 0.16f, 0.08f)], Plastic);
        }

        w.Box(new Vector3(-0.4f, 0.5f, 2.04f), new Vector3(0.4f, 0.66f, 2.1f), Liner);
        w.Box(new Vector3(-0.22f, 0.3f, 2.145f), new Vector3(0.22f, 0.42f, 2.16f), Palette.LaneWhite);
        w.Box(new Vector3(-0.22f, 0.5f, -2.095f), new Vector3(0.22f, 0.62f, -2.07f), Palette.LaneWhite);
        w.Tube(new Vector3(-0.45f, 0.215f, -1.9f), new Vector3(-0.45f, 0.215f, -2.17f), 0.035f, 0.035f, 5, Palette.Metal);
        w.Box(new Vector3(-InnerX, 0.21f, -1.1f), new Vector3(InnerX, 0.28f, CityCarArt.FrontAxleZ - 0.42f), Liner);
        w.Box(new Vector3(-InnerX, 0.24f, -1.92f), new Vector3(InnerX, 0.6f, -1.1f), Liner);
        foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Box(w, sign, new Vector3(0.645f, 0.25f, CityCarArt.FrontAxleZ - 0.42f), new Vector3(0.655f, 0.74f, CityCarArt.FrontAxleZ + 0.42f), Liner);
            Box(w, sign, new Vector3(0.4f, 0.24f, CityCarArt.RearAxleZ - 0.42f), new Vector3(0.645f, 0.74f, CityCarArt.RearAxleZ + 0.42f), Liner);
            Box(w, sign, new Vector3(0.87f, 0.245f, CityCarArt.RearAxleZ + 0.44f), new Vector3(0.905f, 0.33f, CityCarArt.FrontAxleZ - 0.44f), Plastic);
            Box(w, sign, new Vector3(0.84f, 0.94f, 0.62f), new Vector3(1f, 1.06f, 0.74f), Plastic);
            var seam = new[] { new Vector3(sign * 0.877f, 0.33f, -0.345f), new Vector3(sign * 0.903f, 0.82f, -0.345f), new Vector3(sign * 0.853f, 0.965f, -0.345f) };
            w.Bar(seam[0], seam[1], 0.012f, 0.008f, Vector3.UnitZ, Liner);
            w.Bar(seam[1], seam[2], 0.012f, 0.008f, Vector3.UnitZ, Liner);
        }
    }

    private static void WriteLamps(MeshWriter w)
    {
        var head = Color.FromHex("#FFF3C4");
        var tail = Color.FromHex("#E5312F");
        foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Box(w, sign, new Vector3(0.48f, 0.62f, 2.04f), new Vector3(0.76f, 0.73f, 2.1f), head);
            Box(w, sign, new Vector3(0.5f, 0.78f, -2.1f), new Vector3(0.8f, 0.91f, -2.05f), tail);
        }
    }

    private static void WriteGlass(MeshWriter w)
    {
        var tint = Color.White;
        void Pane(ReadOnlySpan<Vector3> corners) =>
            w.Panel(corners, Vector3.Cross(corners[1] - corners[0], corners[3] - corners[0]), 0.012f, tint);
        Pane([new(-0.8f, 0.97f, 0.85f), new(0.8f, 0.97f, 0.85f), new(0.67f, 1.385f, 0.16f), new(-0.67f, 1.385f, 0.16f)]);
        Pane([new(-0.63f, 1f, -1.95f), new(0.63f, 1f, -1.95f), new(0.63f, 1.385f, -1.52f), new(-0.63f, 1.385f, -1.52f)]);
        foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Vector3 P(float y, float z) => new(sign * (SideX(y) - 0.004f), y, z);
            Pane([P(0.97f, 0.82f), P(0.97f, -0.34f), P(1.385f, -0.38f), P(1.385f, 0.13f)]);
            Pane([P(0.97f, -0.36f), P(0.97f, -1.42f), P(1.385f, -1.2f), P(1.385f, -0.38f)]);
        }
    }

    private static void WriteInterior(MeshWriter w)
    {
        Vector3[] DashSection(float x) => [new(x, 0.62f, 0.86f), new(x, 0.62f, 0.66f), new(x, 0.86f, 0.52f), new(x, 0.95f, 0.6f), new(x, 0.9f, 0.86f)];
        w.Sweep([DashSection(-InnerX), DashSection(InnerX)], Dash);
        var driver = CityCarArt.SeatPoint;
        w.Box(new Vector3(driver.X - 0.17f, 0.95f, 0.54f), new Vector3(driver.X + 0.17f, 1f, 0.66f), Palette.Shade(Dash, 0.8f));
        w.Box(new Vector3(-0.1f, 0.28f, -0.3f), new Vector3(0.1f, 0.56f, 0.62f), Dash);
        foreach (var x in (ReadOnlySpan<float>)[driver.X, -driver.X])
        {
            w.Box(new Vector3(x - 0.23f, 0.36f, -0.45f), new Vector3(x + 0.23f, 0.5f, 0.05f), Seat);
            w.Bar(new Vector3(x, 0.45f, -0.5f), new Vector3(x, 1.1f, -0.64f), 0.46f, 0.12f, Vector3.UnitX, Palette.Shade(Seat, 1.1f));
            w.Box(new Vector3(x - 0.12f, 1.1f, -0.7f), new Vector3(x + 0.12f, 1.27f, -0.59f), Seat);
        }

        w.Box(new Vector3(-0.4f, 0.28f, -1.02f), new Vector3(0.4f, 0.46f, -0.68f), Seat);
        w.Bar(new Vector3(0f, 0.42f, -1.02f), new Vector3(0f, 0.98f, -1.1f), 0.8f, 0.1f, Vector3.UnitX, Palette.Shade(Seat, 1.1f));
        w.Box(new Vector3(-0.66f, 1.365f, -1.48f), new Vector3(0.66f, 1.386f, 0.16f), Color.FromHex("#C9C5BC"));
    }

    private static void WriteSteeringWheel(MeshWriter w)
    {
        const int Segments = 8;
        const float Radius = CityCarArt.SteeringWheelRadius;
        var rim = Palette.Black;
        Vector3[] Section(int i)
        {
            var (sin, cos) = MathF.SinCos((i + 0.5f) * 2f * MathF.PI / Segments);
            var radial = new Vector3(cos, sin, 0f);
            Vector3[] ring = new Vector3[3];
            for (var k = 0; k < 3; k++)
            {
                var (s, c) = MathF.SinCos(k * 2f * MathF.PI / 3f);
                ring[k] = (radial * (Radius + (0.02f * c))) + (Vector3.UnitZ * (0.02f * s));
            }

            return ring;
        }

        for (var i = 0; i < Segments; i++)
        {
            w.Loft(Section(i), Section(i + 1), rim, capA: false, capB: false);
        }

        w.Bar(new Vector3(-Radius, 0f, 0f), new Vector3(Radius, 0f, 0f), 0.05f, 0.02f, Vector3.UnitY, Palette.DarkMetal);
        w.Box(new Vector3(-0.05f, -0.05f, -0.01f), new Vector3(0.05f, 0.04f, 0.04f), Palette.DarkMetal);
    }

    /// <summary>A box on the right side, or its mirror on the left when <paramref name="sign"/> is negative.</summary>
    private static void Box(MeshWriter w, float sign, Vector3 min, Vector3 max, Color color)
    {
        if (sign > 0f)
        {
            w.Box(min, max, color);
        }
        else
        {
            w.Box(new Vector3(-max.X, min.Y, min.Z), new Vector3(-min.X, max.Y, max.Z), color);
        }
    }

    /// <summary>Linear interpolation through (z, value) points sorted by z, held flat beyond the ends.</summary>
    private static float Profile(float z, params ReadOnlySpan<(float Z, float Value)> points)
    {
        if (z <= points[0].Z)
        {
            return points[0].Value;
        }

        for (var i = 1; i < points.Length; i++)
        {
            if (z <= points[i].Z)
            {
                var t = (z - points[i - 1].Z) / (points[i].Z - points[i - 1].Z);
                return points[i - 1].Value + ((points[i].Value - points[i - 1].Value) * t);
            }
        }

        return points[^1].Value;
    }
}
