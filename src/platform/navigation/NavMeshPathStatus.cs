namespace Tukoburg.Platform.Navigation;

/// <summary>How far a calculated path gets.</summary>
public enum NavMeshPathStatus
{
    /// <summary>The path ends at the requested target (or the mesh point nearest to it).</summary>
    PathComplete,

    /// <summary>The target cannot be reached; the path ends at the reachable point nearest to it.</summary>
    PathPartial,

    /// <summary>No path: the start is not on the mesh.</summary>
    PathInvalid,
}
