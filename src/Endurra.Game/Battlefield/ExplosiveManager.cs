using System.Numerics;
using Endurra.Game.Core;
using Endurra.Platform.Net;
using Endurra.Platform.Objects;
using Endurra.Platform.Time;

namespace Endurra.Game.Battlefield;

/// <summary>
/// Online, the master scatters the room's explosive barrels over placeholders drawn from five lists;
/// they belong to the room, so they stay when the master leaves.
/// </summary>
public class ExplosiveManager : Component
{
    public const string BarrelPath = "players/ExplosiveParent";

    public List<Transform> explosive1 = new();
    public List<Transform> explosive2 = new();
    public List<Transform> explosive3 = new();
    public List<Transform> explosive4 = new();
    public List<Transform> explosive5 = new();

    protected override void Start()
    {
        if (RoomNetwork.Current is not { Client: { InRoom: true, OfflineMode: false, IsMasterClient: true } } network) return;
        foreach (var place in Places()) network.InstantiateRoomObject(BarrelPath, place.Position, Quaternion.Identity);
    }

    /// <summary>
    /// Removes a barrel that went off. The device that controls the room's barrels (the master)
    /// destroys it through the room, so the server drops it and a later joiner does not get it back.
    /// </summary>
    public static void RemoveBarrel(GameObject barrel)
    {
        if (RoomNetwork.Current is { } network && barrel.GetComponent<NetworkView>() is { IsMine: true } view
            && network.ObjectOf(view.ViewId) == barrel)
            network.Destroy(barrel);
        else
            Destroy(barrel);
    }

    /// <summary>Where the barrels go: one from each of the first four lists, the first two of the fifth, and the cross placements.</summary>
    public List<Transform> Places()
    {
        int ms = WallClock.Millisecond;
        int a = Draw(explosive1, ms), b = Draw(explosive2, ms + 333), c = Draw(explosive3, ms + 777), d = Draw(explosive4, ms + 999);
        var places = new List<Transform?> { At(explosive1, a), At(explosive2, b), At(explosive3, c), At(explosive4, d), At(explosive5, 0), At(explosive5, 1) };
        if (a != b && a + b + c >= 5)
        {
            places.Add(At(explosive1, b));
            places.Add(At(explosive2, a));
        }
        if (c != d && a + b + d >= 5) places.Add(At(explosive3, d));
        if (d + 2 * c >= 5 && c != d) places.Add(At(explosive4, c));
        return places.OfType<Transform>().ToList();
    }

    private static int Draw(List<Transform> list, int seed)
    {
        GameRandom.InitState(seed);
        return GameRandom.Range(0, list.Count);
    }

    // An index outside its list is skipped.
    private static Transform? At(List<Transform> list, int index) => index >= 0 && index < list.Count ? list[index] : null;
}
