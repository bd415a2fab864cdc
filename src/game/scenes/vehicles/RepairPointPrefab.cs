using System.Numerics;
using Tukoburg.Game.Content.Pictures;
using Tukoburg.Game.Content.Sounds;
using Tukoburg.Game.Economy;
using Tukoburg.Game.Scenes.Hub;
using Tukoburg.Game.Scenes.Props;
using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Audio;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Particles;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.Vehicles;

/// <summary>
/// A drive-in repair stop standing over a road's kerb lane: a red canopy on two posts at the sidewalk's edge, spray
/// bars under it, a yellow-framed bay on the road, lit "REPAIR" signs facing both ways along the lane, and the
/// <see cref="RepairPoint"/> volume over the bay. Built with its middle on the lane at road level, the posts on the
/// +x side (towards the sidewalk).
/// </summary>
public static class RepairPointPrefab
{
    /// <summary>The bay's length along the lane and its width, metres.</summary>
    public const float BayLength = 7f;
    public const float BayWidth = 2.8f;

    public const float RoofHeight = 3.4f;

    private static readonly Color Canopy = Color.FromHex("#C8352B");
    private static readonly Color Steel = Color.FromHex("#8C939C");
    private static readonly Color Stripe = Color.FromHex("#F2C230");

    private static readonly Lazy<Mesh> FrameMesh = PropMesh.Of("Repair stop", Parts);
    private static readonly Lazy<Material> SignMaterial = new(() =>
    {
        var material = new Material("Repair sign") { MainTexture = RepairSignPicture.Get() };
        material.SetFloat("_Unlit", 1f);
        return material;
    });

    public static GameObject Build(Vector3 lane, float yaw, Transform? parent = null)
    {
        var root = new GameObject("Repair Point", parent) { Layer = Physics.IgnoreRaycastLayer };
        root.Transform.SetPositionAndRotation(lane, QuaternionMath.Euler(0f, yaw, 0f));
        var volume = root.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(BayWidth, 2.4f, BayLength);
        volume.Center = new Vector3(0f, 1.2f, 0f);

        PropMesh.Show(new GameObject("Canopy", root.Transform), FrameMesh.Value, landmark: true);
        foreach (var z in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var post = new GameObject("Post", root.Transform);
            post.Transform.LocalPosition = new Vector3(1.75f, RoofHeight * 0.5f, z * ((BayLength * 0.5f) - 0.4f));
            post.AddComponent<BoxCollider>().Size = new Vector3(0.3f, RoofHeight, 0.3f);

            var sign = new GameObject("Sign", root.Transform);
            sign.Transform.LocalPosition = new Vector3(0.1f, RoofHeight + 0.48f, z * ((BayLength * 0.5f) + 0.06f));
            sign.Transform.LocalRotation = QuaternionMath.Euler(0f, z > 0f ? 180f : 0f, 0f);
            PropMesh.Show(sign, MeshBuilder.Quad(2.6f, 0.65f), SignMaterial.Value, castShadows: false, landmark: true);
        }

        var lamp = new GameObject("Lamp", root.Transform);
        lamp.Transform.LocalPosition = new Vector3(0f, RoofHeight - 0.4f, 0f);
        var light = lamp.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = new Color(1f, 0.95f, 0.85f);
        light.Range = 7f;
        light.Intensity = 1.4f;

        var repair = root.AddComponent<RepairPoint>();
        repair.spray = Spray(root.Transform);
        repair.till = root.AddComponent<AudioSource>();
        repair.till.Clip = SoundLibrary.CashRegister;
        repair.till.PlayOnAwake = false;
        repair.till.SpatialBlend = 1f;
        repair.till.MinDistance = 5f;
        return root;
    }

    /// <summary>A white mist blown down from the spray bars over the bay.</summary>
    private static ParticleSystem Spray(Transform root)
    {
        // Made under a switched-off holder, so the system wakes with its settings and does not play (nor draw from the random source) at once.
        var holder = new GameObject("Spray", root);
        holder.SetActive(false);
        var mist = ParticleKit.Emitter("Mist", holder.Transform, new Vector3(0f, RoofHeight - 0.3f, 0f), QuaternionMath.Euler(90f, 0f, 0f), max: 150);
        mist.Duration = 1.2f;
        mist.RateOverTime = 70f;
        mist.StartLifetime = MinMaxFloat.Between(0.8f, 1.4f);
        mist.StartSpeed = MinMaxFloat.Between(1.5f, 3f);
        mist.StartSize = MinMaxFloat.Between(0.25f, 0.5f);
        mist.StartColor = new Color(0.95f, 0.97f, 1f, 0.55f);
        mist.ColorOverLifetime = Gradient.Between(Color.White, new Color(1f, 1f, 1f, 0f));
        mist.SizeOverLifetime = AnimationCurve.Line(0f, 1f, 1f, 2.5f);
        mist.Shape = ParticleShape.Box(new Vector3(2.4f, BayLength - 1f, 0.1f));
        holder.SetActive(true);
        return mist;
    }

    private static IEnumerable<MeshPart> Parts()
    {
        var half = BayLength * 0.5f;
        foreach (var z in new[] { -1f, 1f })
        {
            yield return PartKit.Box(new Vector3(1.75f, RoofHeight * 0.5f, z * (half - 0.4f)), new Vector3(0.3f, RoofHeight, 0.3f), Steel);
            yield return PartKit.Box(new Vector3(0.1f, RoofHeight + 0.48f, z * (half + 0.03f)), new Vector3(2.8f, 0.8f, 0.05f), Canopy);
            yield return PartKit.Box(new Vector3(-0.3f, RoofHeight - 0.25f, z * 1.5f), new Vector3(2.6f, 0.08f, 0.12f), Color.FromHex("#3B7FD1"));
        }

        yield return PartKit.Box(new Vector3(0.1f, RoofHeight, 0f), new Vector3(3.6f, 0.22f, BayLength + 0.2f), Canopy);
        yield return PartKit.Box(new Vector3(0.1f, RoofHeight + 0.13f, 0f), new Vector3(3.7f, 0.05f, BayLength + 0.3f), Color.White);
        yield return PartKit.Flat(-BayWidth * 0.5f, -half, BayWidth * 0.5f, half, 0.005f, Color.FromHex("#3A3D42"));
        for (var i = 0; i < 4; i++)
        {
            var across = i < 2;
            var sign = i % 2 == 0 ? -1f : 1f;
            yield return across
                ? PartKit.Box(new Vector3(0f, 0.012f, sign * (half - 0.1f)), new Vector3(BayWidth, 0.02f, 0.2f), Stripe)
                : PartKit.Box(new Vector3(sign * ((BayWidth * 0.5f) - 0.1f), 0.012f, 0f), new Vector3(0.2f, 0.02f, BayLength), Stripe);
        }
    }
}
