/*
 * Turns the course data of TrackCourse into static scenery: four meshes, one each for grass,
 * asphalt, painted things and glowing lamps. Build starts a fresh MeshWriter for each surface, and
 * the painted one is passed through a chain of helpers that each append their own part, so colour
 * is carried by the shapes and not by separate materials. Road, lines, kerbs and banks walk the
 * same list of samples and join each to the next, wrapping from the last back to the first to
 * close the circuit. Flat layers are kept apart by small height steps. Tyre walls and trees come
 * from public methods that give the same spots on every call.
 */
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content.Track;

/// <summary>
/// The test track's static art, built from <see cref="TrackCourse"/>: mown grass, the asphalt ribbon with its lines,
/// kerbs and start grid, the hill's banks and rails, the speed bumps, the skid pad, a grandstand, the pit garage, the
/// start gantry, tyre walls, trees and the hills far off. One merged mesh per surface.
/// </summary>
public static class TrackArt
{
    /// <summary>
    /// Half the side of the square ground, in metres. The far hills stand 290 to 310 m out and the
    /// trees at most 235 m, so a smaller value would leave them off the grass.
    /// </summary>
    public const float GroundHalf = 320f;

    /// <summary>The skid pad in the infield: a square of asphalt round the origin, metres.</summary>
    public const float SkidPadHalf = 18f;

    /// <summary>Where the grandstand stands (its front edge at x, along z).</summary>
    public const float StandX = -52f;

    /// <summary>
    /// The seats are spread over this span less 1 m at each end, and roof columns stand every 10 m
    /// from its start, so a length that isn't a multiple of 10 leaves the far end without a column.
    /// </summary>
    public static readonly (float FromZ, float ToZ) StandSpan = (-25f, 25f);

    /// <summary>The pit garage's footprint (min and max corners on the ground).</summary>
    public static readonly (Vector3 Min, Vector3 Max) Garage = (new Vector3(-66f, 0f, -72f), new Vector3(-52f, 5f, -40f));

    /// <summary>Centres of the tyre walls round the outside of both hairpins.</summary>
    public static IEnumerable<Vector3> TyreWalls()
    {
        foreach (var centreZ in new[] { TrackCourse.HalfStraight, -TrackCourse.HalfStraight })
        {
            // The sign mirrors the arc for the second hairpin, so both bulge away from the
            // straights.
            var sign = MathF.Sign(centreZ);
            // Steps of 22.5 degrees from 22.5 to 157.5 give seven stacks per hairpin. Leaving out
            // 0 and 8 keeps stacks away from the two ends of the arc, where the straights begin.
            for (var i = 1; i < 8; i++)
            {
                var a = MathF.PI * i / 8f;
                var r = TrackCourse.TurnRadius + 11f;
                yield return new Vector3(-MathF.Cos(a) * r, 0f, centreZ + (sign * MathF.Sin(a) * r));
            }
        }
    }

    /// <summary>Spots of the trees outside the circuit, fixed by a seed.</summary>
    public static IEnumerable<Vector3> Trees()
    {
        // A new stream with a fixed seed on each call makes every enumeration repeat the same
        // spots. Adding, removing or reordering a draw moves the trees that follow.
        var rng = new RandomStream(41);
        for (var i = 0; i < 70; i++)
        {
            var a = rng.Range(0f, MathF.PI * 2f);
            // The distance runs from 125 to 235 m, but x is squeezed by 0.8, so the ring of trees
            // is an oval that comes as near as 100 m on the x axis.
            var r = 125f + rng.Range(0f, 110f);
            yield return new Vector3(MathF.Cos(a) * r * 0.8f, 0f, MathF.Sin(a) * r);
        }
    }

    /// <summary>
    /// Runs lazily: each mesh is built only when the caller reaches it, and enumerating the result
    /// again builds them again.
    /// </summary>
    public static IEnumerable<(string Name, Mesh Mesh, Material Material)> Build()
    {
        yield return ("Grass", Grass().ToMesh("Track grass"), ContentMaterials.For(Surface.Grass));
        yield return ("Asphalt", Asphalt().ToMesh("Track asphalt"), ContentMaterials.For(Surface.Asphalt));
        yield return ("Painted", Painted().ToMesh("Track painted"), ContentMaterials.For(Surface.Painted));
        yield return ("Glow", Glow().ToMesh("Track lamps"), ContentMaterials.For(Surface.Glow));
    }

    private static MeshWriter Grass()
    {
        var w = new MeshWriter();
        for (var i = 0; i < 32; i++)
        {
            // Each strip is 640 / 32 = 20 m deep, so strip 0 covers z -320 to -300 and strip 16
            // starts at 0. Even and odd strips differ slightly in tone, which gives the mown
            // stripes.
            var z0 = -GroundHalf + (i * 2f * GroundHalf / 32f);
            var z1 = z0 + (2f * GroundHalf / 32f);
            var tone = i % 2 == 0 ? Palette.Grass : Palette.Shade(Palette.Grass, 0.93f);
            w.Quad(new Vector3(-GroundHalf, 0f, z0), new Vector3(-GroundHalf, 0f, z1), new Vector3(GroundHalf, 0f, z1), new Vector3(GroundHalf, 0f, z0), Vector3.UnitY, tone);
        }

        // The hill's banks: from the road's edges down to the grass.
        var samples = TrackCourse.Samples;
        for (var i = 0; i < samples.Count; i++)
        {
            var a = samples[i];
            var b = samples[(i + 1) % samples.Count];
            // A stretch is skipped only when both of its ends lie at road level. Those with one
            // raised end still get a bank, otherwise the foot of the hill would show a gap under
            // the road. The 0.01 absorbs rounding.
            if (a.Position.Y <= TrackCourse.RoadTop + 0.01f && b.Position.Y <= TrackCourse.RoadTop + 0.01f)
            {
                continue;
            }

            foreach (var side in new[] { -1f, 1f })
            {
                var edgeA = a.Position + (a.Right * side * 6.8f);
                var edgeB = b.Position + (b.Right * side * 6.8f);
                // The foot moves outward by 2.5 times the road's height and is then set on the
                // ground, so the slope stays the same along the hill: a road 2 m up puts the foot
                // 5 m beyond the edge.
                var footA = (edgeA + (a.Right * side * a.Position.Y * 2.5f)) with { Y = 0f };
                var footB = (edgeB + (b.Right * side * b.Position.Y * 2.5f)) with { Y = 0f };
                w.Quad(edgeA, edgeB, footB, footA, (a.Right * side) + Vector3.UnitY, Palette.GrassDark);
            }
        }

        // Hills far off, softened by the haze.
        var rng = new RandomStream(7);
        // Sixteen hills stand 22.5 degrees apart with random distance, size and shade. Their
        // centres are sunk by 0.55 of their size, so with size as the vertical radius only the top
        // 0.45 shows, about 20 to 36 m.
        for (var i = 0; i < 16; i++)
        {
            var a = i * MathF.PI * 2f / 16f;
            var r = 290f + rng.Range(0f, 20f);
            var size = 45f + rng.Range(0f, 35f);
            w.Ball(new Vector3(MathF.Cos(a) * r, -size * 0.55f, MathF.Sin(a) * r), new Vector3(size * 1.6f, size, size * 1.3f), 10, 6, Palette.Shade(Palette.GrassDark, 0.9f + rng.Range(0f, 0.2f)));
        }

        return w;
    }

    private static MeshWriter Asphalt()
    {
        var w = new MeshWriter();
        var samples = TrackCourse.Samples;
        var half = TrackCourse.RoadWidth / 2f;
        for (var i = 0; i < samples.Count; i++)
        {
            var a = samples[i];
            var b = samples[(i + 1) % samples.Count];
            var vA = a.Distance / 8f;
            // The texture repeats every 8 m along the road. The end value adds the stretch's own
            // length instead of reading b.Distance, because on the closing stretch b is the first
            // sample again and its distance would run the texture backwards.
            var vB = vA + (Vector3.Distance(a.Position, b.Position) / 8f);
            w.Quad(a.Position - (a.Right * half), b.Position - (b.Right * half), b.Position + (b.Right * half), a.Position + (a.Right * half), Vector3.UnitY, Color.White,
                new Vector2(0f, vA), new Vector2(0f, vB), new Vector2(1.5f, vB), new Vector2(1.5f, vA));
        }

        // The pad is 36 m wide, and 36 / 8 = 4.5 repeats keeps its texture at the road's 8 m
        // scale. Change the 4.5 together with SkidPadHalf.
        var pad = SkidPadHalf;
        w.Quad(new Vector3(-pad, TrackCourse.RoadTop, -pad), new Vector3(-pad, TrackCourse.RoadTop, pad), new Vector3(pad, TrackCourse.RoadTop, pad), new Vector3(pad, TrackCourse.RoadTop, -pad), Vector3.UnitY, Color.White,
            Vector2.Zero, new Vector2(0f, 4.5f), new Vector2(4.5f, 4.5f), new Vector2(4.5f, 0f));
        return w;
    }

    private static MeshWriter Painted()
    {
        var w = new MeshWriter();
        Markings(w);
        Kerbs(w);
        HillRails(w);
        Bumps(w);
        Stand(w);
        GarageBuilding(w);
        Gantry(w);
        foreach (var spot in TyreWalls())
        {
            TyreStack(w, spot);
        }

        foreach (var spot in Trees())
        {
            Tree(w, spot);
        }

        return w;
    }

    /// <summary>
    /// Lays a flat band between two samples. The offsets are signed metres along Right from the
    /// centre line, and callers pass the smaller one first, which keeps the corner order the same
    /// as the road's. The lift holds the band above the asphalt so that the two don't flicker.
    /// </summary>
    private static void Strip(MeshWriter w, CourseSample a, CourseSample b, float from, float to, float lift, Color color)
    {
        var up = Vector3.UnitY * lift;
        w.Quad(a.Position + (a.Right * from) + up, b.Position + (b.Right * from) + up, b.Position + (b.Right * to) + up, a.Position + (a.Right * to) + up, Vector3.UnitY, color);
    }

    private static void Markings(MeshWriter w)
    {
        var samples = TrackCourse.Samples;
        var edge = TrackCourse.RoadWidth / 2f;
        for (var i = 0; i < samples.Count; i++)
        {
            var a = samples[i];
            var b = samples[(i + 1) % samples.Count];
            Strip(w, a, b, -edge + 0.3f, -edge + 0.5f, 0.012f, Palette.LaneWhite);
            Strip(w, a, b, edge - 0.5f, edge - 0.3f, 0.012f, Palette.LaneWhite);
            // Painting one stretch in three makes the centre line dashed, so the dash length
            // follows the spacing of the samples.
            if (i % 3 == 0)
            {
                Strip(w, a, b, -0.1f, 0.1f, 0.012f, Palette.LaneWhite);
            }
        }

        // The start line: a chequered band across the road, and the grid boxes behind it.
        var start = TrackCourse.StartLine;
        for (var col = 0; col < 12; col++)
        {
            for (var row = 0; row < 2; row++)
            {
                var x0 = start.X - edge + col;
                // The two rows cover z from 1 m before the start line to 1 m after it. The 0.014
                // lift puts the squares over the lane lines, which lie at 0.012. Twelve columns of
                // 1 m begin at the road's edge, so the count must follow RoadWidth.
                var z0 = start.Z + (row * 1f) - 1f;
                var color = (col + row) % 2 == 0 ? Palette.White : Palette.Black;
                w.Quad(new Vector3(x0, start.Y + 0.014f, z0), new Vector3(x0, start.Y + 0.014f, z0 + 1f), new Vector3(x0 + 1f, start.Y + 0.014f, z0 + 1f), new Vector3(x0 + 1f, start.Y + 0.014f, z0), Vector3.UnitY, color);
            }
        }

        for (var slot = 0; slot < 4; slot++)
        {
            var x = start.X + (slot % 2 == 0 ? -2.5f : 2.5f);
            // The slots lie 6, 13, 20 and 27 m behind the line towards -Z, alternately 2.5 m to
            // either side, which gives a staggered grid.
            var z = start.Z - 6f - (slot * 7f);
            w.Box(new Vector3(x - 1.2f, start.Y, z - 0.15f), new Vector3(x + 1.2f, start.Y + 0.013f, z + 0.15f), Palette.LaneYellow, bottom: false);
        }
    }

    private static void Kerbs(MeshWriter w)
    {
        var samples = TrackCourse.Samples;
        var edge = TrackCourse.RoadWidth / 2f;
        for (var i = 0; i < samples.Count; i++)
        {
            var a = samples[i];
            var b = samples[(i + 1) % samples.Count];
            // Both ends must lie in a hairpin. The half metre of slack lets in a sample that sits
            // right where the turn begins.
            var onTurn = MathF.Abs(a.Position.Z) > TrackCourse.HalfStraight - 0.5f && MathF.Abs(b.Position.Z) > TrackCourse.HalfStraight - 0.5f;
            if (!onTurn)
            {
                continue;
            }

            // The colour changes with each sample, so every red or white block is one stretch
            // long.
            var color = i % 2 == 0 ? Palette.Red : Palette.White;
            Strip(w, a, b, edge, edge + 1.2f, 0.02f, color);
            Strip(w, a, b, -edge - 1.2f, -edge, 0.02f, color);
        }
    }

    private static void HillRails(MeshWriter w)
    {
        var post = 0;
        foreach (var (a, b) in TrackCourse.HillStretches())
        {
            foreach (var side in new[] { -1f, 1f })
            {
                var pa = a.Position + (a.Right * side * 6.6f);
                var pb = b.Position + (b.Right * side * 6.6f);
                // The rail is two quads over the same corners in opposite order with opposite
                // normals, one facing the road and a darker one facing out, so it can be seen from
                // both sides.
                w.Quad(pa + new Vector3(0f, 0.45f, 0f), pb + new Vector3(0f, 0.45f, 0f), pb + new Vector3(0f, 0.8f, 0f), pa + new Vector3(0f, 0.8f, 0f), -a.Right * side, Palette.Steel);
                w.Quad(pa + new Vector3(0f, 0.45f, 0f), pa + new Vector3(0f, 0.8f, 0f), pb + new Vector3(0f, 0.8f, 0f), pb + new Vector3(0f, 0.45f, 0f), a.Right * side, Palette.Shade(Palette.Steel, 0.8f));
                // The counter goes up once per side, thus twice per stretch. Counts 0 and 1 give a
                // pair of posts and 2 and 3 give none, so posts stand on every second stretch,
                // always on both sides.
                if (post++ % 4 < 2)
                {
                    w.BoxAt(pa + new Vector3(0f, 0.35f, 0f), new Vector3(0.12f, 0.9f, 0.12f), Palette.Metal);
                }
            }
        }
    }

    private static void Bumps(MeshWriter w)
    {
        var half = TrackCourse.RoadWidth / 2f;
        foreach (var z in TrackCourse.BumpRows)
        {
            // The bar's axis lies 0.35 - 0.09 = 0.26 m below the road's surface, so only its top
            // 0.09 m shows.
            var y = TrackCourse.RoadTop + BumpRise - BumpRadius;
            for (var k = 0; k < 8; k++)
            {
                // The bumps lie on the straight at negative x, cut into eight blocks of
                // alternating colour across the full road.
                var x0 = -TrackCourse.StraightX - half + (k * TrackCourse.RoadWidth / 8f);
                var color = k % 2 == 0 ? Palette.Yellow : Palette.Black;
                w.Tube(new Vector3(x0, y, z), new Vector3(x0 + (TrackCourse.RoadWidth / 8f), y, z), BumpRadius, BumpRadius, 14, color);
            }
        }
    }

    /// <summary>How far the speed bumps rise above the road, and their radius (a round bar mostly under the road).</summary>
    public const float BumpRise = 0.09f;

    /// <summary>
    /// Has to stay larger than BumpRise to keep the axis under the road. With these values the
    /// visible part is about 0.47 m wide at road level.
    /// </summary>
    public const float BumpRadius = 0.35f;

    private static void Stand(MeshWriter w)
    {
        var (from, to) = StandSpan;
        for (var step = 0; step < 6; step++)
        {
            // Each step lies 1.4 m further back and 0.7 m higher than the one before, from 0.6 m
            // at the front to 4.1 m at the sixth.
            var x0 = StandX - 2f - (step * 1.4f);
            var height = 0.6f + (step * 0.7f);
            w.Box(new Vector3(x0 - 1.4f, 0f, from), new Vector3(x0, height, to), Palette.Shade(Palette.Paving, 1f - (step * 0.04f)));
            for (var seat = 0; seat < 25; seat++)
            {
                // Twenty-five seats have 24 gaps between centres, here 48 / 24 = 2 m, which leaves
                // half a metre between seats 1.5 m long.
                var z = from + 1f + (seat * (to - from - 2f) / 24f);
                // The whole-number division changes the colour every five seats, and adding the
                // step shifts the blocks by one on each row.
                w.BoxAt(new Vector3(x0 - 0.5f, height + 0.2f, z), new Vector3(0.6f, 0.4f, 1.5f), Palette.Pick(Palette.Accents, seat / 5 + step));
            }
        }

        // This is where the sixth step ends, -62.4, so the 6 and the 1.4 must match the loop above
        // or the back wall parts from the steps.
        var back = StandX - 2f - (6 * 1.4f);
        w.Box(new Vector3(back - 0.4f, 0f, from), new Vector3(back, 7.5f, to), Palette.Shade(Palette.Paving, 0.8f));
        w.Box(new Vector3(back - 0.6f, 7.5f, from - 0.5f), new Vector3(StandX - 1f, 7.8f, to + 0.5f), Palette.Blue);
        for (var z = from; z <= to; z += 10f)
        {
            w.BoxAt(new Vector3(StandX - 1.4f, 3.75f, z), new Vector3(0.2f, 7.5f, 0.2f), Palette.Steel);
        }

        w.Box(new Vector3(StandX - 1.5f, 0f, from), new Vector3(StandX - 1.2f, 1.1f, to), Palette.White);
    }

    private static void GarageBuilding(MeshWriter w)
    {
        var (min, max) = Garage;
        w.Box(min, max, Palette.White);
        w.Box(new Vector3(min.X - 0.3f, max.Y, min.Z - 0.3f), new Vector3(max.X + 1.5f, max.Y + 0.4f, max.Z + 0.3f), Palette.Red);
        for (var bay = 0; bay < 4; bay++)
        {
            // Doors 5.5 m wide repeat every 7.5 m, and the fourth ends 2.5 m short of the far
            // corner. They stand 5 cm out from the wall so that they don't share its plane.
            var z0 = min.Z + 1.5f + (bay * 7.5f);
            w.Box(new Vector3(max.X, 0.05f, z0), new Vector3(max.X + 0.05f, 3.6f, z0 + 5.5f), Palette.Shade(Palette.Metal, 1.2f));
        }

        // The paved apron reaches 6 m out from the doors, and its top is level with the road.
        w.Box(new Vector3(max.X, 0f, min.Z), new Vector3(max.X + 6f, TrackCourse.RoadTop, max.Z), Palette.Paving, bottom: false);
    }

    private static void Gantry(MeshWriter w)
    {
        var start = TrackCourse.StartLine;
        // The extra metre sets the posts beyond the road's edges, clear of the cars.
        var half = TrackCourse.RoadWidth / 2f + 1f;
        foreach (var side in new[] { -1f, 1f })
        {
            w.BoxAt(new Vector3(start.X + (side * half), 3.25f, start.Z), new Vector3(0.5f, 6.5f, 0.5f), Palette.Steel);
        }

        w.Box(new Vector3(start.X - half - 0.3f, 5.6f, start.Z - 0.4f), new Vector3(start.X + half + 0.3f, 6.8f, start.Z + 0.4f), Palette.Black);
        for (var k = 0; k < 9; k++)
        {
            var x = start.X - 6f + (k * 1.5f);
            var color = k % 2 == 0 ? Palette.White : Palette.Red;
            // The panels hang 1 cm in front of the beam's -Z face, the side seen from the start
            // grid.
            w.Box(new Vector3(x, 5.7f, start.Z - 0.45f), new Vector3(x + 1.4f, 6.7f, start.Z - 0.41f), color);
        }
    }

    private static void TyreStack(MeshWriter w, Vector3 spot)
    {
        for (var k = 0; k < 3; k++)
        {
            var color = k == 1 ? Palette.White : Palette.Black;
            // The three columns are 0.9 m apart, twice the tyre radius, so they just touch. Only
            // the middle layer of the outer two is white.
            w.Cylinder(spot + new Vector3(-0.9f, k * 0.3f, 0f), 0.45f, 0.45f, 0.3f, 10, color);
            w.Cylinder(spot + new Vector3(0f, k * 0.3f, 0f), 0.45f, 0.45f, 0.3f, 10, Palette.Black);
            w.Cylinder(spot + new Vector3(0.9f, k * 0.3f, 0f), 0.45f, 0.45f, 0.3f, 10, color);
        }
    }

    private static void Tree(MeshWriter w, Vector3 spot)
    {
        // The look is derived from the position, so a tree keeps its shape between builds without
        // another random stream. A spot at x 100, z 20 gives 1320: the remainder by 4 is 0, so it
        // is 4 m high, and 1320 divides by 5, so its leaves are autumn ones.
        var seed = (int)MathF.Abs((spot.X * 13f) + spot.Z);
        var height = 4f + (seed % 4);
        w.Cylinder(spot, 0.25f, 0.18f, height * 0.5f, 6, Palette.Bark);
        var leaves = seed % 5 == 0 ? Palette.LeavesAutumn : Palette.Leaves;
        w.Ball(spot + new Vector3(0f, height * 0.65f, 0f), new Vector3(height * 0.38f, height * 0.42f, height * 0.38f), 8, 5, leaves);
    }

    private static MeshWriter Glow()
    {
        var w = new MeshWriter();
        var start = TrackCourse.StartLine;
        for (var k = 0; k < 5; k++)
        {
            // The lamps sit at mid-height of the gantry's beam, centred on the road and just in
            // front of its panels. The first three are red and the other two green.
            w.Ball(new Vector3(start.X - 3f + (k * 1.5f), 6.2f, start.Z - 0.5f), new Vector3(0.3f, 0.3f, 0.12f), 8, 4, k < 3 ? Palette.Red : Palette.Green);
        }

        return w;
    }
}
