/*
 * Builds the heroine's home set as one root object with furniture, personal items, handcuff keys
 * and a calendar below it. Build first makes sure the scene's managers exist, then places the root
 * and fills it; positions further down are local to that root, so moving or turning it carries the
 * whole set. A personal item gets its hit box, its model and a KeyItemDynamic component, which
 * holds its presence decision. Object names serve as lookup keys, so renaming one can cut its link
 * to the story.
 */
using System.Numerics;
using Endurra.Game.Story;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

using static KeyItemShapes;

/// <summary>
/// The heroine's things at home: a dresser, a desk and a shelf with her personal items (each
/// there only while its quest is open), the handcuff keys once she looks for them, and the
/// calendar that tells the story's day.
/// </summary>
public static class StoryKeyItemsIntroScenePart
{
    public const string RootName = "StoryKeyItemsIntro";
    public const string CalendarName = "Calendar";

    private static readonly Color Wood = new(0.6f, 0.42f, 0.28f);
    private static readonly Color Light = new(0.9f, 0.88f, 0.82f);

    /// <param name="origin">Where the dresser stands, on the floor; the desk is 1.8 m to its right, the shelf 1.5 m to its left.</param>
    /// <param name="yaw">The turn of the whole set about y; at 0 its front faces -z.</param>
    public static GameObject Build(Vector3 origin, float yaw = 0f)
    {
        // Comes first so that the managers are in the scene before any item is created. Existing
        // ones are kept, so building beside another key-item set adds no duplicates.
        StoryKeyItemsScene.EnsureManagers();
        var root = Root(RootName, origin, yaw);
        Dresser(root);
        Desk(root);
        Shelf(root);
        // The name also picks the conversation, "Investigate/Calendar". The paper is drawn 0.02
        // thick, but its hit box is widened to the minimum depth of 0.16.
        Note(root, CalendarName, new Vector3(0.7f, 1.3f, 0.22f), new Vector3(0.34f, 0.42f, 0.02f), Light);
        return root.GameObject;
    }

    private static void Dresser(Transform root)
    {
        Furniture(root, "Dresser", Vector3.Zero, new Vector3(1.2f, 0.9f, 0.45f), Wood);
        // Must match the height given to the furniture above, since items are placed by their
        // base.
        const float top = 0.9f;
        // Item raises each side of a hit box to at least 0.16 x 0.18 x 0.16, so neighbours need
        // more room than their models suggest. This box becomes 0.16 wide and ends at x -0.37,
        // just short of the creme's, which starts at -0.36.
        Personal(root, "KeyItem_Mirevas_Lipgloss", new Vector3(-0.45f, top, -0.05f), new Vector3(0.08f, 0.14f, 0.08f), KeyItemModels.Lipgloss);
        Personal(root, "KeyItem_Vanishing_Creme", new Vector3(-0.28f, top, -0.05f), new Vector3(0.12f, 0.09f, 0.12f), KeyItemModels.Creme);
        Personal(root, "KeyItem_Mirevas_ID_Card", new Vector3(-0.08f, top, -0.08f), new Vector3(0.12f, 0.04f, 0.1f), KeyItemModels.IdCard);
        Personal(root, "KeyItem_Mirevas_Keys", new Vector3(0.1f, top, -0.08f), new Vector3(0.14f, 0.05f, 0.12f), KeyItemModels.Keys);
        Personal(root, "KeyItem_Box_Of_Tampons", new Vector3(0.32f, top, -0.02f), new Vector3(0.14f, 0.12f, 0.09f),
            t => KeyItemModels.Box(t, new Color(0.95f, 0.8f, 0.9f), new Vector3(0.12f, 0.1f, 0.07f), new Color(0.6f, 0.3f, 0.6f)));
        Personal(root, "KeyItem_Mirevas_T_Panty", new Vector3(0.48f, top, 0.08f), new Vector3(0.26f, 0.05f, 0.14f),
            t => KeyItemModels.Panty(t, new Color(0.9f, 0.15f, 0.35f), thin: true));
        // Shares its x with the item above and is kept apart along z: the two hit boxes end at
        // -0.02 and begin at 0.
        Personal(root, "KeyItem_Mirevas_Normal_Panty", new Vector3(0.48f, top, -0.12f), new Vector3(0.26f, 0.05f, 0.2f),
            t => KeyItemModels.Panty(t, new Color(0.92f, 0.92f, 1f), thin: false));
    }

    private static void Desk(Transform root)
    {
        var at = new Vector3(1.8f, 0f, 0f);
        Furniture(root, "Desk", at, new Vector3(1.4f, 0.75f, 0.7f), Wood);
        const float top = 0.75f;
        Personal(root, "KeyItem_Laptop", at + new Vector3(-0.35f, top, 0f), new Vector3(0.36f, 0.26f, 0.28f), KeyItemModels.Laptop);
        Personal(root, "KeyItem_Schoolbooks", at + new Vector3(0.15f, top, 0.05f), new Vector3(0.26f, 0.14f, 0.32f), KeyItemModels.Schoolbooks);
        Personal(root, "KeyItem_Mobile_Phone", at + new Vector3(0.45f, top, -0.15f), new Vector3(0.1f, 0.04f, 0.18f), KeyItemModels.Phone);
        Personal(root, "KeyItem_Bottle_of_Water", at + new Vector3(0.55f, top, 0.15f), new Vector3(0.12f, 0.36f, 0.12f), KeyItemModels.Bottle);
        // Uses height 0 instead of the desk top, because the bag stands on the floor at the desk's
        // right end, 0.7 from its middle.
        Personal(root, "KeyItem_Mirevas_School_Bag", at + new Vector3(0.9f, 0f, -0.2f), new Vector3(0.44f, 0.45f, 0.18f), KeyItemModels.SchoolBag);
    }

    private static void Shelf(Transform root)
    {
        var at = new Vector3(-1.5f, 0f, 0.05f);
        Furniture(root, "Shelf", at, new Vector3(0.8f, 1.1f, 0.35f), Wood);
        // Bypasses Personal because the keys need KeyItemHandcuffsKeys as their presence decision
        // instead of KeyItemDynamic. The height 1.1 repeats the shelf's own.
        var keys = Item(root, "HandcuffKeys", at + new Vector3(0f, 1.1f, -0.02f), new Vector3(0.12f, 0.04f, 0.1f));
        KeyItemModels.HandcuffKeys(keys.Transform);
        keys.With<KeyItemHandcuffsKeys>();
    }

    /// <summary>
    /// Puts one item on its base at a place local to the root. The model draws under the item's
    /// transform, and the presence component goes on last, when hit box and parts are already
    /// there. Models that need colours or sizes are wrapped in a lambda to fit the delegate.
    /// </summary>
    private static void Personal(Transform root, string name, Vector3 at, Vector3 box, Action<Transform> model)
    {
        var item = Item(root, name, at, box);
        model(item.Transform);
        item.With<KeyItemDynamic>();
    }
}
