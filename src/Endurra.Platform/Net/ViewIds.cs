namespace Endurra.Platform.Net;

/// <summary>
/// How view ids are shared out, so no two peers ever pick the same one: every actor owns a block
/// of <see cref="PerActor"/> ids starting at actor × PerActor; block 0 belongs to the room, its
/// ids below <see cref="FirstRoomObjectId"/> to views placed in scenes, the rest to room-owned
/// objects that the master client creates.
/// </summary>
public static class ViewIds
{
    public const int PerActor = 100_000;
    public const int FirstRoomObjectId = 1_000;
    public const int MaxActorNumber = int.MaxValue / PerActor - 1;

    /// <summary>The actor whose block holds the id; 0 for scene views and room objects.</summary>
    public static int BlockOwner(int viewId) => viewId / PerActor;

    public static bool IsSceneViewId(int viewId) => viewId > 0 && viewId < FirstRoomObjectId;

    public static int FirstIdOf(int actorNumber) => actorNumber == 0 ? FirstRoomObjectId : actorNumber * PerActor + 1;

    public static int LastIdOf(int actorNumber) => actorNumber * PerActor + PerActor - 1;
}
