/*
 * Applies one impact to the vehicle's listed parts, and undoes all damage on request. Impact hands
 * its Blow to DisplaceParts, which shifts each part in range, then tests its detachable carrier,
 * then bends its suspension corner, so the later steps see the part already moved. Repair writes
 * back what Start recorded: vertex copies and local positions held in arrays parallel to the
 * component's lists. Start must therefore have run first, and those lists must keep their order
 * and length afterwards.
 */
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Vehicle;

namespace Tukoburg.Game.Vehicles;

public sealed partial class VehicleDamage
{
    private void DisplaceParts(in Blow blow)
    {
        var push = VectorMath.ClampMagnitude(blow.Capped, blow.Reach);
        if (blow.Capped == Vector3.Zero || strength >= 1f)
        {
            return;
        }

        foreach (var part in displaceParts)
        {
            if (!Scene.Exists(part))
            {
                continue;
            }

            // Falloff is Reach * 0.001 / d^Reach, so with a Reach of 2 a part 0.5 m away gets
            // 0.002 / 0.25 = 0.008 and is moved, while beyond about 1.41 m the value drops under
            // HitThreshold and the part is left alone.
            var w = blow.Falloff(Vector3.Distance(part.Position, blow.Point));
            if (w <= HitThreshold)
            {
                continue;
            }

            // The shift is in world space and its falloff is capped at a hundredth of Reach, so a
            // very close part does not fly off.
            var move = push * (blow.Surface * MathF.Min(blow.Reach * 0.01f, w) * blow.Mass);
            part.Position += move;
            LoosenOrBreak(part, blow.Amount, move);
            // Bend takes the falloff without that cap. With Reach 2, w 0.008, and Mass and Surface
            // 1, it is 0.016.
            var bend = blow.Mass * blow.Reach * blow.Surface * w;
            BendSuspension(part, blow.Point, push, move, bend);
            // Compares on the same scale as an ordinary wheel in BendSuspension, bend times 10; a
            // grounded hover wheel is spared when ignoreGroundedWheels is set.
            if (part.GameObject.GetComponent<HoverWheel>() is { } hover && !(hover.grounded && ignoreGroundedWheels) && hover.detachForce < bend * 10f)
            {
                hover.Detach();
            }
        }
    }

    /// <summary>A detachable part (on the part or its parent) comes loose on a hinge or off altogether; a hinged one's anchor bends.</summary>
    private static void LoosenOrBreak(Transform part, float amount, Vector3 move)
    {
        if (part.GameObject.GetComponent<DetachablePart>() is { } own)
        {
            Detach(own, part, amount);
        }
        else if (part.Parent?.GameObject.GetComponent<DetachablePart>() is { } held)
        {
            if (!held.detached)
            {
                Detach(held, part.Parent, amount);
            }
            else if (held.hinge != null)
            {
                // Already hanging on its hinge, so the world shift is turned into the carrier's
                // own frame and added up over successive impacts.
                held.displacedAnchor += part.Parent.InverseTransformDirection(move);
            }
        }
    }

    /// <summary>
    /// Loosening is tested before breaking, so one call does one or the other: with looseForce 5
    /// and breakForce 20, an amount of 30 only loosens. A negative looseForce rules out loosening
    /// and leaves just the break test.
    /// </summary>
    private static void Detach(DetachablePart detachable, Transform carrier, float amount)
    {
        if (detachable.looseForce >= 0f && detachable.looseForce < amount)
        {
            detachable.initialPos = carrier.LocalPosition;
            detachable.Detach(true);
        }
        else if (detachable.breakForce < amount)
        {
            detachable.Detach(false);
        }
    }

    /// <summary>A corner bends about its damage pivot, its wheel takes damage and may jam or come off, and its arms' joints move.</summary>
    private void BendSuspension(Transform part, Vector3 p, Vector3 push, Vector3 move, float bend)
    {
        // A grounded wheel under ignoreGroundedWheels spares its whole corner, jamming and arms
        // included; a corner without a wheel still bends.
        if (part.GameObject.GetComponent<Suspension>() is not { } corner || (corner.wheel is { grounded: true } && ignoreGroundedWheels))
        {
            return;
        }

        // The axis is the offset from part to impact with its share along the push removed. It is
        // zero when the impact lies straight along the push, and then there is no turn.
        var axis = VectorMath.ProjectOnPlane(p - part.Position, -push).Normalized();
        if (axis != Vector3.Zero)
        {
            // Twenty degrees per unit of bend, so 0.016 turns the corner by 0.32 degrees.
            var turn = Quaternion.CreateFromAxisAngle(axis, bend * 20f * Mathf.Deg2Rad);
            var pivot = part.TransformPoint(corner.damagePivot);
            // Position and rotation both take the turn, which keeps the damage pivot fixed in the
            // world.
            part.SetPositionAndRotation(pivot + Vector3.Transform(part.Position - pivot, turn), Quaternion.Normalize(turn * part.Rotation));
        }

        var hurt = bend * 10f;
        if (corner.wheel != null)
        {
            corner.wheel.damage += hurt;
            if (hurt > corner.wheel.detachForce)
            {
                corner.wheel.Detach();
            }
        }

        if (hurt > corner.jamForce)
        {
            corner.jammed = true;
        }

        foreach (var arm in MovingArms(corner))
        {
            // connectPoint is held in the connected object's frame, hence the conversion;
            // MovingArms has already dropped arms without one.
            arm.connectPoint += arm.connectObj!.InverseTransformDirection(move);
        }
    }

    /// <summary>The arms whose joint a crash moves: joined to an object that is no corner itself, neither a hub nor a solid axle.</summary>
    private static IEnumerable<SuspensionPart> MovingArms(Suspension corner) =>
        corner.movingParts.Where(a => a.connectObj != null && !a.isHub && !a.solidAxle && a.connectObj.GameObject.GetComponent<Suspension>() == null);

    /// <summary>Mends the vehicle: engine and gearbox health, every vertex, box, part, corner and wheel as they started.</summary>
    public void Repair()
    {
        damaged = false;
        foreach (var part in damageParts.Where(Scene.Exists))
        {
            if (part.GameObject.GetComponent<Motor>() is { } engine)
            {
                engine.health = 1f;
            }

            if (part.GameObject.GetComponent<Transmission>() is { } gearbox)
            {
                gearbox.health = 1f;
            }
        }

        for (var i = 0; i < meshVerts.Length; i++)
        {
            // Copies into the existing array, so the initial vertices stay untouched for the next
            // repair.
            meshVerts[i].initialVerts.CopyTo(meshVerts[i].verts, 0);
            // Normals are recalculated here even when calculateNormals is off.
            WriteMesh(i, normals: true);
            meshDamaged[i] = false;
            if (Scene.Exists(deformMeshes[i]) && deformMeshes[i].GameObject.GetComponent<ShatterPart>() is { } glass)
            {
                glass.Unshatter();
            }
        }

        for (var i = 0; i < colliderVerts.Length; i++)
        {
            colliderVerts[i].initialVerts.CopyTo(colliderVerts[i].verts, 0);
            WriteCollider(i);
            colliderDamaged[i] = false;
        }

        for (var i = 0; i < displaceParts.Count; i++)
        {
            RestorePart(displaceParts[i], initialPartPositions[i]);
        }

        foreach (var wheel in vp?.wheels ?? [])
        {
            if (Scene.Exists(wheel))
            {
                wheel.Reattach();
            }
        }

        foreach (var hover in vp?.hoverWheels ?? [])
        {
            if (Scene.Exists(hover))
            {
                hover.Reattach();
            }
        }
    }

    /// <summary>
    /// Puts a part back: its detachable part is reattached first (which parents it again), then it takes its recorded
    /// position; a corner is straightened and freed, and its arms' joints go back.
    /// </summary>
    private static void RestorePart(Transform part, Vector3 localPosition)
    {
        if (!Scene.Exists(part))
        {
            return;
        }

        var detachable = part.GameObject.GetComponent<DetachablePart>() ?? part.Parent?.GameObject.GetComponent<DetachablePart>();
        // The recorded position is relative to the parent, so it only fits once the part is back
        // under its carrier.
        detachable?.Reattach();
        part.LocalPosition = localPosition;
        if (part.GameObject.GetComponent<Suspension>() is { } corner)
        {
            // Only corners get their rotation back, because BendSuspension is the one step here
            // that turns a part.
            part.LocalRotation = corner.initialLocalRotation;
            corner.jammed = false;
            foreach (var arm in MovingArms(corner))
            {
                arm.connectPoint = arm.initialConnectPoint;
            }
        }
    }

    /// <summary>Loose parts knocked off to the top level go with the vehicle.</summary>
    protected override void OnDestroy()
    {
        foreach (var part in displaceParts)
        {
            if (!Scene.Exists(part))
            {
                continue;
            }

            var loose = (part.GameObject.GetComponent<DetachablePart>() != null && part.Parent == null)
                || (part.Parent is { } holder && holder.GameObject.GetComponent<DetachablePart>() != null && holder.Parent == null);
            if (loose)
            {
                Scene.Destroy(part.GameObject);
            }
        }
    }
}
