using System.Numerics;

namespace Tukoburg.Platform.Navigation;

/// <summary>A path over the navigation mesh: its corner points (world metres, start and end included) and status.</summary>
public sealed class NavMeshPath
{
    private readonly List<Vector3> cornerList = [];

    /// <summary>The corners from the start to the end; empty when the path is invalid.</summary>
    public IReadOnlyList<Vector3> Corners => cornerList;

    public NavMeshPathStatus Status { get; internal set; } = NavMeshPathStatus.PathInvalid;

    /// <summary>Length of the polyline through the corners, metres.</summary>
    public float Length
    {
        get
        {
            var total = 0f;
            for (var i = 1; i < cornerList.Count; i++)
            {
                total += Vector3.Distance(cornerList[i - 1], cornerList[i]);
            }

            return total;
        }
    }

    public void ClearCorners()
    {
        cornerList.Clear();
        Status = NavMeshPathStatus.PathInvalid;
    }

    internal List<Vector3> CornerBuffer => cornerList;
}
