/*
 * Builds a car from a chassis box, one rigid body and four wheel colliders, so that tests can
 * predict its behaviour from known numbers. The constructor assembles everything under Root, and
 * Drive then sets the wheel inputs that the next simulation steps act on.
 */
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Tests.Vehicles;

/// <summary>A 1,200 kg box car on four bare wheel colliders (no package): the physics core on its own.</summary>
internal sealed class WheelRig
{
    public const float Mass = 1200f;

    public WheelRig(Vector3 position, Quaternion? rotation = null)
    {
        Root = new GameObject("WheelRig");
        Root.Transform.SetPositionAndRotation(position, rotation ?? Quaternion.Identity);
        var chassis = new GameObject("Chassis", Root.Transform);
        chassis.Transform.LocalPosition = new Vector3(0f, 0.55f, 0f);
        chassis.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 0.5f, 4.2f);
        Body = Root.AddComponent<Rigidbody>();
        Body.Mass = Mass;
        Body.Drag = 0f;
        Body.AngularDrag = 0f;
        Body.CenterOfMass = new Vector3(0f, 0.5f, 0f);
        var i = 0;
        // The loop order fixes the indices: 0 and 1 are the front wheels, 2 and 3 the rear, left
        // before right. Drive relies on this.
        foreach (var z in new[] { 1.4f, -1.4f })
        {
            foreach (var x in new[] { -0.8f, 0.8f })
            {
                var go = new GameObject($"Wheel{i}", Root.Transform);
                go.Transform.LocalPosition = new Vector3(x, 0.5f, z);
                var w = go.AddComponent<WheelCollider>();
                w.Radius = 0.33f;
                w.SuspensionDistance = 0.3f;
                var corner = Mass / 4f;
                var omega = 2f * MathF.PI * 1.6f;
                // Stiffness is m*ω² and damping 2*ζ*m*ω for a 300 kg corner at 1.6 Hz and ratio
                // 0.4: about 30319 and 2413.
                w.SuspensionSpring = new JointSpring(corner * omega * omega, 2f * 0.4f * corner * omega, 0.5f);
                Wheels[i++] = w;
            }
        }
    }

    public GameObject Root { get; }

    public Rigidbody Body { get; }

    public WheelCollider[] Wheels { get; } = new WheelCollider[4];

    public Vector3 Position => Root.Transform.Position;

    public void Drive(float motor, float brake = 0f, float steer = 0f)
    {
        for (var i = 0; i < 4; i++)
        {
            Wheels[i].MotorTorque = i >= 2 ? motor : 0f;
            Wheels[i].BrakeTorque = brake;
            Wheels[i].SteerAngle = i < 2 ? steer : 0f;
        }
    }
}
