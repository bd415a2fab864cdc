/*
 * Turns pedal, speed and wheel rpm into gears, motor torque and brake torque for the four wheels.
 * AverageWheelRpm supplies wheelRpm to the gearbox, the brakes and the brake assist, and
 * AutoGearbox settles currentGear, which picks the table entries in VehicleTorque and
 * SpeedLimiter. ApplyBrakes leaves footBrake and braking behind as shared state: VehicleTorque
 * cuts the drive on them, and BrakeAssist acts on braking. SpeedLimiter overwrites brake torque
 * that ApplyBrakes has set, so it has to run after it. Engine switching and gear changes are timed
 * coroutines that report back through flags.
 */
using System.Collections;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Game.Rova;

/// <summary>The drive train: engine start and stop, the automatic gearbox, motor torque, brakes, the limiter and the brake assist.</summary>
public sealed partial class RovaVehicleController
{
    private float wheelRpm;
    private bool autoShiftBusy;
    /// <summary>
    /// Seconds the gearbox stays busy after the new gear is in; TimeAutoGears reads it only after
    /// its first wait.
    /// </summary>
    private float shiftDelay;
    private float footBrake;
    private bool braking;
    private float leftTorqueFactor = 1f;
    private float rightTorqueFactor = 1f;

    /// <summary>The gear a started shift will select, 0 while none waits: a kick-up towards it is not started again.</summary>
    private int pendingShift;

    /// <summary>Gear changes started so far (a shift already on its way is not started again).</summary>
    public int ShiftsStarted { get; private set; }

    /// <summary>Mean rpm of the grounded wheels (0 with none grounded).</summary>
    public float WheelRpm => wheelRpm;

    private bool HandBrakeKeyHeld => Input.GetKey(KeyBindings.handBrakeInput) && KeyBindings.enable_handBrakeInput_Input;

    private void AverageWheelRpm()
    {
        var sum = 0f;
        var count = 0;
        for (var i = 0; i < 4; i++)
        {
            if (grounded[i])
            {
                sum += wheels[i].wheelCollider!.Rpm;
                count++;
            }
        }

        // Airborne wheels are left out because they spin freely; the test for zero keeps 0 / 0
        // from giving NaN.
        wheelRpm = count == 0 ? 0f : sum / count;
        // Tiny values become exactly 0, so the sign tests on wheelRpm in ApplyBrakes and
        // BrakeAssist don't react to jitter at standstill.
        if (MathF.Abs(wheelRpm) < 0.01f)
        {
            wheelRpm = 0f;
        }
    }

    private void EngineStartStop()
    {
        var keys = KeyBindings;
        var startKey = Input.GetKeyDown(keys.startTheVehicle);
        if (engineSwitchReady && isInsideTheCar && keys.enable_startTheVehicle_Input)
        {
            // Pressing the pedal past half way, in either direction, starts the engine as the key
            // does. engineStarting blocks a second start during the delay before engineRunning
            // turns true.
            if (!engineRunning && !engineStarting && (startKey || MathF.Abs(verticalInput) > 0.5f))
            {
                engineStarting = true;
                if (engineAudio != null)
                {
                    engineAudio.Pitch = 0.5f;
                }

                StartRoutine(StartEngineCoroutine(true));
                StartRoutine(StartEngineTime());
            }
            else if (startKey && engineRunning)
            {
                StartRoutine(StartEngineCoroutine(false));
                StartRoutine(TurnOffEngineTime());
            }
        }

        // Leaving the car stops a running engine whatever engineSwitchReady and the key setting
        // say.
        if (!isInsideTheCar && engineRunning)
        {
            StartRoutine(StartEngineCoroutine(false));
            StartRoutine(TurnOffEngineTime());
        }
    }

    /// <summary>
    /// A stop takes effect at once and clears engineStarting, without which no later start would
    /// pass its test. A start sets engineRunning after 1.5 s and leaves engineStarting set while
    /// the engine runs.
    /// </summary>
    private IEnumerator StartEngineCoroutine(bool start)
    {
        if (!start)
        {
            engineStarting = false;
            engineRunning = false;
            yield break;
        }

        yield return new WaitForSeconds(1.5f);
        engineRunning = true;
    }

    /// <summary>
    /// Locks the switch for 3 s, twice the start delay, so a key press can't reach the stop branch
    /// before the engine is running.
    /// </summary>
    private IEnumerator StartEngineTime()
    {
        engineSwitchReady = false;
        yield return new WaitForSeconds(3f);
        engineSwitchReady = true;
    }

    private IEnumerator TurnOffEngineTime()
    {
        engineSwitchReady = false;
        yield return new WaitForSeconds(1f);
        engineSwitchReady = true;
    }

    private void AutoGearbox()
    {
        var decision = RovaGearRules.Decide(currentGear, wheelRpm, KMh, verticalInput, _vehicleTorque, autoShiftBusy);
        currentGear = decision.Gear;
        if (decision.Shift != 0)
        {
            shiftDelay = decision.ShiftDelay;
            StartRoutine(TimeAutoGears(decision.Shift));
        }

        // A kick-up may be decided again on later steps while its 0.4 s wait lasts; comparing with
        // pendingShift keeps the same gear from being queued twice.
        if (decision.KickUp != 0 && pendingShift != decision.KickUp)
        {
            shiftDelay = 0f;
            StartRoutine(TimeAutoGears(decision.KickUp));
        }
    }

    /// <summary>
    /// The gear changes 0.4 s after the start and the gearbox stays busy for shiftDelay more: with
    /// a delay of 0.5 the busy flag lasts about 0.9 s.
    /// </summary>
    private IEnumerator TimeAutoGears(int gear)
    {
        autoShiftBusy = true;
        pendingShift = gear;
        ShiftsStarted++;
        yield return new WaitForSeconds(0.4f);
        currentGear = gear;
        // Another shift may have begun during the wait; its marker is left alone unless it names
        // the same gear.
        if (pendingShift == gear)
        {
            pendingShift = 0;
        }

        yield return new WaitForSeconds(shiftDelay);
        autoShiftBusy = false;
    }

    private void ApplyMotorTorque()
    {
        var s = horizontalInput;
        // The outer side gets more torque in a turn: full right input at a steering angle of 30
        // gives the left wheels 1 + 0.2 * 30 / 60 = 1.1, and the right ones stay at 1.
        leftTorqueFactor = 1f + MathF.Abs(Math.Clamp(s, 0f, 1f) * 0.2f * steerAngle / 60f);
        rightTorqueFactor = 1f + MathF.Abs(Math.Clamp(s, -1f, 0f) * 0.2f * steerAngle / 60f);
        var powered = engineRunning && isInsideTheCar;
        for (var i = 0; i < 4; i++)
        {
            var wheel = wheels[i];
            if (!wheel.wheelDrive)
            {
                continue;
            }

            var collider = wheel.wheelCollider!;
            var side = IsLeft(i) ? leftTorqueFactor : rightTorqueFactor;
            collider.MotorTorque = powered ? VehicleTorque(collider) * side : 0f;
        }
    }

    /// <summary>Left front and left rear (indices 1 and 3 of the pass order).</summary>
    private static bool IsLeft(int index) => index % 2 == 1;

    private static bool IsFront(int index) => index < 2;

    /// <summary>Motor torque for one wheel: none unless the pedal is past half way and nothing brakes or spins.</summary>
    public float VehicleTorque(WheelCollider wheel)
    {
        var v = KMh;
        var x = verticalInput;
        var torque = _vehicleTorque;
        var scale = torque.speedOfGear;
        if (!isInsideTheCar || MathF.Abs(x) < 0.5f || v > 350f)
        {
            return 0f;
        }

        // Cuts the drive above a wheel speed that grows with the number of gears in use: 5 gears
        // and a scale of 1 allow rpm times radius up to 250.
        if (MathF.Abs(wheel.Rpm * wheel.Radius) > RovaGearRules.GearsInUse(torque) * 50f * scale)
        {
            return 0f;
        }

        // Stops wheelspin on a standing car: a radius of 0.5 allows 50 rpm.
        if (v < 0.5f && MathF.Abs(wheel.Rpm) > 25f / wheel.Radius)
        {
            return 0f;
        }

        if (!engineRunning || handBrakeTrue || braking || footBrake > 0.1f || HandBrakeKeyHeld)
        {
            return 0f;
        }

        var g = currentGear;
        // Reverse borrows the first gear's curve, takes its strength from the negative pedal and
        // turns the sign with -0.8; a positive pedal therefore gives no reverse drive. Forward
        // gears use throttle instead.
        var value = g switch
        {
            < 0 => torque.engineTorque * 500f * MathF.Abs(Math.Clamp(x, -1f, 0f)) * torque.gears[0].Evaluate(v / scale) * -0.8f,
            0 => 0f,
            _ => torque.engineTorque * 500f * throttle * torque.gears[g - 1].Evaluate(v / scale),
        };

        // Every gear up to the last of the table has its factor, the twelfth included.
        var factors = torque.manualAdjustmentOfTorques;
        return g > 0 && g <= factors.Length ? value * factors[g - 1] : value;
    }

    private void ApplyBrakes()
    {
        var mass = (float)_vehicleSettings.vehicleMass;
        var b = isInsideTheCar ? verticalInput : 0f;
        // Decides which pedal direction brakes: the negative one in a forward gear, or in neutral
        // while rolling forwards, otherwise the positive one. In reverse the forward pedal thus
        // brakes.
        var forwards = currentGear > 0 || (currentGear >= 0 && wheelRpm > 0f);
        var pedal = forwards ? Math.Clamp(b, -1f, 0f) : Math.Clamp(b, 0f, 1f);
        footBrake = MathF.Abs(pedal) * 1.5f;
        var hand = 0f;
        if (handBrakeTrue)
        {
            // Pressing the pedal to 0.9 or more, either way, releases the latched hand brake; the
            // held key below still brakes on its own.
            if (MathF.Abs(b) < 0.9f)
            {
                hand = 2f;
            }
            else
            {
                handBrakeTrue = false;
            }
        }

        if (HandBrakeKeyHeld)
        {
            hand = 2f;
        }

        var foot = footBrake * 0.4f * mass;
        var handTorque = hand * 1000f * 0.4f * mass;
        // Holds an occupied, nearly still car with no pedal, so it doesn't creep: a mass of 1000
        // gives 1200 per wheel, and braking is set as well.
        if (isInsideTheCar && MathF.Abs(wheelRpm) < 15f && MathF.Abs(b) < 0.05f && !handBrakeTrue && foot + handTorque < 100f)
        {
            foot = mass * 1.2f;
            braking = foot > 10f;
        }
        else
        {
            // braking must be taken from foot before foot is cleared. While driving, the pedal
            // sends no torque to the wheels; it cuts the motor and lets BrakeAssist slow the body.
            braking = foot > 10f;
            foot = 0f;
        }

        for (var i = 0; i < 4; i++)
        {
            var collider = wheels[i].wheelCollider!;
            // The hand brake acts on the rear pair, indices 2 and 3.
            collider.BrakeTorque = DampWheelSpin(i, IsFront(i) ? foot : foot + handTorque);
        }
    }

    /// <summary>Adds brake torque to a wheel spinning in the air, or spinning while the car stands.</summary>
    private float DampWheelSpin(int index, float brake)
    {
        var collider = wheels[index].wheelCollider!;
        var mass = (float)_vehicleSettings.vehicleMass;
        var rpm = collider.Rpm;
        var idle = MathF.Abs(verticalInput) < 0.05f;
        if (!grounded[index] && MathF.Abs(rpm) > 0.5f && idle && collider.MotorTorque < 5f)
        {
            brake += mass * 0.4f;
        }

        if (KMh < 0.5f && idle && rpm > 25f / collider.Radius)
        {
            // Grows with the spin: a mass of 1000 at 100 rpm adds 1000 * 0.4 * 100 * 0.05 = 2000.
            brake += mass * 0.4f * MathF.Abs(rpm) * 0.05f;
        }

        return brake;
    }

    /// <summary>
    /// Slows a coasting car that is too fast for its gear; with the pedal at half or more, or in
    /// neutral, the brake torque stays as it was.
    /// </summary>
    private void SpeedLimiter()
    {
        if (MathF.Abs(verticalInput) >= 0.5f)
        {
            return;
        }

        var torque = _vehicleTorque;
        var g = currentGear;
        var brake = 0f;
        // A table value of 40 with a speedOfGear of 1.5 puts the limit at 60 km/h.
        if (g >= 1 && KMh > torque.maxVelocityGears[g - 1] * torque.speedOfGear)
        {
            brake = limiterBrakeTorque;
        }
        else if (g < 0 && KMh > torque.maxVelocityGears[0] * torque.speedOfGear)
        {
            brake = limiterBrakeTorque / 5f;
        }

        if (brake <= 0f)
        {
            return;
        }

        foreach (var wheel in wheels)
        {
            if (wheel.wheelDrive)
            {
                wheel.wheelCollider!.BrakeTorque = brake;
            }
        }
    }

    private void BrakeAssist()
    {
        if (!AllGrounded || !braking || MathF.Abs(KMh) <= 1.2f)
        {
            return;
        }

        // Below 70 km/h the push stays as strong as at 70, and above 150 it grows no further.
        var k = Math.Clamp(KMh, 70f, 150f);
        var x = verticalInput;
        // The sign opposes the rolling direction: 1 pushes backwards against forward travel, -1
        // pushes forwards against reverse travel. It is 0 when gear and wheel direction disagree,
        // so the assist can't speed the car up.
        var direction = currentGear > 0
            ? (wheelRpm > 0f ? MathF.Abs(Math.Clamp(x, -1f, 0f)) : 0f)
            : (wheelRpm < 0f ? -MathF.Abs(Math.Clamp(x, 0f, 1f)) : 0f);
        body!.AddForce(-Transform.Forward * k * body.Mass * _vehicleSettings.brakeForce * direction);
    }
}
