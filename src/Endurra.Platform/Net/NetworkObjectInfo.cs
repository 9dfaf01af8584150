using System.Numerics;

namespace Endurra.Platform.Net;

/// <summary>
/// An object created on every peer of a room from a template path. Its views take the ids
/// FirstViewId .. FirstViewId + ViewCount - 1. Owner 0 means the room owns it (the master controls it).
/// </summary>
public sealed record NetworkObjectInfo(
    int FirstViewId,
    int ViewCount,
    string TemplatePath,
    Vector3 Position,
    Quaternion Rotation,
    int OwnerActor,
    int CreatorActor)
{
    public bool IsRoomObject => OwnerActor == 0;

    public bool HoldsView(int viewId) => viewId >= FirstViewId && viewId < FirstViewId + ViewCount;
}
