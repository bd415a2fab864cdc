namespace Tukoburg.Platform.Physics;

/// <summary>
/// Shares a body's weight among its wheels: the shares closest to an even split whose weighted mount positions balance
/// about the centre of mass (in the body's ground plane), none negative. Two wheels in line (a bike) split along the line.
/// </summary>
internal static class SprungShares
{
    public static void Share(List<WheelCollider> wheels, float mass)
    {
        var n = wheels.Count;
        if (n == 0)
        {
            return;
        }

        // Least change from 1/n under: sum = 1, sum x = 0, sum z = 0 (positions from the centre of mass).
        double sx = 0, sz = 0, sxx = 0, szz = 0, sxz = 0;
        foreach (var w in wheels)
        {
            var p = w.state.LocalMount;
            sx += p.X;
            sz += p.Z;
            sxx += p.X * p.X;
            szz += p.Z * p.Z;
            sxz += p.X * p.Z;
        }

        var eps = 1e-6 * (n + sxx + szz);
        var (l0, l1, l2) = Solve3(n + eps, sx, sz, sxx + eps, sxz, szz + eps, -sx / n, -sz / n);
        var total = 0f;
        foreach (var w in wheels)
        {
            var p = w.state.LocalMount;
            var share = (float)((1.0 / n) + l0 + (l1 * p.X) + (l2 * p.Z));
            w.state.Share = MathF.Max(share, 0.02f / n);
            total += w.state.Share;
        }

        foreach (var w in wheels)
        {
            w.state.Share /= total;
            w.state.SprungMass = w.state.Share * mass;
        }
    }

    /// <summary>Solves the symmetric system [[a, b, c], [b, d, e], [c, e, f]] x = (0, u, v) by Cramer's rule.</summary>
    private static (double, double, double) Solve3(double a, double b, double c, double d, double e, double f, double u, double v)
    {
        var det = Det(a, b, c, b, d, e, c, e, f);
        if (Math.Abs(det) < 1e-18)
        {
            return (0, 0, 0);
        }

        return (Det(0, b, c, u, d, e, v, e, f) / det, Det(a, 0, c, b, u, e, c, v, f) / det, Det(a, b, 0, b, d, u, c, e, v) / det);
    }

    private static double Det(double m00, double m01, double m02, double m10, double m11, double m12, double m20, double m21, double m22) =>
        (m00 * ((m11 * m22) - (m12 * m21))) - (m01 * ((m10 * m22) - (m12 * m20))) + (m02 * ((m10 * m21) - (m11 * m20)));
}
