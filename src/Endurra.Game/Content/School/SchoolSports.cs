/*
 * Lays out four rooms from fixed world coordinates and fills them with simple blocks. Build makes
 * each room first and then passes it as the parent of its fittings; Storage does the same for the
 * last room and adds a sliding gate driven by an animation clip. Room corners are Vector2 values
 * whose second number is world Z, and the fittings repeat those coordinates by hand, so moving a
 * room means moving its contents too.
 */
using System.Numerics;
using Endurra.Game.Story;
using Endurra.Platform.Animation;
using Endurra.Platform.Audio;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>The gym and the pool off the corridor's east end, the shower and the storage room across it.</summary>
public static class SchoolSports
{
    public const string StorageGate = "PrisonGateSingleDoor";

    public static void Build(SchoolScene school)
    {
        var gym = SchoolBlocks.Room("Gym", new Vector2(48f, 4f), new Vector2(70f, 24f), new Color(0.76f, 0.6f, 0.38f), 52f);
        // Line and net stand on the room's middle: x 59 is halfway from 48 to 70, and z 14 halfway
        // from 4 to 24.
        SchoolBlocks.Block("Gym_Line", new Vector3(59f, 0.025f, 14f), new Vector3(0.1f, 0.01f, 19f), Color.White, gym);
        SchoolBlocks.Block("Gym_Net", new Vector3(59f, 1.2f, 14f), new Vector3(0.05f, 1f, 9f), new Color(0.9f, 0.9f, 0.9f), gym);

        var pool = SchoolBlocks.Room("Pool", new Vector2(70f, 4f), new Vector2(92f, 24f), new Color(0.82f, 0.86f, 0.88f), 75f);
        SchoolBlocks.Block("Pool_Water", new Vector3(81f, 0.04f, 15f), new Vector3(16f, 0.04f, 14f), new Color(0.2f, 0.55f, 0.8f), pool);
        Lamp(new GameObject("PoolLight").AddComponent<Light>(), new Vector3(81f, 2.8f, 15f), new Color(0.7f, 0.85f, 1f));

        var shower = SchoolBlocks.Room("Shower", new Vector2(52f, -8f), new Vector2(60f, 0f), new Color(0.7f, 0.78f, 0.8f), SchoolBuilding.ShowerDoorX, doorNorth: true);
        var head = SchoolBlocks.Block("ShowerHead", new Vector3(56f, 2.3f, -7.6f), new Vector3(0.3f, 0.1f, 0.3f), new Color(0.7f, 0.7f, 0.72f), shower);
        head.AddComponent<Shower>().showerSound = GeneratedSounds.Get("shower", () => SoundRecipes.Hiss("shower", 2f));

        Storage();
    }

    private static void Lamp(Light light, Vector3 at, Color colour)
    {
        light.Type = LightType.Point;
        light.Range = 16f;
        light.Color = colour;
        light.Transform.Position = at;
    }

    // The storage room's gate stands open; a double tap slides it shut along its one clip.
    private static void Storage()
    {
        var storage = SchoolBlocks.Room("StorageRoom", new Vector2(62f, -8f), new Vector2(70f, 0f), new Color(0.5f, 0.5f, 0.5f), SchoolBuilding.StorageDoorX, doorNorth: true);
        // Centres fall at x 63, 65.6 and 68.2; with 2 of width each, the last ends at 69.2, inside
        // the room's edge at 70.
        for (int i = 0; i < 3; i++)
            SchoolBlocks.Block("Shelf" + i, new Vector3(63f + i * 2.6f, 1f, -7.4f), new Vector3(2f, 2f, 0.6f), SchoolBlocks.Wood, storage);
        var shut = new Vector3(SchoolBuilding.StorageDoorX, 1.1f, 0f);
        // The gate is given no parent here, so the clip's keys and the position set below can use
        // the same numbers.
        var gate = SchoolBlocks.Block(StorageGate, shut, new Vector3(SchoolBlocks.DoorGap, 2.2f, 0.06f), new Color(0.25f, 0.25f, 0.28f));
        gate.Tag = AnimationsDynamic.ToggleDoorTag;
        var clip = new AnimationClip(AnimationsDynamic.ClipState, 1f, WrapMode.ClampForever);
        // Forwards the gate slides open into the wall; it is built open.
        clip.Curve("").Position(0f, shut).Position(1f, shut - new Vector3(SchoolBlocks.DoorGap, 0f, 0f));
        var animation = gate.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        animation.AddClip(clip);
        // The clip does not start by itself, so the open place is set by hand. It must equal the
        // key at 1 s, or the gate would jump when the clip first moves it.
        gate.Transform.Position = shut - new Vector3(SchoolBlocks.DoorGap, 0f, 0f);
        gate.AddComponent<AnimationsDynamic>();
    }
}
