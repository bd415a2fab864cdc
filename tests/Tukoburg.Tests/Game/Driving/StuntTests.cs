/*
 * Follows a stunt from the car's motion to the player's money. InStuntMode prepares a rig with a
 * bank and the city's stunts; a test then adds a StuntProbe, gives the body a velocity or spin,
 * lets physics run, and checks the recorded steps against the score and the payout. Other tests
 * call the UI, the score event or the detector directly to pin down a single rule.
 * StuntManager.Settings and the physics gravity are shared static state, so the order in which
 * they are set and read matters.
 */
using System.Numerics;
using Tukoburg.Game.Economy;
using Tukoburg.Game.Flow;
using Tukoburg.Game.Scenes.City;
using Tukoburg.Game.UI;
using Tukoburg.Game.Vehicles;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Packages.Vehicle;

using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Driving;

/// <summary>Stunt mode, the detector's drifts, jumps and spins on the rig's car, and the score paid as money.</summary>
[Collection(EngineCollection.Name)]
public sealed class StuntTests
{
    /// <summary>The rig with a bank and the city's stunts, the player at the wheel in stunt mode (the second press: a new car starts with tilt on).</summary>
    private static (DrivingRig Rig, Bank Bank) InStuntMode(bool assists = false)
    {
        var rig = new DrivingRig();
        var bank = new GameObject("Bank").AddComponent<Bank>();
        StuntPark.AddStunts(new GameObject("Stunts"));
        rig.GetIn();
        // Tilt is on in a new car, so the first press merely turns it off and returns false; the
        // second starts stunt mode and returns true. The caller owns the returned rig and has to
        // dispose it.
        Assert.False(rig.Hub.ActivateStunts());
        Assert.True(rig.Hub.ActivateStunts());
        // The assists are off by default so that they do not disturb the motion being measured.
        // The test of leaving in stunt mode asks for them, to see them switched off on exit.
        rig.Assist.Enabled = assists;
        rig.Flip.Enabled = assists;
        rig.World.Frames(2);
        return (rig, bank);
    }

    [Fact]
    public void StuntButton_TogglesTiltDetectorAndLevelling_AndRestoresThemExactly()
    {
        using var rig = new DrivingRig();
        rig.GetIn();
        // Read before any press, because entering stunt mode sets the levelling to zero and the
        // third press must bring back exactly this value.
        var levelling = rig.Flip.rotationCorrection;

        rig.Ui.ActivateStuntMode();
        Assert.False(rig.Car.useAccelerometer);
        Assert.Equal(rig.Ui.stuntOff, rig.Ui.stuntImg.Sprite);
        rig.Ui.ActivateStuntMode();
        Assert.Equal(rig.Ui.stuntOn, rig.Ui.stuntImg.Sprite);
        Assert.Equal(UIManager.StuntScoreStart, rig.Ui.stuntScoreText.Value);
        Assert.Same(rig.Stunts, rig.Ui.stunter);
        Assert.True(rig.Stunts.Enabled);
        Assert.Equal(Vector3.Zero, rig.Flip.rotationCorrection);

        rig.Ui.ActivateStuntMode();
        Assert.Null(rig.Ui.stunter);
        Assert.False(rig.Stunts.Enabled);
        Assert.Equal(levelling, rig.Flip.rotationCorrection);
        Assert.Equal("", rig.Ui.stuntScoreText.Value);
    }

    [Fact]
    public void ActivateStunts_OnFootOrInAVehicleWithoutStuntParts_ReturnsFalseAndChangesNothing()
    {
        using var rig = new DrivingRig();
        Assert.False(rig.Hub.ActivateStunts());
        // Destroyed before getting in, so that the car has no detector when the button is pressed.
        Scene.Destroy(rig.Stunts);
        rig.GetIn();
        // On a full car the first press would change tilt, so an unchanged value shows that the
        // missing detector is noticed before anything is touched.
        var tilt = rig.Car.useAccelerometer;
        Assert.False(rig.Hub.ActivateStunts());
        Assert.Equal(tilt, rig.Car.useAccelerometer);
        Assert.Null(rig.Ui.stunter);
    }

    [Fact]
    public void LeavingInStuntMode_GivesTheLevellingBackAndStopsTheDetector()
    {
        var (rig, _) = InStuntMode(assists: true);
        using (rig)
        {
            rig.Ui.EnterExitCar();
            Assert.False(rig.Stunts.Enabled);
            Assert.Null(rig.Ui.stunter);
            Assert.Equal(rig.Flip.savedRotationCorrection, rig.Flip.rotationCorrection);
            Assert.False(rig.Assist.Enabled || rig.Flip.Enabled);
        }
    }

    [Fact]
    public void Jump_ScoresDistanceAndAirTimeOnLanding_AndPaysForIt()
    {
        var (rig, bank) = InStuntMode();
        using (rig)
        {
            // Added before the launch, so that its first record holds the starting score that
            // FirstGain compares with.
            var probe = rig.Body.GameObject.AddComponent<StuntProbe>();
            var money = bank.MyMoney;
            // Going up at 5 m/s takes about 1 s until landing, and 12 m/s ahead covers some 12 m
            // in that time, well over the 5 m asked for below.
            rig.Body.rb!.Velocity = new Vector3(0f, 5f, 12f);
            rig.World.Seconds(3f);

            var (before, landing) = probe.FirstGain();
            // Jump length and air time come from the last step before landing, the score from the
            // step in which it grew.
            var expected = (before.JumpMeters + before.AirTime) * StuntManager.Settings.jumpScoreRate;
            Assert.True(before.JumpMeters > 5f, $"jumped {before.JumpMeters} m");
            Assert.Equal(expected, landing.Score - before.Score, 2);
            // Money comes in whole units with the rest cut off: a score of 1,250 pays 12.
            Assert.Equal(money + (int)(rig.Stunts.score / 100f), bank.MyMoney);
            Assert.StartsWith("Score: ", rig.Ui.stuntScoreText.Value);
        }
    }

    [Fact]
    public void Drift_BanksItsPointsWhenItEnds_AndPaysForThem()
    {
        var (rig, bank) = InStuntMode();
        using (rig)
        {
            // Has to be set before the slide starts. The last check needs a gain of at least 100
            // points, since less would pay nothing.
            StuntManager.Settings.driftScoreRate = 5f;
            var probe = rig.Body.GameObject.AddComponent<StuntProbe>();
            var money = bank.MyMoney;
            // Pushing the car straight sideways at 10 m/s makes it slide without steering or
            // throttle.
            rig.Body.rb!.Velocity = rig.Body.Transform.Right * 10f;
            rig.World.Seconds(3f);

            var drifting = probe.Records.Where(r => r.Drifting).ToList();
            Assert.NotEmpty(drifting);
            Assert.False(rig.Stunts.drifting);
            // The points of the last drifting step make up the whole score, so they are banked
            // once, at the end of the drift, and not during it.
            Assert.Equal(drifting[^1].DriftPoints, rig.Stunts.score, 2);
            Assert.Equal(money + (int)(rig.Stunts.score / 100f), bank.MyMoney);
            Assert.True(bank.MyMoney > money);
        }
    }

    [Fact]
    public void Spin_ShowsItsNameInTheAir_AndScoresItsTurnOnLanding()
    {
        var (rig, bank) = InStuntMode();
        using (rig)
        {
            var probe = rig.Body.GameObject.AddComponent<StuntProbe>();
            var money = bank.MyMoney;
            // A drop of 5 m lasts about 1 s, in which 6.5 rad/s turns the car by roughly 6.5 rad,
            // slightly more than one full turn of 6.28.
            rig.Body.Transform.Position += new Vector3(0f, 5f, 0f);
            rig.World.Frames(1);
            rig.Body.rb!.AngularVelocity = new Vector3(0f, 6.5f, 0f);
            var sawLine = false;
            for (var i = 0; i < 180; i++)
            {
                rig.World.Frames(1);
                // Checked each frame and remembered, because the line need not still show the spin
                // once the car has landed.
                sawLine |= rig.Ui.stuntTxt.Value.EndsWith(" + Right Spin", StringComparison.Ordinal);
            }

            Assert.True(sawLine, "the spin never showed on the stunt line");
            var (before, landing) = probe.FirstGain();
            var settings = StuntManager.Settings;
            var degrees = before.SpinProgress * 57.29578f;
            var spin = settings.stunts.First(s => s.name == "Right Spin");
            var jump = (before.JumpMeters + before.AirTime) * settings.jumpScoreRate;
            // The turn is multiplied by the number of whole thresholds in it: with a threshold of
            // 360, a turn of 375° counts once and one of 730° twice.
            var turn = degrees * spin.scoreRate * MathF.Floor(degrees / spin.angleThreshold);
            Assert.True(degrees >= spin.angleThreshold, $"turned {degrees}°");
            Assert.Equal(jump + turn, landing.Score - before.Score, 1);

            // The jump and the spin are reported one after the other, each paid on its own.
            Assert.Equal(money + (int)(jump / 100f) + (int)(turn / 100f), bank.MyMoney);
        }
    }

    /// <summary>
    /// The cap of 200 comes before the halving: 50000 gives 500, capped to 200, then 100 in low
    /// gravity. Halves are cut off, so 300 gives 3 and then 1, and 100 gives 1 and then 0. A payout
    /// of zero shows no text.
    /// </summary>
    [Theory]
    [InlineData(50f, -9.81f, 0, "")]
    [InlineData(99f, -9.81f, 0, "")]
    [InlineData(100f, -9.81f, 1, "+ 1")]
    [InlineData(50000f, -9.81f, 200, "+ 200")]
    [InlineData(300f, -2f, 1, "+ 1")]
    [InlineData(100f, -2f, 0, "")]
    [InlineData(50000f, -2f, 100, "+ 100")]
    public void UpdateScore_PaysAHundredthOfTheGain_CappedAndHalvedInLowGravity(float gain, float gravity, int paid, string rewardText)
    {
        using var rig = new DrivingRig();
        var bank = new GameObject("Bank").AddComponent<Bank>();
        Platform.Physics.Physics.Gravity = new Vector3(0f, gravity, 0f);
        var money = bank.MyMoney;
        // A nonzero starting score separates gain from total: a gain of 50 must pay nothing,
        // although the total of 1050 would pay 10.
        rig.Ui.lastStuntScore = 1000f;
        rig.Ui.UpdateScore("Score: x", 1000f + gain);
        // Gravity is static, so it is put back before the asserts; a failing one then cannot leave
        // it changed for later tests.
        Platform.Physics.Physics.Gravity = new Vector3(0f, -9.81f, 0f);
        Assert.Equal(money + paid, bank.MyMoney);
        Assert.Equal(rewardText, rig.Ui.moneyAddedText.Value);
        Assert.Equal("Score: x", rig.Ui.stuntScoreText.Value);
        Assert.Equal(1000f + gain, rig.Ui.lastStuntScore);
    }

    [Fact]
    public void ScoreReports_AreMeasuredPerVehicle_SoASecondVehicleIsPaidFromItsOwnStart()
    {
        using var rig = new DrivingRig();
        var bank = new GameObject("Bank").AddComponent<Bank>();
        var first = new GameObject("First").AddComponent<StuntDetect>();
        var second = new GameObject("Second").AddComponent<StuntDetect>();
        var money = bank.MyMoney;
        GameEvents.StuntScored("Score: 5,000", 5000f, first);
        GameEvents.StuntScored("Score: 700", 700f, second);
        // Measured from this vehicle's own 5,000, the report pays 3. Measured from the 700
        // reported in between, it would pay 46.
        GameEvents.StuntScored("Score: 5,300", 5300f, first);
        Assert.Equal(money + 50 + 7 + 3, bank.MyMoney);
    }

    [Fact]
    public void ResetScore_ForgetsTheScoreAndTheFlipNames()
    {
        using var world = new TestWorld();
        var detect = new GameObject("Car").AddComponent<StuntDetect>();
        // Each field is given a value first, since a new detector would pass the checks below
        // without any reset.
        var spin = new Stunt { name = "Right Spin", progress = 7f };
        detect.stuntsInAir.Add(spin);
        detect.stuntsDone.Add(spin);
        detect.flipText = "Right Spin";
        detect.score = 900f;
        detect.reportedScore = 900f;
        detect.ResetScore();
        Assert.Equal(0f, detect.score);
        Assert.Equal(0f, detect.reportedScore);
        Assert.Empty(detect.stuntsInAir);
        Assert.Empty(detect.stuntsDone);
        Assert.Equal("", detect.flipText);
    }

    /// <summary>
    /// Whole turns are counted and the rest is dropped, so 1.9 shows no count and 3.5 shows x3. The
    /// row of exactly 2 sits on the limit, where rounding between radians and degrees must not lose
    /// a turn.
    /// </summary>
    [Theory]
    [InlineData(1.9f, "Right Spin")]
    [InlineData(2f, "Right Spin x2")]
    [InlineData(3.5f, "Right Spin x3")]
    public void FlipPiece_CountsFromTwoTurnsOn(float turns, string text)
    {
        var spin = new Stunt { name = "Right Spin", angleThreshold = 360f, progress = turns * 2f * MathF.PI };
        Assert.Equal(text, StuntDetect.FlipPiece([spin]));
        var roll = new Stunt { name = "Barrel Roll", angleThreshold = 360f, progress = MathF.PI * 2f };
        Assert.Equal(text + " + Barrel Roll", StuntDetect.FlipPiece([spin, roll]));
    }

    /// <summary>Records the detector's state after each physics step.</summary>
    private sealed class StuntProbe : Behaviour
    {
        public List<Record> Records { get; } = [];

        protected override void FixedUpdate()
        {
            // The probe has to sit on the same object as the detector, or this lookup finds
            // nothing and the step fails.
            var d = GetComponent<StuntDetect>()!;
            // Zero stands for no Right Spin under way in this step.
            var spin = d.stuntsInAir.FirstOrDefault(s => s.name == "Right Spin")?.progress ?? 0f;
            Records.Add(new Record(d.score, d.jumpMeters, d.airTime, d.drifting, d.driftPoints, spin));
        }

        /// <summary>The last record before the score first grew, and the one where it had.</summary>
        public (Record Before, Record After) FirstGain()
        {
            // The search starts at index 1 so that a record before the match exists. It needs at
            // least one recorded step, and gives -1 when the score did not grow.
            var i = Records.FindIndex(1, r => r.Score > Records[0].Score);
            Assert.True(i > 0, "the score never grew");
            return (Records[i - 1], Records[i]);
        }
    }

    /// <summary>
    /// Holds plain copies of one step's values, so later steps cannot alter what was recorded.
    /// SpinProgress is in radians.
    /// </summary>
    private readonly record struct Record(float Score, float JumpMeters, float AirTime, bool Drifting, float DriftPoints, float SpinProgress);
}
