/*
 * Lays out a playable story classroom entirely from code. Build is the way in: it makes the
 * camera, light and managers, then the room and the heroine, then the HUD and scene parts that
 * take her as an argument, and last the doors, figures and trigger volumes. The helper methods
 * share no fields; what ties them together is coordinates, since doors have to fall in the gaps
 * Room leaves in the walls and the parcel note has to lie on the desk.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Story;
using Endurra.Platform.Audio;
using Endurra.Platform.Conversation;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>
/// "StoryTestRoom": a classroom standing in for the school until it is built: a hinged door, a
/// locked storage door, a sliding door, a locker, an item to investigate, the monologue volume
/// "Vizazu Duz" to talk to and, along the back wall, the heroine's things to take.
/// </summary>
public static class StoryTestRoom
{
    public const string Name = "StoryTestRoom";
    public const string Talker = "Vizazu Duz";

    /// <summary>The storage room's door carries a lock no code opens.</summary>
    public const string StorageDoor = "LockedByLockerCodeTeacher0002";

    public static void Build()
    {
        var camera = SceneBasics.MainCamera(new Color(0.5f, 0.56f, 0.62f));
        new GameObject("Sun").AddComponent<Light>().Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        SceneBasics.Managers();
        // A static flag outlives the scene that set it, so it is cleared before the room and the
        // heroine are built.
        AllStaticMemberVariable.blockBecauseOfAsyncThread = false;

        Room();
        // She starts 0.05 above the floor's top, and has to exist before the next two calls, which
        // both take her.
        var heroine = TestBattlefieldScene.ArmedHeroine(camera, new Vector3(-1.5f, 0.05f, -1.2f));
        StoryActHud.Build(heroine);
        StorySceneParts.Build(camera, heroine);
        // The save HUD depends on a SaveGame already being in the scene under that name; if the
        // object or the component is missing, the HUD is skipped without an error.
        if (GameObject.Find(StoryObjects.SaveGameName)?.GetComponent<SaveGame>() is { } saveGame)
            StoryHud.Build(saveGame, GameObject.Find("CanvasBattlefield"));

        // Both hinged doors share one template and one yaw, so besides its place only the name
        // sets the storage door apart.
        HingedDoor("Door_Classroom", new Vector3(-1.6f, 0f, 3.95f));
        HingedDoor(StorageDoor, new Vector3(2.2f, 0f, 3.95f));
        SlidingDoor("SlidingDoorFloor1Room1Door1", new Vector3(-3.95f, 0f, 0.5f));
        Locker(new Vector3(3.7f, 0f, -0.5f));
        Talking(Talker, new Vector3(-1.5f, 0f, 1.2f));
        ChainedGirl(new Vector3(3.1f, 0f, 2.9f));
        Investigate(new Vector3(1.4f, 0.92f, 1.4f));
        Monologue(new Vector3(2.6f, 1f, -2.8f));
        // The south wall's inner face is at z = -4, so these stand 0.45 in front of it, turned by
        // 180 degrees.
        StoryKeyItemsIntroScenePart.Build(new Vector3(0.2f, 0f, -3.55f), 180f);
        new GameObject("QuitOnEscapeOrBack").AddComponent<QuitOnEscapeOrBack>();
    }

    /// <summary>
    /// An edge is a block's centre plus or minus half its size. The north wall leaves gaps from x =
    /// -2.1 to -1.1 and from 1.7 to 3.2, the west wall one from z = -0.4 to 1.6. Build puts the
    /// hinged doors at x = -1.6 and 2.2 and the sliding door at z = 0.5, so a moved wall block
    /// needs its door moved too.
    /// </summary>
    private static void Room()
    {
        var wall = new Color(0.86f, 0.84f, 0.76f);
        // Centre -0.1 with height 0.2 puts the top at y = 0, where the walls and doors stand.
        Block("Floor", new Vector3(0f, -0.1f, 0f), new Vector3(8f, 0.2f, 8f), new Color(0.55f, 0.42f, 0.3f));
        Block("WallNorthLeft", new Vector3(-3.05f, 1.4f, 4.1f), new Vector3(1.9f, 2.8f, 0.2f), wall);
        Block("WallNorthMiddle", new Vector3(0.3f, 1.4f, 4.1f), new Vector3(2.8f, 2.8f, 0.2f), wall);
        Block("WallNorthRight", new Vector3(3.6f, 1.4f, 4.1f), new Vector3(0.8f, 2.8f, 0.2f), wall);
        Block("WallSouth", new Vector3(0f, 1.4f, -4.1f), new Vector3(8f, 2.8f, 0.2f), wall);
        Block("WallEast", new Vector3(4.1f, 1.4f, 0f), new Vector3(0.2f, 2.8f, 8f), wall);
        Block("WallWestBack", new Vector3(-4.1f, 1.4f, -2.2f), new Vector3(0.2f, 2.8f, 3.6f), wall);
        Block("WallWestFront", new Vector3(-4.1f, 1.4f, 2.8f), new Vector3(0.2f, 2.8f, 2.4f), wall);
        // The top comes to 0.4 + 0.4 = 0.8, which the note's height in Build relies on.
        Block("Desk", new Vector3(1.4f, 0.4f, 1.4f), new Vector3(1.2f, 0.8f, 0.6f), new Color(0.45f, 0.3f, 0.18f));
        var chair = Block("chair", new Vector3(2.4f, 0.25f, 1.4f), new Vector3(0.45f, 0.5f, 0.45f), new Color(0.3f, 0.35f, 0.5f));
        chair.Tag = StoryObjects.ChairTag;
    }

    private static void HingedDoor(string name, Vector3 hingeAt) =>
        StoryDoorTemplates.Place(StoryDoorTemplates.HingedDoorPath, name, hingeAt, 0f);

    /// <summary>
    /// The quarter turn lines the door up with the west wall, which runs along z.
    /// </summary>
    private static void SlidingDoor(string name, Vector3 at) =>
        StoryDoorTemplates.Place(StoryDoorTemplates.SlidingDoorPath, name, at, 90f);

    private static void Locker(Vector3 at) => StoryDoorTemplates.Place(StoryDoorTemplates.LockerPath, "Locker", at, 0f);

    /// <summary>
    /// The name serves both the object and its voice setup, so changing it affects both. The figure
    /// is returned so that ChainedGirl can add her quest component to it.
    /// </summary>
    private static GameObject Talking(string name, Vector3 at)
    {
        var npc = Mannequin.Build(new MannequinOptions
        {
            Name = name,
            WithBodyCapsule = true,
            UniformColor = new Color(0.55f, 0.15f, 0.2f),
            HairColor = new Color(0.8f, 0.65f, 0.3f),
        });
        npc.Tag = StoryObjects.NpcTag;
        npc.Transform.Position = at;
        npc.Transform.EulerAngles = new Vector3(0f, 160f, 0f);
        // A kinematic body ignores gravity and pushes, so the figure stays where it was put.
        if (npc.GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
        npc.AddComponent<ThirdPersonCharacter>();
        StoryCast.Voice(npc, name);
        npc.AddComponent<TriggerBarking>();
        return npc;
    }

    /// <summary>"Unknown Girl" on her waypoint, with the heartbeat volume before her.</summary>
    private static void ChainedGirl(Vector3 at)
    {
        // The waypoint is made before the girl, at the same spot but with yaw 200, while Talking
        // leaves her at 160.
        var waypoint = new GameObject(QuestNPC.WaypointName);
        waypoint.Transform.Position = at;
        waypoint.Transform.EulerAngles = new Vector3(0f, 200f, 0f);
        var girl = Talking(QuestNPC.GirlName, at);
        // She is inactive while QuestNPC is added, so the component joins a finished figure and
        // starts with her reactivation.
        girl.SetActive(false);
        girl.AddComponent<QuestNPC>();
        girl.SetActive(true);

        var heartbeat = new GameObject("KeyItem_HeartBeatSound");
        // For the girl at (3.1, 0, 2.9) this gives (3.2, 1, 1.5): a volume from the floor to y =
        // 2, on the room's side of her.
        heartbeat.Transform.Position = at + new Vector3(0.1f, 1f, -1.4f);
        heartbeat.Transform.LocalScale = new Vector3(1.2f, 2f, 0.6f);
        // Default raycasts skip this layer, so the unseen volume does not block picking; being a
        // trigger, it lets bodies walk through.
        heartbeat.Layer = LayerMask.NameToLayer("Ignore Raycast");
        heartbeat.AddComponent<BoxCollider>().IsTrigger = true;
        heartbeat.AddComponent<TriggerStartQuest>();
    }

    private static void Investigate(Vector3 at)
    {
        // With y = 0.92 and half a height of 0.12, the underside is at 0.8, flush with the desk
        // top.
        var note = Block("ParcelNote", at, new Vector3(0.34f, 0.24f, 0.26f), new Color(0.8f, 0.62f, 0.4f));
        note.Tag = StoryObjects.InformationItemTag;
        SceneObjects.Wired<ConversationTrigger>(note, t =>
        {
            t.Conversation = StoryCast.Investigate;
            t.Enabled = false;
        });
    }

    private static void Monologue(Vector3 at)
    {
        var volume = new GameObject("MonologueVolume");
        volume.Transform.Position = at;
        volume.Transform.LocalScale = new Vector3(3f, 2f, 0.6f);
        volume.Layer = LayerMask.NameToLayer("Ignore Raycast");
        volume.AddComponent<BoxCollider>().IsTrigger = true;
        // The conversation is wired first and left disabled, so it is already on the object when
        // TriggerStartMonologue joins it.
        SceneObjects.Wired<ConversationTrigger>(volume, t =>
        {
            t.Conversation = StoryCast.Monologue;
            t.Enabled = false;
        });
        volume.AddComponent<TriggerStartMonologue>();
    }

    private static GameObject Block(string name, Vector3 centre, Vector3 size, Color colour)
    {
        // The cube primitive is one unit a side, so the scale equals the size. Each block gets its
        // own material, and recolouring one leaves the others alone.
        var block = GameObject.CreatePrimitive(PrimitiveType.Cube);
        block.Name = name;
        block.Transform.Position = centre;
        block.Transform.LocalScale = size;
        block.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(name, colour);
        return block;
    }
}
