using System.Numerics;

namespace Endurra.Platform.Navigation;

public enum NavMeshPathStatus
{
    /// <summary>The path reaches the destination.</summary>
    PathComplete,

    /// <summary>The destination is out of reach; the path ends at the nearest reachable place.</summary>
    PathPartial,

    /// <summary>No path: the start is not on the walkable area.</summary>
    PathInvalid,
}

/// <summary>A walkable route: the corner points from the start to the end.</summary>
public sealed class NavMeshPath
{
    internal readonly List<Vector3> CornerList = new();

    public Vector3[] Corners => CornerList.ToArray();

    public NavMeshPathStatus Status { get; internal set; } = NavMeshPathStatus.PathInvalid;

    public void ClearCorners()
    {
        CornerList.Clear();
        Status = NavMeshPathStatus.PathInvalid;
    }

    /// <summary>The length along the corners.</summary>
    public float Length
    {
        get
        {
            float length = 0f;
            for (int i = 1; i < CornerList.Count; i++) length += Vector3.Distance(CornerList[i - 1], CornerList[i]);
            return length;
        }
    }
}

/// <summary>A place found on the walkable area.</summary>
public readonly record struct NavMeshHit(Vector3 Position, float Distance, bool Hit);
