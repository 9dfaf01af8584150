using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

using static KeyItemShapes;

/// <summary>
/// The locked doors of the school, each in its frame with a coloured plate: the door's name is its
/// lock, so the crosshair shows the lock text and the key items decide whether it opens.
/// </summary>
internal static class StoryKeyItemsSchoolDoors
{
    /// <summary>The lock names, in the order the doors stand along the corridor wall.</summary>
    public static readonly string[] Locks =
    [
        "LockedByLockerCodeNote", "LockedByLockerCodeKeyCardLevel1", "Door_MetalDark", "Door_Bronze_OpaqueOneWindow",
        "LockedBy_ParcelDoor", "LockedByLockerCodeRisaYuri", "LockedByLockerCodeTeacher0002", "LockedByLockerCodeTeacher0003",
        "LockedBySafeCodeDezaJin", "Joint",
    ];

    public const float Spacing = 2.2f;
    public const float WallZ = 8f;

    private static readonly Color Frame = new(0.85f, 0.85f, 0.82f);
    private static readonly Color Wall = new(0.78f, 0.8f, 0.74f);

    public static void Build(Transform root)
    {
        for (int i = 0; i < Locks.Length; i++) Door(root, Locks[i], new Vector3(Hinge(i), 0f, WallZ), i);
    }

    public static float Hinge(int door) => -(Locks.Length - 1) * Spacing / 2f + door * Spacing;

    /// <summary>The middle of the wall piece right of a door, where a note can hang.</summary>
    public static float BetweenDoors(int door) => Hinge(door) + 1.24f + (Spacing - 1.38f) / 2f;

    private static void Door(Transform root, string lockName, Vector3 hinge, int index)
    {
        var door = StoryDoorTemplates.Place(StoryDoorTemplates.HingedDoorPath, lockName, Vector3.Zero, 0f);
        door.Transform.SetParent(root, false);
        door.Transform.LocalPosition = hinge;
        door.Transform.LocalRotation = Quaternion.Identity;
        var frame = new GameObject(lockName + "_Frame").Transform;
        frame.SetParent(root, false);
        frame.LocalPosition = hinge;
        Furniture(frame, "PostLeft", new Vector3(-0.08f, 0f, 0f), new Vector3(0.12f, 2.25f, 0.2f), Frame);
        Furniture(frame, "PostRight", new Vector3(1.18f, 0f, 0f), new Vector3(0.12f, 2.25f, 0.2f), Frame);
        Furniture(frame, "Lintel", new Vector3(0.55f, 2.15f, 0f), new Vector3(1.38f, 0.12f, 0.2f), Frame);
        Furniture(frame, "WallAbove", new Vector3(0.55f, 2.27f, 0.02f), new Vector3(1.38f, 0.5f, 0.16f), Wall);
        float gap = Spacing - 1.38f;
        Furniture(frame, "WallBetween", new Vector3(1.24f + gap / 2f, 0f, 0.02f), new Vector3(gap, 2.77f, 0.16f), Wall);
        var hue = index % 3 == 0 ? new Color(0.85f, 0.25f, 0.25f) : index % 3 == 1 ? new Color(0.25f, 0.45f, 0.85f) : new Color(0.9f, 0.7f, 0.2f);
        Part(frame, PrimitiveType.Cube, new Vector3(1.18f, 1.05f, -0.11f), new Vector3(0.08f, 0.16f, 0.03f), hue, null, "LockPlate");
    }
}
