using System.Globalization;
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Vehicle;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Vehicles;

/// <summary>
/// Crash damage, on the vehicle's root beside its body: a hard enough collision dents the listed meshes and collision
/// boxes around the contact, pushes, loosens or knocks off parts and wheels, shatters glass and wears the engine and
/// gearbox; it plays the vehicle's crash sound and sparks itself. <see cref="Repair"/> undoes all of it. The
/// <c>ApplyDamage</c> operations dent from code, without the cooldown.
/// </summary>
public sealed partial class VehicleDamage : Behaviour
{
    [NonSerialized] public Transform? tr;
    [NonSerialized] public Rigidbody? rb;
    [NonSerialized] public VehicleParent? vp;

    /// <summary>Resistance to damage; 1 or more makes the vehicle undentable.</summary>
    public float strength;

    /// <summary>Multiplier of all damage, kept at or above 0.</summary>
    public float damageFactor = 1f;

    /// <summary>Cap on the impact speed used for damage, m/s.</summary>
    public float maxCollisionMagnitude = 100f;

    public int maxCollisionPoints = 2;

    /// <summary>Contacts at or below this height in the vehicle's own frame never dent it (the floor under the wheels).</summary>
    public float collisionIgnoreHeight;

    public bool ignoreGroundedWheels;

    /// <summary>Shortest time between two damaging collisions, seconds.</summary>
    public float collisionTimeGap = 0.1f;

    [NonSerialized] public float hitCooldown;

    /// <summary>Move vertices by the force alone, without pulling them along their own direction.</summary>
    public bool seamlessDeform;
    public bool usePerlinNoise = true;
    public bool calculateNormals = true;

    /// <summary>Parts whose engine or gearbox a crash wears.</summary>
    public List<Transform> damageParts = [];

    public List<MeshFilter> deformMeshes = [];
    [NonSerialized] public bool[] meshDamaged = [];
    [NonSerialized] public Mesh[] deformedMeshes = [];
    [NonSerialized] public DeformMeshVerts[] meshVerts = [];

    /// <summary>Collision boxes that dent with the body (see <see cref="DentedBox"/>).</summary>
    public List<BoxCollider> deformColliders = [];
    [NonSerialized] public bool[] colliderDamaged = [];
    [NonSerialized] public Mesh[] colliderMeshes = [];
    [NonSerialized] public DeformMeshVerts[] colliderVerts = [];

    /// <summary>Something was dented, moved, worn or broken since the vehicle started or was last repaired.</summary>
    [NonSerialized] public bool damaged;

    /// <summary>Parts a crash pushes, knocks loose or off, or bends (wheel mounts with their suspension).</summary>
    public List<Transform> displaceParts = [];
    [NonSerialized] public Vector3[] initialPartPositions = [];

    protected override void Start()
    {
        tr = Transform;
        rb = GetComponent<Rigidbody>();
        vp = GetComponent<VehicleParent>();
        if (vp != null)
        {
            vp.playCrashSounds = false;
            vp.playCrashSparks = false;
        }

        var owner = (object?)vp ?? this;
        deformedMeshes = [.. deformMeshes.Select(f => VehicleMeshes.OwnCopy(owner, f) ?? new Mesh())];
        meshVerts = [.. deformedMeshes.Select(m => new DeformMeshVerts(m.Vertices))];
        meshDamaged = new bool[deformMeshes.Count];

        colliderMeshes = [.. deformColliders.Select(DentedBox.MeshOf)];
        colliderVerts = [.. colliderMeshes.Select(m => new DeformMeshVerts(m.Vertices))];
        colliderDamaged = new bool[deformColliders.Count];

        initialPartPositions = [.. displaceParts.Select(p => p.LocalPosition)];
    }

    protected override void FixedUpdate()
    {
        hitCooldown = MathF.Max(0f, hitCooldown - Time.FixedDeltaTime);
        damageFactor = MathF.Max(0f, damageFactor);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var v = collision.RelativeVelocity;
        if (hitCooldown != 0f || v.LengthSquared() * damageFactor <= 1f || strength >= 1f || tr == null)
        {
            return;
        }

        hitCooldown = collisionTimeGap;
        var counted = 0;
        foreach (var contact in collision.Contacts)
        {
            var height = tr.InverseTransformPoint(contact.Point).Y;
            if (height > collisionIgnoreHeight && (GlobalControl.damageMask & (1 << contact.OtherCollider.GameObject.Layer)) != 0)
            {
                if (counted == 0)
                {
                    PlayCrash(contact, v);
                }

                Impact(contact.Point, v, maxCollisionMagnitude, contact.Normal, collision.Rigidbody);
                counted++;
            }

            if (counted >= maxCollisionPoints)
            {
                break;
            }
        }

        if (counted > 0)
        {
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"{Name} crashed into {collision.GameObject.Name} at {v.Length():F1} m/s ({counted} of {collision.ContactCount} contacts)"));
        }

        ApplyMeshes();
    }

    public void ApplyDamage(ContactPoint contact, Vector3 force) => ApplyDamage(contact, force, float.PositiveInfinity);

    public void ApplyDamage(ContactPoint contact, Vector3 force, float cap)
    {
        Impact(contact.Point, force, cap, contact.Normal, contact.OtherCollider.AttachedRigidbody);
        ApplyMeshes();
    }

    public void ApplyDamage(Vector3 point, Vector3 force) => ApplyDamage([point], force, float.PositiveInfinity);

    public void ApplyDamage(Vector3 point, Vector3 force, float cap) => ApplyDamage([point], force, cap);

    public void ApplyDamage(Vector3[] points, Vector3 force) => ApplyDamage(points, force, float.PositiveInfinity);

    public void ApplyDamage(Vector3[] points, Vector3 force, float cap)
    {
        var normal = force.Normalized();
        foreach (var p in points)
        {
            Impact(p, force, cap, normal, null, contact: false);
        }

        ApplyMeshes();
    }

    /// <summary>Writes the changed vertices into their meshes and the changed collision meshes back into their boxes.</summary>
    private void ApplyMeshes()
    {
        for (var i = 0; i < deformedMeshes.Length; i++)
        {
            if (meshDamaged[i])
            {
                WriteMesh(i, calculateNormals);
                meshDamaged[i] = false;
            }
        }

        for (var i = 0; i < colliderMeshes.Length; i++)
        {
            if (colliderDamaged[i])
            {
                WriteCollider(i);
                colliderDamaged[i] = false;
            }
        }
    }

    private void WriteMesh(int i, bool normals)
    {
        var mesh = deformedMeshes[i];
        var target = mesh.Vertices;
        if (target.Length != meshVerts[i].verts.Length)
        {
            return;
        }

        meshVerts[i].verts.CopyTo(target, 0);
        mesh.Vertices = target;
        if (normals)
        {
            mesh.RecalculateNormals();
        }
    }

    private void WriteCollider(int i)
    {
        var mesh = colliderMeshes[i];
        mesh.Vertices = [.. colliderVerts[i].verts];
        if (Scene.Exists(deformColliders[i]))
        {
            DentedBox.Fit(deformColliders[i], mesh);
        }
    }

    private void PlayCrash(ContactPoint contact, Vector3 v)
    {
        if (vp == null)
        {
            return;
        }

        if (vp.crashSnd != null && vp.crashClips.Length > 0)
        {
            vp.crashSnd.PlayOneShot(vp.crashClips[GameRandom.Range(0, vp.crashClips.Length)], Mathf.Clamp01(v.Length() * 0.1f));
        }

        if (vp.sparks != null)
        {
            vp.sparks.Transform.SetPositionAndRotation(contact.Point, QuaternionMath.LookRotation(v, contact.Normal));
            vp.sparks.Play();
        }
    }
}
