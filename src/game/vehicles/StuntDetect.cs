using System.Globalization;
using System.Numerics;
using System.Text;
using Tukoburg.Game.Flow;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Vehicle;

namespace Tukoburg.Game.Vehicles;

/// <summary>
/// Recognises a vehicle's stunts each physics step while enabled: drifts (sliding sideways on the ground), jumps (time
/// and distance off the ground) and the scene's flips and spins in the air. It builds the stunt line shown while a stunt
/// is under way, adds points to the vehicle's running score when one ends, tops up the engine's boost reserve and
/// reports each score change (<see cref="GameEvents.StuntScored"/>), which the HUD turns into money.
/// </summary>
public sealed class StuntDetect : VehicleBehaviour
{
    /// <summary>Sideways speed above which a grounded vehicle drifts, m/s.</summary>
    public const float DriftSideSpeed = 5f;

    public const string CrashedText = "Crashed";

    private const float RadiansToDegrees = 57.29578f;


    /// <summary>Running stunt score of this vehicle.</summary>
    [NonSerialized] public float score;

    /// <summary>The score this vehicle last reported, the base its next gain is measured from.</summary>
    [NonSerialized] public float reportedScore;

    [NonSerialized] public List<Stunt> stuntsInAir = [];
    [NonSerialized] public List<Stunt> stuntsDone = [];
    [NonSerialized] public bool drifting;
    [NonSerialized] public float driftMeters;
    [NonSerialized] public float driftPoints;
    [NonSerialized] public float driftHold;
    [NonSerialized] public float jumpMeters;
    [NonSerialized] public float airTime;
    [NonSerialized] public Vector3 takeoffPos;
    public bool detectDrift = true;
    public bool detectJump = true;
    public bool detectFlips = true;
    [NonSerialized] public string driftText = "";
    [NonSerialized] public string jumpText = "";
    [NonSerialized] public string flipText = "";
    [NonSerialized] public string stuntString = "";

    /// <summary>The engine whose boost reserve stunts top up.</summary>
    public Motor? engine;

    /// <summary>Forgets the running score and the airborne stunts; the line's pieces stay as they are.</summary>
    public void ResetScore()
    {
        driftPoints = 0f;
        score = 0f;
        reportedScore = 0f;
        stuntsInAir.Clear();
        stuntsDone.Clear();
        flipText = "";
    }

    protected override void FixedUpdate()
    {
        if (!Bind())
        {
            return;
        }

        var body = vp!;
        var settings = StuntManager.Settings;
        var k = GlobalControl.fixedTimeFact;
        var step = Time.FixedDeltaTime;
        Drift(body, settings, k, step);
        Jump(body, settings, k, step);
        Flips(body, settings, step);
        stuntString = body.crashing ? CrashedText : driftText + jumpText + (jumpText.Length > 0 && flipText.Length > 0 ? " + " : "") + flipText;
    }


    private void Drift(VehicleParent body, StuntManager settings, float k, float step)
    {
        if (!detectDrift || body.crashing)
        {
            driftMeters = 0f;
            driftPoints = 0f;
            drifting = false;
            driftText = "";
            return;
        }

        var side = MathF.Abs(body.localVelocity.X);
        if (body.groundedWheels == 0)
        {
            driftHold = 0f;
        }
        else if (side > DriftSideSpeed)
        {
            driftHold = settings.driftConnectDelay;
        }
        else
        {
            driftHold = MathF.Max(0f, driftHold - (Time.TimeScale * k));
        }

        drifting = driftHold > 0f;
        if (drifting)
        {
            driftPoints += settings.driftScoreRate * side * Time.TimeScale * k;
            driftMeters += body.velMag * step;
            driftText = "Drift: " + Metres(driftMeters);
            AddBoost(settings.driftBoostAdd * side * Time.TimeScale * 0.0002f * k);
            return;
        }

        score += driftPoints;
        if (driftPoints > 0f)
        {
            Report();
        }

        driftMeters = 0f;
        driftPoints = 0f;
        driftText = "";
    }

    private void Jump(VehicleParent body, StuntManager settings, float k, float step)
    {
        if (!detectJump || body.crashing)
        {
            jumpMeters = 0f;
            airTime = 0f;
            jumpText = "";
            return;
        }

        if (body.groundedWheels > 0)
        {
            var jump = jumpMeters + airTime;
            score += jump * settings.jumpScoreRate;
            if (jumpMeters > 0f)
            {
                Report();
            }

            AddBoost(jump * settings.jumpBoostAdd * Time.TimeScale * 0.01f * k);
            takeoffPos = tr!.Position;
            jumpMeters = 0f;
            airTime = 0f;
            jumpText = "";
            return;
        }

        jumpMeters = Vector3.Distance(takeoffPos, tr!.Position);
        airTime += step;
        jumpText = "Jump: " + Metres(jumpMeters);
        AddBoost(settings.jumpBoostAdd * Time.TimeScale * 0.01f * k);
    }

    private void Flips(VehicleParent body, StuntManager settings, float step)
    {
        if (!detectFlips || body.crashing)
        {
            stuntsInAir.Clear();
            flipText = "";
            return;
        }

        if (body.groundedWheels > 0)
        {
            foreach (var stunt in stuntsInAir)
            {
                var degrees = stunt.progress * RadiansToDegrees;
                var counts = MathF.Floor(degrees / stunt.angleThreshold);
                score += degrees * stunt.scoreRate * counts * stunt.multiplier;
                Report();
                AddBoost(stunt.multiplier * stunt.boostAdd * degrees * 0.01f);
            }

            stuntsInAir.Clear();
            stuntsDone.Clear();
            flipText = "";
            return;
        }

        var axis = body.localAngularVel.Normalized();
        foreach (var definition in settings.stunts)
        {
            if (Vector3.Dot(axis, definition.rotationAxis) >= definition.precision && !stuntsInAir.Exists(s => s.name == definition.name))
            {
                stuntsInAir.Add(new Stunt(definition));
            }
        }

        var turned = rb!.AngularVelocity.Length() * step;
        foreach (var stunt in stuntsInAir)
        {
            if (Vector3.Dot(axis, stunt.rotationAxis) >= stunt.precision)
            {
                stunt.progress += turned;
            }

            if (stunt.progress * RadiansToDegrees >= stunt.angleThreshold && !stuntsDone.Contains(stunt))
            {
                stuntsDone.Add(stunt);
            }
        }

        flipText = FlipPiece(stuntsDone);
    }

    /// <summary>The done stunts' names joined by " + ", each followed by " x" and its count from two counts on.</summary>
    public static string FlipPiece(IEnumerable<Stunt> done)
    {
        var text = new StringBuilder();
        foreach (var stunt in done)
        {
            if (text.Length > 0)
            {
                text.Append(" + ");
            }

            text.Append(stunt.name);
            var degrees = stunt.progress * RadiansToDegrees;
            if (degrees >= 2f * stunt.angleThreshold)
            {
                text.Append(" x").Append(((int)MathF.Floor(degrees / stunt.angleThreshold)).ToString(CultureInfo.InvariantCulture));
            }
        }

        return text.ToString();
    }

    private static string Metres(float metres) => metres.ToString("n0", CultureInfo.CurrentCulture) + " m";

    private void Report() => GameEvents.StuntScored("Score: " + score.ToString("n0", CultureInfo.CurrentCulture), score, this);

    private void AddBoost(float amount)
    {
        if (engine != null)
        {
            engine.boost += amount;
        }
    }
}
