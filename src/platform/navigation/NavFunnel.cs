using System.Numerics;

namespace Tukoburg.Platform.Navigation;

/// <summary>
/// String pulling: the shortest line from start to end through a corridor of openings, as its corner points.
/// A funnel from the current corner is narrowed opening by opening; when one side crosses the other, the crossed
/// side's end becomes the next corner.
/// </summary>
internal static class NavFunnel
{
    public static void Pull(Vector3 start, Vector3 end, List<NavLink> openings, List<Vector3> corners)
    {
        corners.Clear();
        corners.Add(start);
        var count = openings.Count + 2;
        var apex = start;
        var left = start;
        var right = start;
        int apexIndex = 0, leftIndex = 0, rightIndex = 0;
        for (var i = 1; i < count; i++)
        {
            var (l, r) = i <= openings.Count ? (openings[i - 1].Left, openings[i - 1].Right) : (end, end);

            if (NavGeometry.Side(apex, right, r) >= 0f)
            {
                if (NavGeometry.SameXZ(apex, right) || NavGeometry.Side(apex, left, r) < 0f)
                {
                    right = r;
                    rightIndex = i;
                }
                else
                {
                    AddCorner(corners, left);
                    apex = right = left;
                    apexIndex = rightIndex = leftIndex;
                    i = apexIndex;
                    continue;
                }
            }

            if (NavGeometry.Side(apex, left, l) <= 0f)
            {
                if (NavGeometry.SameXZ(apex, left) || NavGeometry.Side(apex, right, l) > 0f)
                {
                    left = l;
                    leftIndex = i;
                }
                else
                {
                    AddCorner(corners, right);
                    apex = left = right;
                    apexIndex = leftIndex = rightIndex;
                    i = apexIndex;
                }
            }
        }

        AddCorner(corners, end);
    }

    private static void AddCorner(List<Vector3> corners, Vector3 corner)
    {
        if (!NavGeometry.SameXZ(corners[^1], corner))
        {
            corners.Add(corner);
        }
    }
}
