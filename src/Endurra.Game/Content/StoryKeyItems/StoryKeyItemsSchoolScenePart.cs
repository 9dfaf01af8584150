using System.Numerics;
using Endurra.Game.Story;
using Endurra.Platform.Objects;

namespace Endurra.Game.Content;

using static KeyItemShapes;

/// <summary>
/// The school's key items: the locked doors along a corridor wall, the cats in the yard, the
/// quest props on desks, shelves and the toilet wall, the notes that give codes and keys, and the
/// presence decisions on the characters that come and go with the story.
/// </summary>
public static class StoryKeyItemsSchoolScenePart
{
    public const string RootName = "StoryKeyItemsSchool";
    public const string NoticeBoard = "SchoolNoticeBoard";
    public const string CaretakerBoard = "CaretakerNoticeBoard";

    /// <summary>
    /// Characters of the school that are there only on some days. (The teacher "Deza Zad" is left
    /// alone: her rule would keep her away from class until a late quest.)
    /// </summary>
    public static readonly string[] StoryCharacters = ["Durad Veva"];

    /// <param name="origin">The middle of the set, on the floor: about 24 m wide (x) and 18 m deep (z from -9 to 8.2).</param>
    /// <param name="yaw">The turn of the whole set about y; at 0 the door wall is at +z, facing -z.</param>
    public static GameObject Build(Vector3 origin, float yaw = 0f)
    {
        StoryKeyItemsScene.EnsureManagers();
        var root = Root(RootName, origin, yaw);
        StoryKeyItemsSchoolDoors.Build(root);
        StoryKeyItemsSchoolCats.Build(root);
        StoryKeyItemsSchoolProps.Build(root);
        foreach (var name in StoryCharacters)
            if (GameObject.Find(name) is { } character && character.GetComponent<KeyItemDynamic>() is null) character.With<KeyItemDynamic>();
        return root.GameObject;
    }
}
