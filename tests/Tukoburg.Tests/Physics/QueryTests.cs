/*
 * Checks rays, lines, sphere casts and overlaps against boxes at known places, so expected
 * distances follow from simple arithmetic. Most tests query straight after creating the colliders,
 * without running a frame, and so also require that new colliders are visible at once. The alias
 * PhysicsApi names the static Physics class, which shares its name with the enclosing namespace.
 */
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;
using Tukoburg.Tests.Support;
using static Tukoburg.Tests.Physics.PhysicsFixtures;
using PhysicsApi = Tukoburg.Platform.Physics.Physics;

namespace Tukoburg.Tests.Physics;

[Collection(EngineCollection.Name)]
public sealed class QueryTests
{
    [Fact]
    public void Raycast_HitsNearestWithPointNormalDistance()
    {
        using var world = new TestWorld();
        var near = StaticBox("Near", new Vector3(0f, 0f, 5f), Vector3.One);
        StaticBox("Far", new Vector3(0f, 0f, 10f), Vector3.One);
        // The direction has length 3 on purpose: the expected distance is 4.5 m to the face at z =
        // 5 - 0.5, not 1.5, so it must be normalised.
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ * 3f, out var hit, 100f));
        Assert.Same(near, hit.Collider.GameObject);
        Assert.Equal(4.5f, hit.Distance, 1e-3f);
        Assert.Equal(new Vector3(0f, 0f, 4.5f), hit.Point);
        Assert.Equal(-1f, hit.Normal.Z, 1e-3f);
        // A 4 m ray ends half a metre short of the near face.
        Assert.False(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 4f));
        Assert.Equal(["Near", "Far"], PhysicsApi.RaycastAll(Vector3.Zero, Vector3.UnitZ, 100f).Select(h => h.Collider.Name));
    }

    /// <summary>
    /// Layer 2 is missed by the default mask but found when its own bit, 1 &lt;&lt; 2, is set. The
    /// layer 5 rows do the same with the bit cleared from a full mask and then set alone.
    /// </summary>
    [Theory]
    [InlineData(0, PhysicsApi.DefaultRaycastLayers, true)]
    [InlineData(2, PhysicsApi.DefaultRaycastLayers, false)]
    [InlineData(2, 1 << 2, true)]
    [InlineData(5, ~(1 << 5), false)]
    [InlineData(5, 1 << 5, true)]
    public void Linecast_LayerMask_DecidesHit(int layer, int mask, bool expected)
    {
        using var world = new TestWorld();
        StaticBox("Wall", new Vector3(0f, 0f, 5f), Vector3.One, layer);
        Assert.Equal(expected, PhysicsApi.Linecast(Vector3.Zero, new Vector3(0f, 0f, 10f), out _, mask));
        // The line ends at z = 4, before the face at 4.5, so even the widest mask finds nothing.
        Assert.False(PhysicsApi.Linecast(Vector3.Zero, new Vector3(0f, 0f, 4f), out _, PhysicsApi.AllLayers));
    }

    [Fact]
    public void Raycast_StartingInsideCollider_PassesThroughIt()
    {
        using var world = new TestWorld();
        StaticBox("Around", Vector3.Zero, new Vector3(2f, 2f, 2f));
        var wall = StaticBox("Wall", new Vector3(0f, 0f, 5f), Vector3.One);
        // The ray starts at the centre of a 2 m box and must report neither that box nor its far
        // side at z = 1.
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Same(wall, hit.Collider.GameObject);
    }

    [Fact]
    public void OverlapSphere_LargeBoxCentreOutside_IsFoundAndMaskFilters()
    {
        using var world = new TestWorld();
        // The centre is 6 m away, but the near face is at x = 1, inside the 2 m sphere. A test on
        // centres alone would miss it.
        StaticBox("Big", new Vector3(6f, 0f, 0f), new Vector3(10f, 10f, 10f));
        StaticBox("Ignored", new Vector3(0f, 1.5f, 0f), Vector3.One, layer: 2);
        StaticBox("Away", new Vector3(-8f, 0f, 0f), Vector3.One);
        var body = DynamicBox("Body", new Vector3(0f, -1.5f, 0f));
        body.UseGravity = false;
        // Names are sorted first, so the test does not depend on the order in which the query
        // returns colliders.
        Assert.Equal(["Big", "Body", "Ignored"], PhysicsApi.OverlapSphere(Vector3.Zero, 2f).Select(c => c.Name).Order());
        Assert.Equal(["Big", "Body"], PhysicsApi.OverlapSphere(Vector3.Zero, 2f, PhysicsApi.DefaultRaycastLayers).Select(c => c.Name).Order());
        Assert.Empty(PhysicsApi.OverlapSphere(new Vector3(-3f, 0f, -5f), 1f));
    }

    [Fact]
    public void SphereCast_ReportsCentreTravelAndStaticAfterMove()
    {
        using var world = new TestWorld();
        var wall = StaticBox("Wall", new Vector3(0f, 0f, 5f), Vector3.One);
        Assert.True(PhysicsApi.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out var hit, 20f));
        // Distance is how far the sphere's centre travels: the face at 4.5 less the radius 0.5
        // gives 4.
        Assert.Equal(4f, hit.Distance, 0.02f);
        Assert.Same(wall, hit.Collider.GameObject);
        wall.Transform.Position = new Vector3(0f, 0f, 8f);
        // The moved wall has no Rigidbody. Frames run before the next ray, which must find its
        // face at 8 - 0.5 = 7.5.
        world.Frames(2);
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out var moved));
        Assert.Equal(7.5f, moved.Distance, 1e-3f);
    }

    [Fact]
    public void MeshCollider_Replaced_RaysSeeNewMesh()
    {
        using var world = new TestWorld();
        var go = new GameObject("Floor");
        var mesh = go.AddComponent<MeshCollider>();
        Vector3[] quad = [new(-5f, 0f, -5f), new(-5f, 0f, 5f), new(5f, 0f, 5f), new(5f, 0f, -5f)];
        mesh.SetMesh(quad, [0, 1, 2, 0, 2, 3]);
        // The point x = 1, z = -2 lies in the second triangle (0, 2, 3), so the hit also proves
        // that indices after the first three are used.
        Assert.True(PhysicsApi.Raycast(new Vector3(1f, 3f, -2f), -Vector3.UnitY, out var hit));
        Assert.Equal(3f, hit.Distance, 1e-3f);
        mesh.SetMesh([.. quad.Select(v => v + new Vector3(0f, 1f, 0f))], [0, 1, 2, 0, 2, 3]);
        Assert.True(PhysicsApi.Raycast(new Vector3(1f, 3f, -2f), -Vector3.UnitY, out hit));
        Assert.Equal(2f, hit.Distance, 1e-3f);
        // Two indices do not make a triangle. The call must not throw, and the logged error has to
        // name the object.
        mesh.SetMesh(quad, [0, 1]);
        Assert.Contains(world.Errors, e => e.Contains("Floor", StringComparison.Ordinal));
    }
}
