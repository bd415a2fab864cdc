using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Platform.Packages.Vehicle;

/// <summary>
/// Skid marks of one wheel, on the wheel's object beside its <see cref="Wheel"/>. Each physics step that the wheel is on
/// a marking surface and slips more than <see cref="markSlip"/> (sideways, or along when spinning or locked), the mark
/// grows by a quad of <see cref="width"/> every <see cref="segmentLength"/> metres, darker the harder the tyre slips;
/// leaving the ground or gripping again ends the strip. The marks are one world-space mesh per wheel with a fixed pool
/// of <see cref="maxSegments"/> quads: once the pool is full the oldest quad is reused, so the marks never grow without
/// end. The mesh lives on an object of its own ("TireMarks"), outside the vehicle, and goes with the wheel.
/// </summary>
public sealed class TireMarks : Component
{
    /// <summary>Width of a mark, metres.</summary>
    public float width = 0.2f;

    /// <summary>Slip (as the wheel reports it) above which the tyre marks the ground; twice this marks at full strength.</summary>
    public float markSlip = 0.35f;

    /// <summary>Distance the contact moves before the mark grows by another quad, metres.</summary>
    public float segmentLength = 0.3f;

    /// <summary>Quads in the pool; the oldest is reused when it is full.</summary>
    public int maxSegments = 160;

    /// <summary>Height of the mark above the ground, metres (so it does not flicker into the road).</summary>
    public float lift = 0.02f;

    public Material? material;

    [NonSerialized] private Wheel? wheel;
    [NonSerialized] private GameObject? holder;
    [NonSerialized] private Mesh? mesh;
    [NonSerialized] private Vector3[] vertices = [];
    [NonSerialized] private Vector3[] normals = [];
    [NonSerialized] private Color[] colors = [];
    [NonSerialized] private Vector3 lastPoint;
    [NonSerialized] private Vector3 lastLeft;
    [NonSerialized] private Vector3 lastRight;
    [NonSerialized] private bool strip;
    [NonSerialized] private bool edge;
    [NonSerialized] private int next;

    /// <summary>Quads laid and still shown (at most <see cref="maxSegments"/>).</summary>
    [NonSerialized] public int segmentCount;

    /// <summary>Whether the wheel was marking the ground in the last physics step.</summary>
    [NonSerialized] public bool marking;

    /// <summary>The shared look of skid marks: see-through, tinted dark by each quad's vertex colour.</summary>
    public static Material DefaultMaterial { get; } = new("TireMarks") { Transparent = true, Color = Color.White };

    /// <summary>The mesh the marks are drawn from (none until the first mark).</summary>
    public Mesh? MarkMesh => mesh;

    /// <summary>Removes every mark.</summary>
    public void Clear()
    {
        strip = false;
        edge = false;
        segmentCount = 0;
        next = 0;
        if (mesh != null)
        {
            Array.Fill(vertices, lastPoint);
            mesh.Vertices = vertices;
        }
    }

    protected override void Awake() => wheel = GetComponent<Wheel>();

    protected override void OnDestroy()
    {
        if (holder != null)
        {
            Scene.Destroy(holder);
        }
    }

    protected override void FixedUpdate()
    {
        var w = wheel;
        var slip = w == null || !w.grounded || w.detached || w.surface is { leaveTireMarks: false } ? 0f : MathF.Max(MathF.Abs(w.sidewaysSlip), MathF.Abs(w.forwardSlip));
        marking = slip > markSlip;
        if (!marking)
        {
            strip = false;
            return;
        }

        var normal = w!.contactNormal;
        var point = w.contactPoint + (normal * lift);
        if (!strip)
        {
            strip = true;
            edge = false;
            lastPoint = point;
            return;
        }

        var travel = point - lastPoint;
        if (travel.LengthSquared() < segmentLength * segmentLength)
        {
            return;
        }

        var side = Vector3.Cross(normal, travel);
        side = side.LengthSquared() > 1e-10f ? Vector3.Normalize(side) * (width * 0.5f) : Vector3.Zero;
        if (!edge)
        {
            lastLeft = lastPoint - side;
            lastRight = lastPoint + side;
            edge = true;
        }

        var strength = 0.25f + (0.65f * Mathf.Clamp01((slip - markSlip) / MathF.Max(markSlip, 1e-3f)));
        AddQuad(point - side, point + side, normal, strength);
        lastPoint = point;
    }

    /// <summary>Lays the quad from the last edge to this one in the pool's next slot.</summary>
    private void AddQuad(Vector3 left, Vector3 right, Vector3 normal, float strength)
    {
        EnsureMesh(left);
        var slot = next;
        next = (next + 1) % (vertices.Length / 4);
        segmentCount = Math.Min(segmentCount + 1, vertices.Length / 4);
        var v = slot * 4;
        vertices[v] = lastLeft;
        vertices[v + 1] = lastRight;
        vertices[v + 2] = left;
        vertices[v + 3] = right;
        var shade = new Color(0.08f, 0.08f, 0.08f, strength);
        for (var i = 0; i < 4; i++)
        {
            normals[v + i] = normal;
            colors[v + i] = shade;
        }

        lastLeft = left;
        lastRight = right;
        mesh!.Vertices = vertices;
        mesh.Normals = normals;
        mesh.Colors = colors;
    }

    /// <summary>Makes the pool on the first mark: every unused quad folded into one point, so it draws nothing.</summary>
    private void EnsureMesh(Vector3 at)
    {
        if (mesh != null)
        {
            return;
        }

        var quads = Math.Max(1, maxSegments);
        vertices = new Vector3[quads * 4];
        normals = new Vector3[quads * 4];
        colors = new Color[quads * 4];
        Array.Fill(vertices, at);
        Array.Fill(normals, Vector3.UnitY);
        var triangles = new int[quads * 6];
        for (var q = 0; q < quads; q++)
        {
            // Corners: 0 last left, 1 last right, 2 new left, 3 new right; both triangles face along the ground's normal.
            var t = q * 6;
            var v = q * 4;
            triangles[t] = v;
            triangles[t + 1] = v + 2;
            triangles[t + 2] = v + 1;
            triangles[t + 3] = v + 1;
            triangles[t + 4] = v + 2;
            triangles[t + 5] = v + 3;
        }

        mesh = new Mesh($"TireMarks {Name}") { Dynamic = true, Vertices = vertices, Normals = normals, Colors = colors };
        mesh.Triangles = triangles;
        holder = new GameObject("TireMarks");
        holder.AddComponent<MeshFilter>().Mesh = mesh;
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material ?? DefaultMaterial;
        renderer.CastShadows = false;
    }
}
