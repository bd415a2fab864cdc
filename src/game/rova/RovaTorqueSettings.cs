using Tukoburg.Platform.Animation;

namespace Tukoburg.Game.Rova;

/// <summary>
/// Engine and gearbox: torque scale, gears in use, a scale for every gear speed, and per gear a torque factor, a torque
/// curve over (km/h ÷ <see cref="speedOfGear"/>) and the lower, shift-point and top speeds (km/h before scaling).
/// </summary>
public sealed class TorqueAdjustmentClass
{
    /// <summary>The gearbox holds this many gears at most; the tables below have one entry per gear.</summary>
    public const int MaxGears = 12;

    /// <summary>Torque scale (× 500 newton-metres).</summary>
    public float engineTorque = 3f;

    public int numberOfGears = 6;

    public float speedOfGear = 1.5f;

    public float[] manualAdjustmentOfTorques = [1.1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f];

    public AnimationCurve[] gears = DefaultCurves();

    public int[] minVelocityGears = Table(n => 15 * (n - 1));

    public int[] idealVelocityGears = Table(n => n == 1 ? 10 : 15 * n);

    public int[] maxVelocityGears = Table(n => 15 * (n + 1));

    private static int[] Table(Func<int, int> ofGear) => [.. Enumerable.Range(1, MaxGears).Select(ofGear)];

    private static AnimationCurve[] DefaultCurves()
    {
        var curves = new AnimationCurve[MaxGears];
        curves[0] = new AnimationCurve(new Keyframe(0f, 1.5f), new Keyframe(10f, 2f), new Keyframe(30f, 0f));
        curves[1] = new AnimationCurve(new Keyframe(0f, 0.2f), new Keyframe(30f, 1f), new Keyframe(45f, 0f));
        curves[2] = new AnimationCurve(new Keyframe(0f, 0.2f), new Keyframe(45f, 1f), new Keyframe(60f, 0f));
        for (var n = 4; n <= MaxGears; n++)
        {
            curves[n - 1] = new AnimationCurve(new Keyframe(15f * (n - 3), 0f), new Keyframe(15f * n, 1f), new Keyframe(15f * (n + 1), 0f));
        }

        return curves;
    }
}
