/*
 * Furnishes the school set with key items, quest props, trigger volumes and notes. Build takes the
 * root of the set and runs the sections in turn; they pass nothing to each other, and places are
 * given relative to that root. The usual pattern is to make an object, build its model beneath it
 * and attach a key item component last. KeyItemDynamic gets no settings here, so an object's name
 * is what tells one from another. The notes on the corridor wall take their places from the layout
 * of the school doors.
 */
using System.Numerics;
using Endurra.Game.Story;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

using static KeyItemShapes;

/// <summary>The school's key items and quest props on their tables, shelves and walls.</summary>
internal static class StoryKeyItemsSchoolProps
{
    private static readonly Color Table = new(0.55f, 0.4f, 0.28f);
    private static readonly Color Metal = new(0.5f, 0.52f, 0.55f);
    private static readonly Color Tile = new(0.85f, 0.88f, 0.9f);
    private static readonly Color Paper = new(0.96f, 0.94f, 0.86f);

    public static void Build(Transform root)
    {
        Handcuffs(root);
        Handbooks(root);
        // The vector is the section's anchor on the floor. Storage adds its own offsets to it, so
        // moving the anchor moves the shelf together with what lies on it. Sections called with
        // the root alone keep their places in their own bodies.
        Storage(root, new Vector3(-7f, 0f, 4f));
        Toilets(root, new Vector3(6f, 0f, 5.5f));
        Arm(root, new Vector3(-3.5f, 0f, 1.5f));
        Durad(root, new Vector3(10.5f, 0f, 2f));
        Desks(root);
        Possessions(root, new Vector3(-1f, 0f, 5.5f));
        Notes(root);
    }

    private static void Handcuffs(Transform root)
    {
        Furniture(root, "HandcuffsTable1", new Vector3(-9f, 0f, 0f), new Vector3(0.9f, 0.75f, 0.6f), Table);
        // The height 0.75 repeats the table's height, so the cuffs lie on its top. Change both
        // together, or the pair floats above the table or sinks into it.
        Cuffs(root, "handcuffs1", new Vector3(-9f, 0.75f, 0f));
        Furniture(root, "HandcuffsTable2", new Vector3(7.5f, 0f, -1.5f), new Vector3(0.9f, 0.75f, 0.6f), Table);
        Cuffs(root, "handcuffs2", new Vector3(7.5f, 0.75f, -1.5f));
        // This pair has no table: its y is 0, so it lies on the floor.
        Cuffs(root, "handcuffs3", new Vector3(2.5f, 0f, 3.2f));
    }

    private static void Cuffs(Transform root, string name, Vector3 at)
    {
        var cuffs = Item(root, name, at, new Vector3(0.26f, 0.04f, 0.12f));
        // Builds the model before the component is attached, so the object is complete when
        // KeyItemHandcuffs arrives. The three pairs differ only in name and place.
        KeyItemModels.Handcuffs(cuffs.Transform);
        cuffs.With<KeyItemHandcuffs>();
    }

    private static void Handbooks(Transform root)
    {
        (string name, Vector3 at, Color cover)[] chapters =
        [
            ("OverkeepHandbookChapterI", new Vector3(-5.5f, 0.75f, -1.5f), new Color(0.55f, 0.1f, 0.15f)),
            ("OverkeepHandbookChapterII", new Vector3(0.5f, 0.75f, -1.5f), new Color(0.1f, 0.3f, 0.55f)),
            ("OverkeepHandbookChapterIII", new Vector3(5f, 0.75f, 1f), new Color(0.15f, 0.45f, 0.2f)),
        ];
        foreach (var (name, at, cover) in chapters)
        {
            // The chapter's place is the top of its desk. Setting Y to 0 puts the desk on the
            // floor under the same x and z, and its height of 0.75 reaches back up to the book.
            Furniture(root, name + "_Desk", at with { Y = 0f }, new Vector3(0.9f, 0.75f, 0.6f), Table);
            var book = Item(root, name, at, new Vector3(0.22f, 0.05f, 0.3f), yaw: 15f);
            KeyItemSchoolModels.Handbook(book.Transform, cover);
            book.With<KeyItemOverkeepHandbooks>();
        }
    }

    /// <summary>A storage shelf: keys, tape, the spy cameras, the bolt cutter, gloves and cleaning acid.</summary>
    private static void Storage(Transform root, Vector3 at)
    {
        Furniture(root, "StorageShelf", at, new Vector3(2.4f, 0.9f, 0.5f), Metal);
        // Equals the height of the shelf, and the offsets that use it set items on its top. Their
        // x offsets run from -1 to 0.9, inside the shelf's half width of 1.2.
        const float top = 0.9f;
        var key = Item(root, "StorageRoomKeyB", at + new Vector3(-1f, top, 0f), new Vector3(0.2f, 0.03f, 0.06f));
        KeyItemSchoolModels.Key(key.Transform, new Color(0.2f, 0.6f, 0.9f));
        // The storage room key carries its own component instead of KeyItemDynamic, which is why
        // it is built by hand and not through Dynamic like the engine room key beside it.
        key.With<KeyItemStorageRoomKey>();
        Dynamic(root, "KeyItem_EngineRoomKeyB", at + new Vector3(-0.7f, top, 0f), new Vector3(0.2f, 0.03f, 0.06f),
            t => KeyItemSchoolModels.Key(t, new Color(0.9f, 0.3f, 0.2f)));
        Dynamic(root, "DuckTapeObject", at + new Vector3(-0.35f, top, 0f), new Vector3(0.14f, 0.06f, 0.14f), KeyItemSchoolModels.TapeRoll);
        Dynamic(root, "KeyItem_SpyCameras", at + new Vector3(0.05f, top, 0f), new Vector3(0.28f, 0.14f, 0.2f), KeyItemSchoolModels.CameraBox);
        Dynamic(root, "KeyItem_BoltCutter", at + new Vector3(0.55f, top, 0f), new Vector3(0.1f, 0.05f, 0.5f), KeyItemSchoolModels.BoltCutter);
        Dynamic(root, "KeyItemBoxOfSurgicalGloves", at + new Vector3(0.9f, top, 0f), new Vector3(0.2f, 0.1f, 0.12f),
            t => KeyItemModels.Box(t, new Color(0.55f, 0.75f, 0.95f), new Vector3(0.18f, 0.08f, 0.1f), new Color(0.95f, 0.95f, 0.95f)));
        // The bottles stand on the floor in front of the shelf: y is 0, and z -0.6 lies beyond the
        // shelf's front edge at -0.25.
        Dynamic(root, "KeyItem_AcidCleaningDevices", at + new Vector3(0f, 0f, -0.6f), new Vector3(0.26f, 0.3f, 0.12f), KeyItemSchoolModels.AcidBottles);
    }

    /// <summary>The toilet wall of building B: four camera spots, each with its hidden camera, and the graffiti.</summary>
    private static void Toilets(Transform root, Vector3 at)
    {
        Furniture(root, "ToiletWall", at + new Vector3(0f, 0f, 0.15f), new Vector3(5f, 2.6f, 0.2f), Tile);
        for (int spot = 1; spot <= 4; spot++)
        {
            // Spots are counted from 1 because the number goes into the object names. The x
            // offsets come out as -1.8, -0.6, 0.6 and 1.8, which keeps all four on the wall, whose
            // half width is 2.5.
            var place = at + new Vector3(-1.8f + 1.2f * (spot - 1), 2f, -0.1f);
            var hidden = new GameObject("KeyItemHiddenCam" + spot);
            // The camera hangs under the root and not under its marker, so either can be shown or
            // hidden without taking the other along.
            hidden.Transform.SetParent(root, false);
            hidden.Transform.LocalPosition = place;
            var camera = new GameObject("HiddenCamera").Transform;
            camera.SetParent(hidden.Transform, false);
            KeyItemSchoolModels.SpyCamera(camera);
            hidden.With<KeyItemDynamic>();
            // The marker sits 0.05 lower and 0.05 further out from the wall than the camera, so
            // the yellow plate marks the spot from the room's side.
            var marker = Item(root, "KeyItem_InstallCamera_" + spot, place + new Vector3(0f, -0.05f, -0.05f), new Vector3(0.2f, 0.2f, 0.1f));
            Part(marker.Transform, PrimitiveType.Cube, new Vector3(0f, 0.1f, 0.04f), new Vector3(0.16f, 0.16f, 0.01f), new Color(1f, 0.85f, 0.2f, 0.7f));
            marker.With<KeyItemDynamic>();
        }
        var graffiti = new GameObject("KeyItem_Graffiti");
        graffiti.Transform.SetParent(root, false);
        graffiti.Transform.LocalPosition = at + new Vector3(1.8f, 0.3f, -0.06f);
        KeyItemSchoolModels.Graffiti(graffiti.Transform);
        graffiti.With<KeyItemDynamic>();
        // Covers the graffiti with a separate item a little nearer to the room, at z -0.1 against
        // -0.06. The painting itself is a bare object without a box of its own.
        var clean = Item(root, "KeyItem_GraffitClean", at + new Vector3(1.8f, 0.5f, -0.1f), new Vector3(1.3f, 0.7f, 0.06f));
        clean.With<KeyItemDynamic>();
        // The computer stands beside the wall, not before it: its desk spans x -4 to -3, while the
        // wall ends at -2.5. Its y of 0.75 matches the desk made on the next line.
        Dynamic(root, "KeyItem_ComputerToActivateCams", at + new Vector3(-3.5f, 0.75f, -0.4f), new Vector3(0.5f, 0.45f, 0.3f), KeyItemSchoolModels.Computer);
        Furniture(root, "CamsDesk", at + new Vector3(-3.5f, 0f, -0.4f), new Vector3(1f, 0.75f, 0.6f), Table);
    }

    /// <summary>The waste container, the arm that goes into it and the pieces shown once it did.</summary>
    private static void Arm(Transform root, Vector3 at)
    {
        var container = Item(root, "ActivateQuestPutTheArmIntoTheContainer", at, new Vector3(0.62f, 0.75f, 0.52f));
        KeyItemSchoolModels.Container(container.Transform);
        container.With<KeyItemDynamic>();
        // The pieces are a sibling of the container, not its child, so their presence can change
        // while the container stays. Both need the same anchor to remain lined up.
        var inside = new GameObject("KeyItemArmInContainerItself");
        inside.Transform.SetParent(root, false);
        inside.Transform.LocalPosition = at + new Vector3(-0.1f, 0f, 0f);
        KeyItemSchoolModels.ArmPieces(inside.Transform);
        inside.With<KeyItemDynamic>();
    }

    /// <summary>Durad's corner: the chains to cut, the volume where she is first seen, the heartbeat, her death's trace.</summary>
    private static void Durad(Transform root, Vector3 at)
    {
        Dynamic(root, "KeyItem_FreeDuradMaki", at, new Vector3(0.2f, 0.8f, 0.2f), KeyItemSchoolModels.Chains);
        Volume(root, "KeyItem_QuestStarterDurad", at + new Vector3(0f, 0f, -2f), new Vector3(3f, 2f, 1f)).With<KeyItemDynamic>();
        // With the anchor at z 2 this volume is centred on z -1.5, the place of the desk with the
        // gallows' notebook, so whoever walks up to that desk enters it. The volume before it ends
        // 0.5 short of this one.
        Volume(root, "KeyItem_HeartBeatSound", at + new Vector3(0f, 0f, -3.5f), new Vector3(3f, 2f, 1f)).With<KeyItemDynamic>();
        var trace = new GameObject("KeyItem_Akanes_Death");
        trace.Transform.SetParent(root, false);
        trace.Transform.LocalPosition = at + new Vector3(0.6f, 0f, -0.4f);
        Part(trace.Transform, PrimitiveType.Cylinder, new Vector3(0f, 0.005f, 0f), new Vector3(0.9f, 0.005f, 0.6f), new Color(0.4f, 0.02f, 0.03f));
        trace.With<KeyItemDynamic>();
    }

    /// <summary>
    /// Makes an invisible box that starts a quest when entered. The place is given on the floor,
    /// and the caller adds the key item component to the returned object.
    /// </summary>
    private static GameObject Volume(Transform root, string name, Vector3 at, Vector3 size)
    {
        // Keeps the volume away from rays that leave this layer out, so it need not block aiming
        // at things inside or behind it.
        var volume = new GameObject(name) { Layer = LayerMask.NameToLayer("Ignore Raycast") };
        volume.Transform.SetParent(root, false);
        // Raises the centre by half the height so that the box rests on the floor: a height of 2
        // puts the centre at y 1.
        volume.Transform.LocalPosition = at + new Vector3(0f, size.Y / 2f, 0f);
        // The collider is given no size of its own, so the scale alone sets its extent.
        volume.Transform.LocalScale = size;
        volume.AddComponent<BoxCollider>().IsTrigger = true;
        volume.AddComponent<TriggerStartQuest>();
        return volume;
    }

    /// <summary>Single desks with one story item each: knife, tampons, keycard, earrings, the gallows' notebook, the parcel.</summary>
    private static void Desks(Transform root)
    {
        (string name, Vector3 at, Vector3 box, Action<Transform> model)[] items =
        [
            ("KeyItem_Bloody_Knife", new Vector3(-1.5f, 0.75f, -3f), new Vector3(0.14f, 0.04f, 0.3f), KeyItemSchoolModels.Knife),
            ("KeyItemBoxOfTampons", new Vector3(1.5f, 0.75f, -3f), new Vector3(0.14f, 0.12f, 0.09f),
                t => KeyItemModels.Box(t, new Color(0.95f, 0.8f, 0.9f), new Vector3(0.12f, 0.1f, 0.07f), new Color(0.6f, 0.3f, 0.6f))),
            ("KeyItem_KeyCardLevel1", new Vector3(4f, 0.75f, -3f), new Vector3(0.12f, 0.03f, 0.08f), KeyItemSchoolModels.KeyCard),
            ("KeyItem_AikosEarrings", new Vector3(-4f, 0.75f, -3f), new Vector3(0.1f, 0.03f, 0.06f), KeyItemSchoolModels.Earrings),
            ("KeyItem_OrderedHandcuffs", new Vector3(-7.6f, 0.75f, -2.5f), new Vector3(0.38f, 0.22f, 0.28f), KeyItemSchoolModels.Parcel),
        ];
        foreach (var (name, at, box, model) in items)
        {
            // Each desk is derived from its item's row, so a new row needs only a place with y
            // 0.75, the desk's height, to come out standing on a desk.
            Furniture(root, name + "_Desk", at with { Y = 0f }, new Vector3(0.9f, 0.75f, 0.6f), Table);
            Dynamic(root, name, at, box, model);
        }
        Terminal(root, "KeyItem_ReportIncidentOfStorageRoomA", new Vector3(8.5f, 0f, 3.5f), new Color(0.8f, 0.3f, 0.2f));
        Terminal(root, "KeyItem_OrderNewHandcuffs", new Vector3(9.3f, 0f, 3.5f), new Color(0.2f, 0.7f, 0.4f));

        Furniture(root, "GallowsNoteDesk", new Vector3(10.5f, 0f, -1.5f), new Vector3(0.9f, 0.75f, 0.6f), Table);
        // Unlike the other items here, the notebook is passed an explicit tag, Untagged, and gets
        // no key item component.
        var notebook = Item(root, "NoteBookReleaseGallows", new Vector3(10.5f, 0.75f, -1.5f), new Vector3(0.18f, 0.04f, 0.24f), GameObject.Untagged);
        KeyItemSchoolModels.Notebook(notebook.Transform);
    }

    /// <summary>
    /// Terminals stand on the floor without a desk, so the box is 1.22 high. The two are 0.8 apart
    /// and 0.42 wide, which leaves 0.38 between them.
    /// </summary>
    private static void Terminal(Transform root, string name, Vector3 at, Color screen)
    {
        var terminal = Item(root, name, at, new Vector3(0.42f, 1.22f, 0.32f));
        KeyItemSchoolModels.Terminal(terminal.Transform, screen);
        terminal.With<KeyItemDynamic>();
    }

    /// <summary>Two locker shelves to place the heroine's things on, each with what shows once it is placed.</summary>
    private static void Possessions(Transform root, Vector3 at)
    {
        for (int n = 1; n <= 2; n++)
        {
            // The first shelf stands at the anchor and the second 1.3 to its right; with a width
            // of 1 each, 0.3 stays free between them.
            var shelf = at + new Vector3(1.3f * (n - 1), 0f, 0f);
            Furniture(root, "PossessionLocker" + n, shelf, new Vector3(1f, 1f, 0.45f), new Color(0.35f, 0.45f, 0.6f));
            var spot = Item(root, "KeyItem_PlacePossession" + n, shelf + new Vector3(0f, 1f, 0f), new Vector3(0.6f, 0.1f, 0.35f));
            Part(spot.Transform, PrimitiveType.Cube, new Vector3(0f, 0.005f, 0f), new Vector3(0.55f, 0.01f, 0.3f), new Color(1f, 0.85f, 0.2f, 0.6f));
            spot.With<KeyItemDynamic>();
            // The placed thing shares the spot's position but is a separate object, so the marker
            // and what replaces it can come and go independently.
            var placed = new GameObject("KeyItem_PlacedPossession" + n);
            placed.Transform.SetParent(root, false);
            placed.Transform.LocalPosition = shelf + new Vector3(0f, 1f, 0f);
            var thing = new GameObject(n == 1 ? "PlacedBag" : "PlacedBooks").Transform;
            thing.SetParent(placed.Transform, false);
            // The first shelf gets the bag and any other number the books, both in the name above
            // and in the model here. Keep the two choices in step.
            if (n == 1) KeyItemModels.SchoolBag(thing);
            else KeyItemModels.Schoolbooks(thing);
            placed.With<KeyItemDynamic>();
        }
    }

    /// <summary>The notes that tell the codes and hand out the keys of the locks, and the notice board of tasks.</summary>
    private static void Notes(Transform root)
    {
        // The wall pieces between the doors have their front at z 7.94. A note 0.02 thick centred
        // on 7.92 ends at 7.93, just clear of the wall.
        float z = StoryKeyItemsSchoolDoors.WallZ - 0.08f;
        Board(root, StoryKeyItemsSchoolScenePart.NoticeBoard, new Vector3(0f, 0f, -6f));
        Board(root, StoryKeyItemsSchoolScenePart.CaretakerBoard, new Vector3(1f, 0f, 2f));
        Note(root, "LoyaltyCard", new Vector3(-2f, 0.75f, -5f), new Vector3(0.09f, 0.01f, 0.06f), new Color(0.95f, 0.75f, 0.2f));
        Furniture(root, "LoyaltyCard_Desk", new Vector3(-2f, 0f, -5f), new Vector3(0.9f, 0.75f, 0.6f), Table);
        // The number is an index into the door list: 1 gives x -6.05, between the second and third
        // door. The note follows a change of spacing, but reordering the locks leaves it beside a
        // different door.
        Note(root, "LockerNoteRisaYuri", new Vector3(StoryKeyItemsSchoolDoors.BetweenDoors(1), 1.3f, z), new Vector3(0.2f, 0.2f, 0.02f), Paper);
        Note(root, "SafeCombinationNote", new Vector3(StoryKeyItemsSchoolDoors.BetweenDoors(7), 1.3f, z), new Vector3(0.2f, 0.2f, 0.02f), Paper);
        // Lies on the parcel's desk, which ends at x -7.15. The note reaches from -7.35 to -7.15,
        // so it fits between the parcel and the edge.
        var parcel = Note(root, "KeyItem_ParcelMessage", new Vector3(-7.25f, 0.75f, -2.4f), new Vector3(0.2f, 0.01f, 0.14f), Paper);
        parcel.With<KeyItemDynamic>();
    }

    /// <summary>A notice board on two posts, its tasks handed out by its conversation.</summary>
    private static void Board(Transform root, string name, Vector3 at)
    {
        Note(root, name, at + new Vector3(0f, 1.1f, 0f), new Vector3(1.2f, 0.8f, 0.04f), new Color(0.6f, 0.45f, 0.3f));
        // The posts are 1.1 high, the height at which the board is placed, and stand slightly
        // behind it at z 0.04.
        Furniture(root, name + "PostLeft", at + new Vector3(-0.55f, 0f, 0.04f), new Vector3(0.06f, 1.1f, 0.06f), Table);
        Furniture(root, name + "PostRight", at + new Vector3(0.55f, 0f, 0.04f), new Vector3(0.06f, 1.1f, 0.06f), Table);
    }

    /// <summary>
    /// Runs the model builder at once on the new item's transform. The box is given separately from
    /// the model, so a change to one needs a look at the other.
    /// </summary>
    private static void Dynamic(Transform root, string name, Vector3 at, Vector3 box, Action<Transform> model)
    {
        var item = Item(root, name, at, box);
        model(item.Transform);
        item.With<KeyItemDynamic>();
    }
}
