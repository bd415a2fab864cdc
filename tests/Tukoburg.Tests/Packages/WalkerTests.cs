/*
 * Checks the first-person walker by driving it through the input layer and measuring how far its
 * transform moves in simulated time. The Walker helper builds the ground and a controller and runs
 * frames until it stands, so tests measure from rest. Movement comes from axis overrides, running
 * from a held key on a HandInput device, and jumps from direct calls.
 */
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.Packages.Walker;
using Tukoburg.Platform.Physics;
using Tukoburg.Tests.Support;
using static Tukoburg.Tests.Physics.PhysicsFixtures;

namespace Tukoburg.Tests.Packages;

[Collection(EngineCollection.Name)]
public sealed class WalkerTests
{
    /// <summary>A walker with a 2 m capsule standing on the ground (centre at y = 1), facing +Z, settled for a few frames.</summary>
    private static FirstPersonController Walker(TestWorld world, float yaw = 0f)
    {
        Ground();
        var go = new GameObject("Walker");
        go.Transform.Position = new Vector3(0f, 1.05f, 0f);
        go.Transform.Rotation = QuaternionMath.Euler(0f, yaw, 0f);
        go.AddComponent<CharacterController>();
        var walker = go.AddComponent<FirstPersonController>();
        // Runs at least 10 frames, because the walker starts 0.05 above its resting height and an
        // early grounded reading could come before it settles. The limit of 120 keeps a walker
        // that never lands from hanging the test.
        for (var i = 0; i < 120 && (i < 10 || !walker.IsGrounded); i++)
        {
            world.Frames(1);
        }

        return walker;
    }

    /// <summary>
    /// Expected travel is facing × speed × sign × 0.5 s: speed 9 gives 4.5 m along +Z, sign -1
    /// gives 4.5 m backwards, and a yaw of 90 turns the path to +X. The 0.35 m tolerance leaves
    /// room for getting up to speed.
    /// </summary>
    [Theory]
    [InlineData(9f, 1f, 0f)]
    [InlineData(5f, 1f, 0f)]
    [InlineData(27f, 1f, 0f)]
    [InlineData(9f, -1f, 0f)]
    [InlineData(9f, 1f, 90f)]
    public void Walk_ForHalfASecondAtFullStick_CoversHalfTheWalkSpeedAlongTheSignedFacing(float speed, float sign, float yaw)
    {
        using var world = new TestWorld();
        var walker = Walker(world, yaw);
        walker.SetWalkSpeed(speed);
        walker.moveDirectionSign = sign;
        var start = walker.Transform.Position;
        Input.SetAxisOverride("Vertical", 1f);

        world.Seconds(0.5f);

        var moved = walker.Transform.Position - start;
        var expected = Vector3.Transform(Vector3.UnitZ, QuaternionMath.Euler(0f, yaw, 0f)) * speed * sign * 0.5f;
        Assert.True(Vector3.Distance(moved with { Y = 0f }, expected) < 0.35f, $"moved {moved}, expected {expected}");
        Assert.True(walker.IsGrounded, "left the ground");
    }

    /// <summary>
    /// With both axes at 1 the raw input has length 1.414, which would cover about 12.7 m in a
    /// second. Limited to length 1 it covers 9 m, or about 6.36 m per axis, hence the bound of 6.
    /// </summary>
    [Fact]
    public void Walk_DiagonalStick_IsNoFasterThanStraight()
    {
        using var world = new TestWorld();
        var walker = Walker(world);
        var start = walker.Transform.Position;
        Input.SetAxisOverride("Vertical", 1f);
        Input.SetAxisOverride("Horizontal", 1f);

        world.Seconds(1f);

        var moved = (walker.Transform.Position - start) with { Y = 0f };
        Assert.Equal(9f, moved.Length(), 0.35f);
        Assert.True(moved.X > 6f && moved.Z > 6f, $"moved {moved}");
    }

    [Fact]
    public void Run_WithShiftHeld_MovesFasterByTheRunFactor()
    {
        using var world = new TestWorld();
        var keys = new HandInput();
        Input.Device = keys;
        var walker = Walker(world);
        var start = walker.Transform.Position;
        Input.SetAxisOverride("Vertical", 1f);
        // Shift goes down only after the walker has settled and the start is recorded. HandInput
        // keeps the key held on later polls until it is taken out of the set.
        keys.Keys.Add(Key.LeftShift);

        world.Seconds(1f);

        Assert.True(walker.IsRunning);
        Assert.Equal(9f * walker.runSpeedFactor, walker.Transform.Position.Z - start.Z, 0.35f);
    }

    /// <summary>
    /// The apex is v² / 2g. Both rows fit a take-off speed of 4.5: 20.25 / 19.62 = 1.03 and 20.25 /
    /// 4 = 5.06.
    /// </summary>
    [Theory]
    [InlineData(-9.81f, 1.03f)]
    [InlineData(-2f, 5.06f)]
    public void Jump_FromTheGround_RisesToSpeedSquaredOverTwoGAndLands(float gravity, float apex)
    {
        using var world = new TestWorld();
        // Gravity is set before the walker is built, so it settles under the same gravity it will
        // jump in.
        Tukoburg.Platform.Physics.Physics.Gravity = new Vector3(0f, gravity, 0f);
        var walker = Walker(world);
        var floor = walker.Transform.Position.Y;
        var highest = floor;

        walker.Jump();
        // The first 5 frames run whatever IsGrounded says, since the walker may still count as
        // grounded just after the jump and the loop would end at once.
        for (var i = 0; i < 60 * 8 && (i < 5 || !walker.IsGrounded); i++)
        {
            world.Frames(1);
            highest = MathF.Max(highest, walker.Transform.Position.Y);
        }

        // Gravity is static, so it is put back before the assertions; a failed one would otherwise
        // leave it changed for later tests.
        Tukoburg.Platform.Physics.Physics.Gravity = new Vector3(0f, -9.81f, 0f);
        Assert.Equal(apex, highest - floor, 0.12f);
        Assert.True(walker.IsGrounded, "never landed");
        Assert.Equal(floor, walker.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void Jump_InTheAir_DoesNothing()
    {
        using var world = new TestWorld();
        var walker = Walker(world);
        walker.Transform.Position += new Vector3(0f, 5f, 0f);
        // Three frames let the controller notice that it has left the ground. A jump that was
        // accepted would then make the vertical speed positive.
        world.Frames(3);

        walker.Jump();
        world.Frames(1);

        Assert.True(walker.VerticalSpeed < 0f, $"vertical speed {walker.VerticalSpeed}");
    }

    [Fact]
    public void SetWalkSpeed_Negative_IsRefusedAndLogged()
    {
        using var world = new TestWorld();
        var walker = Walker(world);

        walker.SetWalkSpeed(-3f);

        // The refused call must leave the speed at its default of 9, not clamp it to zero.
        Assert.Equal(9f, walker.GetWalkSpeed());
        Assert.Contains(world.LogSink.Lines, l => l.Message.Contains("refused", StringComparison.Ordinal));
    }
}
