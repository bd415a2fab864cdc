using System.Numerics;
using Tukoburg.Game.Content.Vehicles;
using Tukoburg.Game.Vehicles;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Vehicle;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.Vehicles;

/// <summary>How hard a vehicle is to break: forces are the damage component's impact amounts.</summary>
public sealed record DamageTuning
{
    /// <summary>Contacts at or below this height in the vehicle's frame never dent it (its floor bottoming out).</summary>
    public float IgnoreHeight { get; init; }

    /// <summary>Multiplier of all damage: above 1 a crash at a given speed does as much as a faster one would.</summary>
    public float Factor { get; init; } = 1f;

    public float GlassBreakForce { get; init; } = 8f;

    /// <summary>A corner's bend above which its steering jams, and above which its wheel comes off.</summary>
    public float JamForce { get; init; } = 1.5f;
    public float WheelDetachForce { get; init; } = 4f;
}

/// <summary>
/// Gives an assembled vehicle its crash damage: the listed art parts dent (each vehicle its own copies), the shell's
/// boxes dent with them, the wheel mounts bend and lose their wheels, the glass shatters, the engine and gearbox wear,
/// and the crash plays its sound and sparks.
/// </summary>
public static class VehicleDamagePrefab
{
    /// <summary>Art parts that dent when present: the painted body, its trim, the lamps and the glass.</summary>
    private static readonly string[] Dented = [VehicleParts.Body, VehicleParts.Trim, VehicleParts.Lamps, VehicleParts.Glass];

    public static VehicleDamage Add(GameObject root, VehicleParent body, Transform engine, IEnumerable<Suspension> corners, DamageTuning tuning)
    {
        var t = root.Transform;
        VehicleEffects.Crash(body);
        var damage = root.AddComponent<VehicleDamage>();
        damage.collisionIgnoreHeight = tuning.IgnoreHeight;
        damage.damageFactor = tuning.Factor;
        damage.damageParts = [engine];
        damage.deformMeshes = [.. Dented.Select(t.Find).OfType<Transform>().Select(p => p.GameObject.GetComponent<MeshFilter>()).OfType<MeshFilter>()];
        damage.deformColliders = [.. t.Find(VehiclePrefab.ShellName)?.GameObject.GetComponents<BoxCollider>() ?? []];
        foreach (var corner in corners)
        {
            corner.jamForce = tuning.JamForce;

            // The corner bends about its inner end, towards the middle of the vehicle.
            corner.damagePivot = new Vector3(-MathF.Sign(corner.Transform.LocalPosition.X) * 0.3f, 0f, 0f);
            if (corner.wheel != null)
            {
                corner.wheel.detachForce = tuning.WheelDetachForce;
            }

            damage.displaceParts.Add(corner.Transform);
        }

        if (t.Find(VehicleParts.Glass) is { } glass)
        {
            var shatter = glass.GameObject.GetComponent<ShatterPart>() ?? glass.GameObject.AddComponent<ShatterPart>();
            shatter.breakForce = tuning.GlassBreakForce;
            shatter.brokenMaterial = VehiclePaint.BrokenGlass;
            shatter.shatterParticles = VehicleEffects.Shards(glass);
        }

        return damage;
    }
}
