using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Progression;
using Endurra.Game.Story;
using Endurra.Platform.Conversation;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>
/// The school's characters in their rooms: students with a seat checkpoint (bag and chair) to walk
/// to, teachers at the board, the gym class, the swimmer at the pool and the girl on her waypoint,
/// plus the seat logic. A room is the object of its name (its origin on the floor, facing the
/// board); a room the scene lacks stands at a fixed place.
/// </summary>
public static class SchoolCharactersScenePart
{
    public const string BagName = "SchoolBag";
    public const string GymName = "Gym";
    public const string PoolName = "Pool";

    private static readonly Dictionary<string, Vector3> FallbackRooms = new()
    {
        ["CLASS-3-1"] = new(-15f, 0f, 10f), ["CLASS-3-2"] = new(-5f, 0f, 10f),
        ["CLASS-2-1"] = new(5f, 0f, 10f), ["CLASS-2-2"] = new(15f, 0f, 10f),
        [GymName] = new(0f, 0f, -14f), [PoolName] = new(18f, 0f, -14f), [QuestNPC.WaypointName] = new(-18f, 0f, -12f),
    };

    /// <summary>The bark sources and what their characters say.</summary>
    public static readonly (string Source, string Conversation)[] Barks =
    {
        (BarkSources.SeenBody, "Barks/AI/SeenBody"),
        (BarkSources.SeenBodyWithoutHead, "Barks/AI/SeenBodyWithoutHead"),
        (BarkSources.SeenBlood, "Barks/AI/SeenBlood"),
    };

    public static void Build()
    {
        SeatLogic();
        BarkSourcesOnce();
        var counters = new Dictionary<string, int>();
        foreach (var role in SchoolCharactersCast.All)
        {
            string key = role.Place switch
            {
                SchoolPlace.Gym => GymName,
                SchoolPlace.Pool => PoolName,
                SchoolPlace.Waypoint => QuestNPC.WaypointName,
                _ => role.Room,
            };
            int index = counters.GetValueOrDefault(key + (role.Teacher ? "/T" : ""));
            counters[key + (role.Teacher ? "/T" : "")] = index + 1;
            Place(role, Room(key), index);
        }
        SchoolKillGauge.Build();
    }

    /// <summary>One character, made and placed.</summary>
    public static GameObject Create(SchoolRole role, Vector3 at, Quaternion facing)
    {
        var npc = SchoolCharacters.Build(role.Name);
        // Set up while inactive, so that it dresses and sits with these values when it wakes.
        npc.SetActive(false);
        npc.Transform.SetPositionAndRotation(at, facing);
        var ai = npc.GetComponent<AI>()!;
        ai.isNPCTeacher = role.Teacher;
        ai.m_do_ClosetSitDownChair = role.SitsAtStart;
        ai.scouterInformation.class1 = role.Room;
        ai.scouterInformation.bodyTemp = role.BodyTemp;
        ai.scouterInformation.period = role.Period;
        if (role.Student) npc.AddComponent<AIMovement_NPC_AddCorrectScript>();
        if (role.Name == AI.StaticVantelle) OwnModel(npc);
        if (role.Name == QuestNPC.GirlName) npc.AddComponent<QuestNPC>();
        return npc;
    }

    private static void Place(SchoolRole role, Transform room, int index)
    {
        var forward = room.Rotation;
        var back = forward * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        GameObject npc;
        if (role.Student)
        {
            var seat = room.TransformPoint(SeatSpot(index));
            Checkpoint(role.Name, seat, forward);
            npc = Create(role, room.TransformPoint(new Vector3(-2.4f + 1.2f * index, 0f, -3.2f)), forward);
        }
        else if (role.Place == SchoolPlace.Classroom && !role.Teacher)
        {
            // Sits from the start on a chair of her own at the back row.
            var seat = room.TransformPoint(new Vector3(2.4f, 0f, -2.2f));
            SchoolProps.Chair(seat, forward);
            npc = Create(role, seat + new Vector3(0.05f, 0f, 0.05f), forward);
        }
        else if (role.Teacher && role.Place == SchoolPlace.Classroom)
        {
            var spot = room.TransformPoint(new Vector3(role.SitsAtStart ? 1.6f : -2.6f, 0f, 2.6f));
            if (role.SitsAtStart) SchoolProps.Chair(spot, back);
            npc = Create(role, spot, back);
        }
        else if (role.Place == SchoolPlace.Gym)
        {
            var spot = role.Teacher
                ? room.TransformPoint(new Vector3(role.SitsAtStart ? 3f : 0f, 0f, 3f))
                : room.TransformPoint(new Vector3(-3f + 1f * index, 0f, 0f));
            if (role.SitsAtStart) SchoolProps.Chair(spot, role.Teacher ? back : forward);
            npc = Create(role, spot, role.Teacher ? back : forward);
        }
        else npc = Create(role, room.Position, room.Rotation);
        npc.SetActive(true);
    }

    // Two rows of three seats in the middle of the room.
    private static Vector3 SeatSpot(int index) => new(-1.2f + 1.2f * (index % 3), 0f, 0.4f - 1.5f * (index / 3));

    /// <summary>"Checkpoint_" + name beside the seat: child 0 the bag shown on arrival, child 1 the chair.</summary>
    public static GameObject Checkpoint(string name, Vector3 seat, Quaternion facing)
    {
        var checkpoint = new GameObject(TriggerAISitdown.Prefix + name);
        checkpoint.Layer = LayerMask.NameToLayer("Ignore Raycast");
        checkpoint.Transform.SetPositionAndRotation(seat + Vector3.Transform(new Vector3(0.55f, 0f, 0f), facing), facing);
        var box = checkpoint.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = new Vector3(0f, 1f, 0f);
        box.Size = new Vector3(1f, 2f, 1.2f);
        checkpoint.AddComponent<TriggerAISitdown>();
        var bag = SchoolProps.Bag(checkpoint.Transform);
        bag.SetActive(false);
        var chair = SchoolProps.Chair(seat, facing);
        chair.Transform.SetParent(checkpoint.Transform, true);
        return checkpoint;
    }

    private static void OwnModel(GameObject npc)
    {
        var model = BodyModels.Build("SAILOR_WINTER_DEFAULT");
        model.Name = "VantelleBlackModel";
        if (MannequinMesh.RendererOf(model) is { } body)
            body.SetMaterial(Avatar.gimmeCorrectOrderFor(body.Materials, MannequinSlots.Costume), new Material(MannequinSlots.Costume, new Color(0.08f, 0.08f, 0.1f)));
        model.Transform.SetParent(npc.Transform, false);
    }

    private static Transform Room(string name)
    {
        if (GameObject.Find(name) is { } room) return room.Transform;
        var anchor = new GameObject(name);
        anchor.Transform.Position = FallbackRooms.GetValueOrDefault(name);
        return anchor.Transform;
    }

    private static void BarkSourcesOnce()
    {
        foreach (var (source, conversation) in Barks)
        {
            if (GameObject.Find(source) is not null) continue;
            SceneObjects.Wired<IdleBark>(new GameObject(source), b =>
            {
                b.Conversation = conversation;
                b.Enabled = false;
            });
        }
    }

    private static void SeatLogic()
    {
        var seat = GameObject.Find(StoryObjects.SittingColliderLogicName)?.GetComponent<SittingColliderLogic>()
            ?? new GameObject(StoryObjects.SittingColliderLogicName).AddComponent<SittingColliderLogic>();
        // The reader seats the heroine on a tapped chair, the HUD's cancel stands her up.
        if (GameObject.Find(StoryObjects.MainCameraName)?.GetComponent<DialogueReader>() is { sittingColliderLogic: null } reader) reader.sittingColliderLogic = seat;
        if (GameObject.Find(UIOptions.ObjectName)?.GetComponent<UIOptions>() is { sittingColliderLogic: null } hud) hud.sittingColliderLogic = seat;
        if (GameObject.Find(AI.SeatLogicOnAvatar) is { } avatar && avatar.GetComponent<SittingColliderLogic>() is null)
            avatar.AddComponent<SittingColliderLogic>();
    }
}
