/*
 * Runs FollowAI on the built city car in a simulated world. Each test opens a TestWorld, lays flat
 * ground, builds the car, adds the driver and sets its fields, then advances the world and checks
 * the outcome. Apart from the waypoint test, they step one frame at a time and gather what they
 * see in locals, since a reversal or a righting may be over by the last frame. The chase test also
 * needs the mesh from RingRoad and the quarry moved by RingMover, both laid out from the shared
 * block and road constants.
 */
using System.Numerics;
using Tukoburg.Game.Population;
using Tukoburg.Game.Scenes.Vehicles;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Navigation;
using Tukoburg.Platform.Packages.Vehicle;
using Tukoburg.Platform.Physics;
using Tukoburg.Tests.Support;
using static Tukoburg.Tests.Vehicles.VehicleFixtures;

namespace Tukoburg.Tests.Game.Traffic;

/// <summary>The AI driver on the game's city car: chasing round a block, backing out of being stuck, being stood up, slowing at waypoints.</summary>
[Collection(EngineCollection.Name)]
public sealed class FollowAITests
{
    private const float Step = 0.02f;

    /// <summary>
    /// Measured along the ring the car starts at 150 m and the quarry at 0, which is also 240, so
    /// the car is 90 m behind and faces the quarry's way round. At a steady 14 m/s against 6 m/s
    /// the gap shrinks by 8 m/s and reaches 10 m after about 10 s, so the 16 s limit leaves room
    /// for starting and cornering.
    /// </summary>
    [Fact]
    public void Chase_ReachesATargetDrivingRoundABlock_WithoutEnteringTheBlock()
    {
        using var world = new TestWorld();
        FlatGround();
        StaticBox("Block", new Vector3(0f, 10f, 0f), new Vector3(BlockHalf * 2f, 20f, BlockHalf * 2f));
        NavMesh.Load(RingRoad());
        var quarry = new GameObject("Quarry");
        quarry.AddComponent<Rigidbody>().IsKinematic = true;
        var mover = quarry.AddComponent<RingMover>();
        var mark = new GameObject("Quarry Mark", quarry.Transform).Transform;
        mark.LocalPosition = new Vector3(0f, 0.5f, 0f);

        // The car starts on the far side of the block from the quarry.
        var car = CityCarPrefab.Build(new Vector3(0f, 0f, RingMiddle), -90f, 0);
        var driver = car.AddComponent<FollowAI>();
        driver.followDistance = 7f;
        driver.target = mark;

        // No putting the car back on the quarry's heels: it must find the way round itself.
        driver.resetReverseCount = -1;
        car.AddComponent<ChaseRoute>().cruiseSpeed = 14f;

        // The quarry would come round to the car after some 25 s: the car must catch it well before, and then keep up.
        var caught = float.NaN;
        var farthestAfter = 0f;
        for (var t = 0f; t < 30f; t += Step)
        {
            world.Frames(1, Step);
            var p = car.Transform.Position;
            Assert.False(MathF.Abs(p.X) < BlockHalf && MathF.Abs(p.Z) < BlockHalf, $"the car entered the block at {p}");
            var distance = Vector3.Distance(p, mark.Position);
            if (float.IsNaN(caught) && distance < 10f)
            {
                caught = t;
            }
            else if (!float.IsNaN(caught) && t > caught + 3f)
            {
                farthestAfter = MathF.Max(farthestAfter, distance);
            }
        }

        Assert.True(caught < 16f, $"caught after {caught:F1} s");
        Assert.True(farthestAfter < 25f, $"fell {farthestAfter:F1} m behind after catching up");
        // In 30 s at 6 m/s the quarry covers 180 m of the 240 m ring, 0.75 laps, so this shows the
        // car caught a moving target.
        Assert.True(mover.Laps > 0.5f);
        Assert.Empty(world.Errors);
    }

    /// <summary>
    /// The target lies straight behind the wall, so driving on cannot succeed. With a count of 1
    /// the car must turn up at the target; with -1 it must stay away from it and keep trying, which
    /// is why the number of attempts is checked only in that case.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(-1, false)]
    public void Stuck_ReversesAfterASecond_AndIsRepositionedAtItsSecondAttempt_UnlessRepositioningIsOff(int resetReverseCount, bool repositioned)
    {
        using var world = new TestWorld();
        FlatGround();
        StaticBox("Wall", new Vector3(0f, 1.5f, 4f), new Vector3(20f, 3f, 1f));
        var target = new GameObject("Target").Transform;
        target.Position = new Vector3(0f, 0f, 40f);
        var car = CityCarPrefab.Build(Vector3.Zero, 0f, 0);
        var body = car.GetComponent<VehicleParent>()!;
        var driver = car.AddComponent<FollowAI>();
        driver.target = target;
        driver.resetReverseCount = resetReverseCount;

        var firstReverse = float.NaN;
        var backed = false;
        var placed = false;
        for (var t = 0f; t < 8f; t += Step)
        {
            world.Frames(1, Step);
            if (float.IsNaN(firstReverse) && driver.Reversing)
            {
                firstReverse = t;
            }

            // Reversing shows only what the driver intends; a backward speed above 0.5 m/s in the
            // same frame shows that the car really moved.
            backed |= driver.Reversing && body.localVelocity.Z < -0.5f;
            placed |= Vector3.Distance(car.Transform.Position, target.Position) < 0.5f;
        }

        // Against the wall from the first second on, so the first attempt comes just over a second later.
        Assert.InRange(firstReverse, 1f, 3f);
        Assert.True(backed, "the car never backed up");
        Assert.Equal(repositioned, placed);
        if (!repositioned)
        {
            Assert.True(driver.ReverseCount >= 2, $"{driver.ReverseCount} reverse attempts");
        }
    }

    [Theory]
    [InlineData(3f, true)]
    [InlineData(-1f, false)]
    public void RolledOver_IsStoodUpOnceAfterItsTime_UnlessRightingIsOff(float rollResetTime, bool righted)
    {
        using var world = new TestWorld();
        FlatGround();
        var car = CityCarPrefab.Build(new Vector3(0f, 1.6f, 0f), 30f, 0);
        car.Transform.Rotation = QuaternionMath.Euler(0f, 30f, 180f);
        var driver = car.AddComponent<FollowAI>();
        driver.rollResetTime = rollResetTime;

        var wasRolled = false;
        var highest = float.NegativeInfinity;
        var upright = false;
        for (var t = 0f; t < 8f; t += Step)
        {
            // Up.Y jumping from below 0 to above 0.99 within one frame marks the driver's
            // righting, as a car rolling back by physics would pass through the angles between.
            // The height record restarts at that frame, so the earlier drop does not count.
            var before = car.Transform.Up.Y;
            world.Frames(1, Step);
            wasRolled |= driver.RolledOver;
            if (before < 0f && car.Transform.Up.Y > 0.99f)
            {
                upright = true;
                highest = car.Transform.Position.Y;
            }
            else if (upright)
            {
                highest = MathF.Max(highest, car.Transform.Position.Y);
            }
        }

        Assert.True(wasRolled);
        Assert.Equal(righted, upright);
        if (righted)
        {
            // One righting lifts it a metre from where it lay (on its roof, about 1.5 m up): never a second lift on top.
            Assert.InRange(highest, 1f, 2.8f);
            Assert.True(car.Transform.Up.Y > 0.99f && car.GetComponent<VehicleParent>()!.groundedWheels == 4);
        }
    }

    /// <summary>
    /// The first waypoint is 3 m ahead with a radius of 10 m, so the car is within reach from the
    /// start. Going from speed 1 to 0.5 gives a timer of 1 / 0.5 = 2 s. A next speed of 0 sets no
    /// timer, and 2 is clamped to 1, which leaves nothing to slow for.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2f)]
    [InlineData(0f, 0f)]
    [InlineData(2f, 0f)]
    public void ReachingAWaypoint_TakesItsSpeed_AndSlowsByTheRatio_WithAStopWaypointSlowingNoTimer(float nextSpeed, float timer)
    {
        using var world = new TestWorld();
        FlatGround();
        var first = Waypoint("First", new Vector3(0f, 0f, 3f), 1f);
        var second = Waypoint("Second", new Vector3(0f, 0f, 80f), nextSpeed);
        first.nextPoint = second;
        var car = CityCarPrefab.Build(Vector3.Zero, 0f, 0);
        var driver = car.AddComponent<FollowAI>();
        driver.target = first.Transform;
        world.Frames(3, Step);

        Assert.Same(second.Transform, driver.target);
        Assert.Equal(Math.Clamp(nextSpeed, 0f, 1f), driver.speed);
        Assert.InRange(driver.SlowDownTimer, timer - (3 * Step), timer);
        var brake = car.GetComponent<VehicleParent>()!.brakeInput;
        Assert.True(float.IsFinite(brake));
        // The brake is 0.2 times the timer, but may be set before the timer loses its latest step,
        // hence the higher upper bound: a timer of 1.96 allows 0.392 to 0.3961.
        Assert.InRange(brake, 0.2f * driver.SlowDownTimer, 0.2f * (driver.SlowDownTimer + Step) + 1e-4f);
    }

    private const float BlockHalf = 20f;
    private const float RoadInner = 24f;
    private const float RoadOuter = 36f;
    private const float RingMiddle = 30f;

    private static VehicleWaypoint Waypoint(string name, Vector3 at, float speed)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var point = go.AddComponent<VehicleWaypoint>();
        point.speed = speed;
        point.radius = 10f;
        return point;
    }

    /// <summary>A road 12 m wide round the 40 m block, beyond a 4 m sidewalk (not on the mesh), as in the city.</summary>
    private static NavMeshData RingRoad()
    {
        // The strips at both Z ends take the corners and the other two fill only the stretch
        // between, so they meet edge to edge without overlapping.
        var builder = new NavMeshBuilder();
        builder.AddRectangle(0, -RoadOuter, -RoadOuter, RoadOuter, -RoadInner, 0f);
        builder.AddRectangle(0, -RoadOuter, RoadInner, RoadOuter, RoadOuter, 0f);
        builder.AddRectangle(0, -RoadOuter, -RoadInner, -RoadInner, RoadInner, 0f);
        builder.AddRectangle(0, RoadInner, -RoadInner, RoadOuter, RoadInner, 0f);
        return builder.Build();
    }

    /// <summary>Drives its kinematic body anticlockwise round the ring road's middle at 6 m/s, starting at its south side.</summary>
    private sealed class RingMover : Behaviour
    {
        private const float Speed = 6f;
        private float travelled;

        public float Laps => travelled / (8f * RingMiddle);

        protected override void FixedUpdate()
        {
            travelled += Speed * Time.FixedDeltaTime;
            Transform.Position = PointOnRing(travelled);
        }

        private static Vector3 PointOnRing(float s)
        {
            // For example, s = 150 gives leg 2 and along = 30 - 30 = 0, so the point (0, 0, 30).
            // The modulo starts a new lap at 240 m, and the turned signs on legs 2 and 3 keep the
            // path continuous at the corners.
            var side = 2f * RingMiddle;
            s %= 4f * side;
            var leg = (int)(s / side);
            var along = (s % side) - RingMiddle;
            return leg switch
            {
                0 => new Vector3(along, 0f, -RingMiddle),
                1 => new Vector3(RingMiddle, 0f, along),
                2 => new Vector3(-along, 0f, RingMiddle),
                _ => new Vector3(-RingMiddle, 0f, -along),
            };
        }
    }
}
