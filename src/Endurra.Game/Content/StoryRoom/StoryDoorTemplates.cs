using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Story;
using Endurra.Platform.Animation;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>
/// The story doors as templates: a hinged door on its legacy clip "Door_open", a sliding door and
/// a locker on an animator with the flags "opening" and "closing".
/// </summary>
public static class StoryDoorTemplates
{
    public const string HingedDoorPath = "story/HingedDoor";
    public const string SlidingDoorPath = "story/SlidingDoor";
    public const string LockerPath = "story/Locker";
    public const string LeafName = "Leaf";

    public static void Register(Engine engine)
    {
        if (!engine.Templates.IsRegistered(HingedDoorPath)) engine.Templates.Register(HingedDoorPath, HingedDoor);
        if (!engine.Templates.IsRegistered(SlidingDoorPath)) engine.Templates.Register(SlidingDoorPath, SlidingDoor);
        if (!engine.Templates.IsRegistered(LockerPath)) engine.Templates.Register(LockerPath, Locker);
    }

    /// <summary>
    /// A copy at a place, turned about y. Doors go by name (locks, sounds, doors that never
    /// open), so the copy and a hinged door's leaf take the given name.
    /// </summary>
    public static GameObject Place(string path, string name, Vector3 at, float yaw)
    {
        var door = EngineObject.Instantiate(Platform.Resources.Resources.LoadTemplate(path)!, at, MathUtil.Euler(0f, yaw, 0f));
        door.Name = name;
        if (path == HingedDoorPath) door.Transform.Find("Hinge/" + LeafName)!.GameObject.Name = name;
        return door;
    }

    /// <summary>The leaf is tagged two below the door, so the reader moves the door on the root.</summary>
    private static GameObject HingedDoor()
    {
        var root = new GameObject("HingedDoor");
        var hinge = new GameObject("Hinge").Transform;
        hinge.SetParent(root.Transform, false);
        var leaf = Block(LeafName, hinge, new Vector3(0.55f, 1.05f, 0f), new Vector3(1.1f, 2.1f, 0.08f), new Color(0.5f, 0.32f, 0.2f));
        leaf.Tag = "HQDoorSub2";
        var clip = new AnimationClip("Door_open", 1f);
        clip.PoseFunction = s => s.Pose.SetEuler("Hinge", 0f, -100f * Math.Clamp(s.NormalizedTime, 0f, 1f), 0f);
        SceneObjects.Wired<Animation>(root, a =>
        {
            a.PlayAutomatically = false;
            a.AddClip(clip, clip.Name);
        });
        var door = root.AddComponent<DoorScript>();
        door.doorSounds.open = GeneratedSounds.Get("storyDoorOpen", () => SoundRecipes.Creak("storyDoorOpen", 220f, 0.8f));
        door.doorSounds.close = GeneratedSounds.Get("storyDoorClose", () => SoundRecipes.Creak("storyDoorClose", 160f, 0.6f));
        return root;
    }

    private static GameObject SlidingDoor()
    {
        var root = new GameObject("SlidingDoor");
        root.AddComponent<Animator>().Controller = StoryDoorAnimators.Sliding();
        root.AddComponent<DoorSliding>();
        var leaf = Block("SlidingLeaf", root.Transform, new Vector3(0f, 1.1f, 0f), new Vector3(1.2f, 2.2f, 0.08f), new Color(0.7f, 0.75f, 0.8f));
        leaf.AddComponent<DoorSlidingActualDoor>();
        root.AddComponent<SlidingLeafMotion>().leaf = leaf.Transform;
        return root;
    }

    /// <summary>A locker whose door carries its own sliding-door component and swings on a hinge.</summary>
    private static GameObject Locker()
    {
        var root = new GameObject("Locker");
        Block("LockerBody", root.Transform, new Vector3(0.1f, 0.9f, 0f), new Vector3(0.5f, 1.8f, 0.6f), new Color(0.35f, 0.45f, 0.4f));
        var hinge = new GameObject("LockerHinge").Transform;
        hinge.SetParent(root.Transform, false);
        hinge.LocalPosition = new Vector3(-0.16f, 0f, -0.3f);
        hinge.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        var door = Block("locker_door_locked", hinge, new Vector3(-0.3f, 0.9f, 0f), new Vector3(0.6f, 1.7f, 0.04f), new Color(0.3f, 0.5f, 0.45f));
        door.AddComponent<Animator>().Controller = StoryDoorAnimators.Sliding();
        door.AddComponent<DoorSliding>();
        door.AddComponent<DoorSlidingActualDoorNoParent>();
        door.AddComponent<LockerSwingMotion>();
        return root;
    }

    private static GameObject Block(string name, Transform parent, Vector3 localCentre, Vector3 size, Color colour)
    {
        var block = GameObject.CreatePrimitive(PrimitiveType.Cube);
        block.Name = name;
        block.Transform.SetParent(parent, false);
        block.Transform.LocalPosition = localCentre;
        block.Transform.LocalScale = size;
        block.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(name, colour);
        return block;
    }
}
