/*
 * Builds the shot and blast effects in code. ArsenalPrefab hangs a flash, a smoke emitter and a
 * shell emitter on each gun it assembles, and makes one blast for the rocket and another for the
 * thrown grenade template. The particle systems all start from Emitter, which returns a one-shot
 * system that emits nothing until its caller sets Bursts. The flash is a mesh instead, created
 * hidden and drawn with a material that the guns share.
 */
using System.Numerics;
using Tukoburg.Game.Combat;
using Tukoburg.Game.Scenes.Hub;
using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Particles;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.Weapons;

/// <summary>The shot and blast effects: muzzle flash, muzzle smoke, ejected shells and the explosion.</summary>
internal static class WeaponEffects
{
    private static readonly Color FlashCore = new(1f, 0.95f, 0.7f, 0.95f);
    private static readonly Color FlashEdge = new(1f, 0.6f, 0.15f, 0.8f);

    /// <summary>Unlit and see-through, so the flash glows whatever the light.</summary>
    public static Material FlashMaterial { get; } = Glow("Muzzle flash");

    /// <summary>
    /// A muzzle flash at <paramref name="tip"/> (the barrel's end, Model space): a holder whose x axis points along the
    /// barrel, and the hidden flash under it, which the weapon rolls about that axis after every shot.
    /// </summary>
    public static Transform MuzzleFlash(Transform model, Vector3 tip, float size)
    {
        // The offset is local to whichever transform is passed in. ArsenalPrefab passes the muzzle
        // point itself with a zero offset, so the holder sits exactly on it.
        var holder = new GameObject("MuzzleTip", model);
        holder.Transform.LocalPosition = tip;
        // Turning -90 degrees about Y carries local +X onto the parent's +Z, the barrel's
        // direction, which is why the parts below are laid out along X.
        holder.Transform.LocalRotation = QuaternionMath.Euler(0f, -90f, 0f);
        var parts = new List<MeshPart>
        {
            PartKit.Sphere(new Vector3(size * 0.15f, 0f, 0f), new Vector3(size * 0.5f, size * 0.45f, size * 0.45f), FlashCore),
        };
        // Three flat blades at 0, 60 and 120 degrees give a six-pointed star seen from the front,
        // because each one extends to both sides of the axis.
        for (var i = 0; i < 3; i++)
        {
            var roll = QuaternionMath.Euler(i * 60f, 0f, 0f);
            // Centred half its length ahead, a blade starts at the barrel's end: with size 0.09
            // the centre lies at 0.045 and the far end at 0.09.
            parts.Add(PartKit.Box(new Vector3(size * 0.5f, 0f, 0f), new Vector3(size, size * 0.28f, size * 0.02f), roll, FlashEdge));
        }

        var flash = PartKit.Draw("Flash", parts, holder.Transform, castShadows: false);
        // Swaps in the one static material, so changing that material at run time changes the
        // flash of every gun.
        flash.GetComponent<MeshRenderer>()!.SharedMaterial = FlashMaterial;
        flash.SetActive(false);
        return flash.Transform;
    }

    /// <summary>A puff of grey smoke that drifts up from the muzzle and spreads, left behind in the world.</summary>
    public static ParticleSystem Smoke(Transform model, Vector3 tip)
    {
        var smoke = Emitter("Smoke", model, tip, Quaternion.Identity);
        smoke.StartLifetime = MinMaxFloat.Between(0.5f, 0.9f);
        smoke.StartSpeed = MinMaxFloat.Between(0.3f, 0.9f);
        smoke.StartSize = MinMaxFloat.Between(0.04f, 0.08f);
        smoke.StartColor = new Color(0.75f, 0.75f, 0.72f, 0.45f);
        smoke.ColorOverLifetime = Gradient.Between(new Color(1f, 1f, 1f, 0.5f), new Color(1f, 1f, 1f, 0f));
        // The size factor climbs from 1 to 4, so a puff born 0.04 to 0.08 wide ends 0.16 to 0.32
        // wide.
        smoke.SizeOverLifetime = AnimationCurve.Line(0f, 1f, 1f, 4f);
        smoke.GravityModifier = -0.03f;
        smoke.Shape = ParticleShape.Cone(12f, 0.01f);
        smoke.Bursts = [new ParticleBurst(0f, 5)];
        return smoke;
    }

    /// <summary>Brass cases thrown to the right and up from the ejection port, falling under gravity.</summary>
    public static ParticleSystem Shells(Transform model, Vector3 port, Color brass)
    {
        // The cone emits along its local +Z. Pitch -35 raises that axis and yaw 80 swings it to
        // the right, leaving a slight forward part of cos 35 × cos 80, about 0.14.
        var shells = Emitter("Shells", model, port, QuaternionMath.Euler(-35f, 80f, 0f));
        shells.StartLifetime = 0.7f;
        shells.StartSpeed = MinMaxFloat.Between(1.6f, 2.4f);
        shells.StartSize = 0.018f;
        shells.StartColor = brass;
        shells.GravityModifier = 1f;
        shells.Shape = ParticleShape.Cone(10f, 0.002f);
        // A single particle per burst, so one case leaves the port each time the system is played.
        shells.Bursts = [new ParticleBurst(0f, 1)];
        return shells;
    }

    /// <summary>The explosion placed where a rocket or grenade blows up: a fireball, rolling smoke, flying debris and a flash of light.</summary>
    public static GameObject Blast()
    {
        // The three emitters under this root play on awake, so whoever places the blast need not
        // start them; a gun's smoke and shells wait to be played.
        var blast = GameObject.CreateTemplate("Blast");
        var fire = Emitter("Fire", blast.Transform, Vector3.Zero, Quaternion.Identity, playOnAwake: true);
        fire.StartLifetime = MinMaxFloat.Between(0.35f, 0.7f);
        fire.StartSpeed = MinMaxFloat.Between(2f, 6f);
        fire.StartSize = MinMaxFloat.Between(1.2f, 2.4f);
        fire.StartColor = MinMaxColor.Between(new Color(1f, 0.85f, 0.35f), new Color(1f, 0.45f, 0.1f));
        fire.ColorOverLifetime = new Gradient((0f, Color.White), (0.6f, new Color(1f, 0.5f, 0.2f, 0.8f)), (1f, new Color(0.3f, 0.1f, 0.05f, 0f)));
        fire.Shape = ParticleShape.Sphere(0.6f);
        fire.Bursts = [new ParticleBurst(0f, 45)];

        var smoke = Emitter("Smoke", blast.Transform, Vector3.Zero, Quaternion.Identity, playOnAwake: true);
        smoke.StartLifetime = MinMaxFloat.Between(1.4f, 2.4f);
        smoke.StartSpeed = MinMaxFloat.Between(0.8f, 2.5f);
        smoke.StartSize = MinMaxFloat.Between(1.5f, 3f);
        smoke.StartColor = MinMaxColor.Between(new Color(0.25f, 0.24f, 0.22f, 0.8f), new Color(0.45f, 0.43f, 0.4f, 0.7f));
        smoke.ColorOverLifetime = Gradient.Between(Color.White, new Color(1f, 1f, 1f, 0f));
        // Grows from 0.6 to 1.8 of the start size: the largest puffs, 3 across at birth size, go
        // from 1.8 to 5.4.
        smoke.SizeOverLifetime = AnimationCurve.Line(0f, 0.6f, 1f, 1.8f);
        smoke.GravityModifier = -0.06f;
        smoke.Shape = ParticleShape.Sphere(1f);
        smoke.Bursts = [new ParticleBurst(0.05f, 30)];

        var debris = Emitter("Debris", blast.Transform, Vector3.Zero, Quaternion.Identity, playOnAwake: true);
        debris.StartLifetime = MinMaxFloat.Between(0.8f, 1.4f);
        debris.StartSpeed = MinMaxFloat.Between(6f, 12f);
        debris.StartSize = MinMaxFloat.Between(0.06f, 0.14f);
        debris.StartColor = new Color(0.12f, 0.1f, 0.08f);
        debris.GravityModifier = 1f;
        debris.Shape = ParticleShape.Sphere(0.3f);
        debris.Bursts = [new ParticleBurst(0f, 24)];

        var light = blast.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = new Color(1f, 0.65f, 0.3f);
        light.Intensity = 4f;
        light.Range = 14f;
        blast.AddComponent<BlastLight>().light = light;
        return blast;
    }

    /// <summary>
    /// Position and rotation are local to the parent. Callers override only what differs from these
    /// shared one-shot settings.
    /// </summary>
    private static ParticleSystem Emitter(string name, Transform parent, Vector3 position, Quaternion rotation, bool playOnAwake = false)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = rotation;
        var system = go.AddComponent<ParticleSystem>();
        system.PlayOnAwake = playOnAwake;
        system.Looping = false;
        // This limits the emission window only; particles live on for their own StartLifetime, up
        // to 2.4 seconds in the blast's smoke.
        system.Duration = 0.05f;
        system.RateOverTime = 0f;
        // World space leaves particles where they were born, so smoke and cases do not swing along
        // with the camera.
        system.SimulationSpace = ParticleSimulationSpace.World;
        // The cap is per system. The largest burst here is the fireball's 45; one above 64 would
        // be cut short unless this is raised too.
        system.MaxParticles = 64;
        return system;
    }

    /// <summary>
    /// The flash colours have alpha below 1, so the material must be transparent for them to blend.
    /// </summary>
    private static Material Glow(string name)
    {
        var material = new Material(name) { Transparent = true };
        material.SetFloat("_Unlit", 1f);
        return material;
    }
}
