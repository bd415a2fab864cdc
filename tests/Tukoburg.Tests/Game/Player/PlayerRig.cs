using System.Numerics;
using Tukoburg.Game.Player;
using Tukoburg.Game.Scenes.Player;
using Tukoburg.Tests.Support;
using static Tukoburg.Tests.Physics.PhysicsFixtures;

namespace Tukoburg.Tests.Game.Player;

/// <summary>The built player standing on a 40 m ground slab (top at y = 0), or dropped from a height.</summary>
internal static class PlayerRig
{
    public static PlayerController Standing(TestWorld world, float centreHeight = 1.05f)
    {
        Ground();
        var player = PlayerPrefab.Build(new Vector3(0f, centreHeight, 0f), 0f);
        world.Frames(2);
        return player;
    }

    /// <summary>Seconds until the player stands again (at most <paramref name="limit"/>).</summary>
    public static void UntilLanded(TestWorld world, PlayerController player, float limit = 10f)
    {
        var capsule = player.GetComponent<Tukoburg.Platform.Physics.CharacterController>()!;
        world.Frames(3);
        for (var t = 0f; t < limit && !capsule.IsGrounded; t += TestWorld.DefaultFrame)
        {
            world.Frames(1);
        }

        world.Frames(3);
    }
}
