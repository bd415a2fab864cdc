using System.Numerics;
using Tukoburg.Game.Flow;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Game.Combat;

/// <summary>
/// The launcher's projectile: aims at what lies ahead of the launch point, leaves slowly, speeds up 0.05 s later and
/// explodes at the first collider that enters its trigger. The shooter's own rocket is deactivated to be fired again;
/// copies made while it flies are destroyed.
/// </summary>
public sealed class Rocket : Behaviour
{
    public const float AimReach = 200f;
    public const float LaunchSpeed = 5f;
    public const float CruiseSpeed = 40f;
    public const float SpeedUpDelay = 0.05f;
    public const float BlastRadius = 12.5f;
    public const float BlastForceScale = 2f;

    /// <summary>The launch point on the launcher.</summary>
    public Transform? rocketSpawn;

    /// <summary>Destroy the rocket when it explodes instead of deactivating it (the copies fired while another flies).</summary>
    public bool DestroyOnCollision;

    private Rigidbody? body;

    protected override void Awake() => body = GetComponent<Rigidbody>();

    public void Fire()
    {
        Reset();
        if (Physics.Raycast(Transform.Position, Transform.Forward, out var hit, AimReach))
        {
            Transform.LookAt(hit.Point);
            Log.Info($"Rocket aims at {Transform.EulerAngles}");
        }

        SetSpeed(LaunchSpeed);
        Invoke(SpeedUp, SpeedUpDelay);
        if (AudioManager.Instance is { } bank)
        {
            bank.PlayGlobalAudio(bank.rocketLaunch);
        }
    }

    /// <summary>Stops the rocket and puts it on the launch point.</summary>
    public void Reset()
    {
        CancelInvoke(SpeedUp);
        if (body != null)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }

        if (rocketSpawn != null)
        {
            Transform.SetPositionAndRotation(rocketSpawn.Position, rocketSpawn.Rotation);
        }
    }

    public void SpeedUp() => SetSpeed(CruiseSpeed);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!GameObject.ActiveInHierarchy)
        {
            return;
        }

        GameManager.Instance?.MakeExplosion(Transform.Position, BlastRadius, BlastForceScale);
        if (DestroyOnCollision)
        {
            Scene.Destroy(GameObject);
        }
        else
        {
            GameObject.SetActive(false);
        }
    }

    private void SetSpeed(float metresPerSecond)
    {
        if (body != null)
        {
            body.Velocity = Transform.Forward * metresPerSecond;
        }
    }
}
