/*
 * Models the street props out of simple solids and hands out one shared mesh per kind. For is the
 * way in: the first request for a kind runs Write, which picks the shapes, and later requests get
 * the stored mesh. StreetPropPlanner and ParkBuilder turn props by yaw on the understanding that
 * the front is +Z, so a model facing another way would stand wrongly in the street. Sizes are in
 * metres, and some are relied on elsewhere, such as the container's height when WarehouseBuilder
 * stacks them.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content.City;

/// <summary>The shared mesh of each street prop: base at the origin, front towards +Z, vertex-coloured (drawn with the painted material).</summary>
public static class StreetPropMeshes
{
    /// <summary>
    /// Holds each mesh for the life of the process; nothing here removes or disposes one, so
    /// callers share the instance.
    /// </summary>
    private static readonly ConcurrentDictionary<StreetProp, Mesh> Cache = new();

    /// <summary>
    /// Under simultaneous first requests GetOrAdd may run the build more than once, but it stores
    /// one result and returns that to every caller. The build must therefore have no side effects
    /// that matter.
    /// </summary>
    public static Mesh For(StreetProp kind) => Cache.GetOrAdd(kind, k => ArtObject.Build(k.ToString(), w => Write(k, w)));

    /// <summary>The colours containers are painted in; the spawner picks one per container.</summary>
    public static readonly Color[] ContainerColours = [Color.FromHex("#D9534A"), Color.FromHex("#3F86D9"), Color.FromHex("#F2B632"), Color.FromHex("#4FAF7A")];

    private static void Write(StreetProp kind, MeshWriter w)
    {
        switch (kind)
        {
            case StreetProp.StreetLight:
                StreetLight(w);
                break;
            case StreetProp.Tree:
                w.Cylinder(Vector3.Zero, 0.22f, 0.14f, 2.6f, 6, Palette.Bark);
                // The trunk's top ends inside this main ball. The two smaller balls sit off centre
                // in a lighter and a darker shade, which breaks up the outline.
                w.Ball(new Vector3(0f, 3.2f, 0f), new Vector3(1.9f, 1.5f, 1.9f), 7, 4, Palette.Leaves);
                w.Ball(new Vector3(0.5f, 4.3f, -0.3f), new Vector3(1.3f, 1.1f, 1.3f), 6, 4, Palette.Shade(Palette.Leaves, 1.12f));
                w.Ball(new Vector3(-0.7f, 3.6f, 0.6f), new Vector3(1.1f, 0.9f, 1.1f), 6, 3, Palette.Shade(Palette.Leaves, 0.9f));
                break;
            case StreetProp.RoundTree:
                w.Cylinder(Vector3.Zero, 0.2f, 0.14f, 2.2f, 6, Palette.Bark);
                w.Ball(new Vector3(0f, 3.3f, 0f), new Vector3(1.7f, 1.8f, 1.7f), 8, 5, Color.FromHex("#7BC75A"));
                // A low disc of earth round the trunk, 6 cm high, so the tree looks planted even
                // on paving.
                w.Cylinder(Vector3.Zero, 0.7f, 0.7f, 0.06f, 8, Palette.Earth);
                break;
            case StreetProp.PineTree:
                w.Cylinder(Vector3.Zero, 0.2f, 0.12f, 1.4f, 6, Palette.Bark);
                // Three cones with bases at 1.1, 2.3 and 3.5 m and radii of 1.8, 1.35 and 0.9 m.
                // Each is 2 m tall, so it runs 0.8 m into the next, and each is a little lighter
                // than the one below.
                for (var i = 0; i < 3; i++)
                {
                    w.Cylinder(new Vector3(0f, 1.1f + (i * 1.2f), 0f), 1.8f - (i * 0.45f), 0f, 2f, 7, Palette.Shade(Color.FromHex("#3F8F4E"), 1f + (i * 0.1f)));
                }

                break;
            case StreetProp.Bench:
                Bench(w);
                break;
            case StreetProp.Bin:
                w.Cylinder(Vector3.Zero, 0.3f, 0.34f, 0.9f, 8, Color.FromHex("#3C8A5A"));
                w.Cylinder(new Vector3(0f, 0.9f, 0f), 0.37f, 0.3f, 0.12f, 8, Palette.DarkMetal);
                break;
            case StreetProp.Hydrant:
                w.Cylinder(Vector3.Zero, 0.2f, 0.16f, 0.7f, 8, Palette.Red);
                w.Cylinder(new Vector3(0f, 0.7f, 0f), 0.18f, 0.05f, 0.18f, 8, Palette.Red);
                w.Tube(new Vector3(-0.3f, 0.45f, 0f), new Vector3(0.3f, 0.45f, 0f), 0.07f, 0.07f, 6, Palette.Yellow);
                break;
            case StreetProp.Billboard:
                Billboard(w);
                break;
            case StreetProp.FencePanel:
                FencePanel(w);
                break;
            case StreetProp.TrafficLight:
                TrafficLight(w);
                break;
            // Container has no case of its own and lands here. A kind newly added to StreetProp
            // would also be drawn as a container until it gets a case.
            default:
                Container(w);
                break;
        }
    }

    private static void StreetLight(MeshWriter w)
    {
        var pole = Color.FromHex("#39505E");
        w.Cylinder(Vector3.Zero, 0.2f, 0.16f, 0.5f, 6, pole);
        w.Cylinder(new Vector3(0f, 0.5f, 0f), 0.09f, 0.07f, 5.6f, 6, pole);
        // The arm reaches towards +Z, the road side once the planner has turned the post. With the
        // post 0.8 m inside the kerb, the head hangs 0.5 to 1.3 m beyond it.
        w.Tube(new Vector3(0f, 5.9f, 0f), new Vector3(0f, 6.2f, 1.6f), 0.06f, 0.05f, 5, pole);
        w.Box(new Vector3(-0.25f, 5.95f, 1.3f), new Vector3(0.25f, 6.3f, 2.1f), pole);
        // The pale lamp fits directly under the head, so its top face is hidden and left out.
        w.Box(new Vector3(-0.2f, 5.9f, 1.35f), new Vector3(0.2f, 5.95f, 2.05f), Color.FromHex("#FFF4C2"), top: false);
    }

    /// <summary>A signal post: a pole with a three-lamp head facing +Z and a push button box for pedestrians.</summary>
    private static void TrafficLight(MeshWriter w)
    {
        var pole = Palette.DarkMetal;
        w.Cylinder(Vector3.Zero, 0.08f, 0.07f, 3.4f, 6, pole);
        w.Box(new Vector3(-0.2f, 2.4f, -0.15f), new Vector3(0.2f, 3.5f, 0.12f), Palette.Black);
        var lamps = new[] { Palette.Red, Palette.Yellow, Color.FromHex("#3FD46B") };
        for (var i = 0; i < 3; i++)
        {
            var y = 3.28f - (i * 0.33f);
            // Lamps sit at 3.28, 2.95 and 2.62 m. Red alone keeps its full colour; the other two
            // are darkened to look unlit. This is baked into the shared mesh, so every post shows
            // the same signal.
            w.Tube(new Vector3(0f, y, 0.12f), new Vector3(0f, y, 0.15f), 0.12f, 0.11f, 8, i == 0 ? lamps[i] : Palette.Shade(lamps[i], 0.45f));
            // A small hood resting on the lamp's upper edge and sticking out further than the
            // lamp.
            w.Box(new Vector3(-0.16f, y + 0.12f, 0.12f), new Vector3(0.16f, y + 0.15f, 0.25f), Palette.Black);
        }

        w.Box(new Vector3(-0.09f, 1.0f, 0.07f), new Vector3(0.09f, 1.3f, 0.17f), Palette.Yellow);
    }

    private static void Bench(MeshWriter w)
    {
        var wood = Palette.Wood;
        for (var i = 0; i < 3; i++)
        {
            // Slats are 0.13 m deep at a pitch of 0.17 m, leaving gaps of 4 cm between them.
            var z = -0.25f + (i * 0.17f);
            w.Box(new Vector3(-0.9f, 0.42f, z), new Vector3(0.9f, 0.47f, z + 0.13f), Palette.Shade(wood, 1f - (i * 0.05f)));
        }

        for (var i = 0; i < 2; i++)
        {
            var y = 0.6f + (i * 0.2f);
            // The backrest is on the -Z side, so whoever sits here looks towards +Z.
            w.Box(new Vector3(-0.9f, y, -0.32f), new Vector3(0.9f, y + 0.13f, -0.27f), wood);
        }

        foreach (var x in (ReadOnlySpan<float>)[-0.75f, 0.75f])
        {
            // The rear post runs up to 0.95 m to carry the backrest, while the front leg and the
            // crossbar stop at 0.42 m, the underside of the seat.
            w.Box(new Vector3(x - 0.04f, 0f, -0.3f), new Vector3(x + 0.04f, 0.95f, -0.24f), Palette.DarkMetal);
            w.Box(new Vector3(x - 0.04f, 0f, 0.15f), new Vector3(x + 0.04f, 0.42f, 0.21f), Palette.DarkMetal);
            w.Box(new Vector3(x - 0.04f, 0.38f, -0.3f), new Vector3(x + 0.04f, 0.42f, 0.21f), Palette.DarkMetal);
        }
    }

    private static void Billboard(MeshWriter w)
    {
        foreach (var x in (ReadOnlySpan<float>)[-2.5f, 2.5f])
        {
            w.Box(new Vector3(x - 0.15f, 0f, -0.15f), new Vector3(x + 0.15f, 3.2f, 0.15f), Palette.Metal);
        }

        // The board starts at 3 m and the legs end at 3.2 m, so the two overlap and no gap shows.
        w.Box(new Vector3(-4.2f, 3f, -0.25f), new Vector3(4.2f, 7.4f, 0.1f), Palette.White);
        w.Box(new Vector3(-4f, 3.2f, 0.1f), new Vector3(4f, 7.2f, 0.12f), Color.FromHex("#55C2F0"), bottom: false);
        w.Cylinder(new Vector3(2.3f, 5.2f, 0.12f), 1.5f, 1.5f, 0.001f, 12, Palette.Yellow);
        // The coloured bars start on the blue panel's face at 0.12 m and stand 3 cm proud of it,
        // which keeps their faces from coinciding.
        w.Box(new Vector3(-3.6f, 5.9f, 0.12f), new Vector3(0.4f, 6.7f, 0.15f), Palette.Red, bottom: false);
        w.Box(new Vector3(-3.6f, 4.9f, 0.12f), new Vector3(-0.4f, 5.5f, 0.15f), Palette.White, bottom: false);
        w.Box(new Vector3(-3.6f, 3.8f, 0.12f), new Vector3(-1.2f, 4.5f, 0.15f), Palette.Police, bottom: false);
        // A thin metal sheet over the rear, so the back does not show the white of the board.
        w.Box(new Vector3(-4.2f, 3f, -0.26f), new Vector3(4.2f, 7.4f, -0.25f), Palette.Metal, top: false, bottom: false);
    }

    private static void FencePanel(MeshWriter w)
    {
        var paint = Color.FromHex("#2F6B4A");
        const float half = ParkBuilder.FencePanelWidth * 0.5f;
        // A post at the -X end only: the next panel in a row brings the post for the other end, so
        // posts are not doubled at the joints.
        w.Box(new Vector3(-half, 0f, -0.06f), new Vector3(-half + 0.12f, 1.3f, 0.06f), paint);
        w.Box(new Vector3(-half, 0.2f, -0.03f), new Vector3(half, 0.28f, 0.03f), paint);
        w.Box(new Vector3(-half, 1.0f, -0.03f), new Vector3(half, 1.08f, 0.03f), paint);
        // Gives ten bars, from -0.95 to 1.03 m. The limit stops short of the far end, where the
        // neighbour's post stands.
        for (var x = -half + 0.3f; x < half - 0.1f; x += 0.22f)
        {
            w.Box(new Vector3(x - 0.025f, 0.1f, -0.025f), new Vector3(x + 0.025f, 1.18f, 0.025f), paint);
        }
    }

    /// <summary>A 6 m shipping container, long side along Z, white so its material colour paints it.</summary>
    private static void Container(MeshWriter w)
    {
        w.Box(new Vector3(-1.2f, 0f, -3f), new Vector3(1.2f, 2.55f, 3f), Color.White);
        // Gives 13 ribs per side, from -2.7 to 2.7 m. The limit of 2.8 leaves slack, so rounding
        // in the repeated addition cannot drop the last one.
        for (var z = -2.7f; z < 2.8f; z += 0.45f)
        {
            // Each value is the rib's lower X, not its middle, which is why the two differ: the
            // ribs span -1.25 to -1.2 and 1.2 to 1.25, both outside the walls.
            foreach (var x in (ReadOnlySpan<float>)[-1.25f, 1.2f])
            {
                w.Box(new Vector3(x, 0.1f, z), new Vector3(x + 0.05f, 2.45f, z + 0.15f), Palette.Shade(Color.White, 0.85f), top: false, bottom: false);
            }
        }

        w.Box(new Vector3(-1.1f, 0.1f, 3f), new Vector3(1.1f, 2.45f, 3.05f), Palette.Shade(Color.White, 0.8f), bottom: false);
    }
}
