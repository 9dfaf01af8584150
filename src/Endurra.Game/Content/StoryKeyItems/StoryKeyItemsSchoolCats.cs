/*
 * Sets up the school's cat hunt under a given root: seven tagged cats with walking components and
 * targets, a trigger volume that receives them, and a delivery spot with a second, purely drawn
 * group of cats. Build creates the cats first because the volume needs the finished array. Furs
 * and Places are matched by index, so cat 1 uses entry 0 of both, and the delivered cats take the
 * same furs in the same order. The count of seven is fixed by the trigger's seven fields: fewer
 * places would make the hand-over fail, and an eighth would already run past the furs.
 */
using System.Numerics;
using Endurra.Game.Player;
using Endurra.Game.Story;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

using static KeyItemShapes;

/// <summary>
/// The seven cats about the school, the volume that starts the hunt, the spot to bring them to and
/// the bunch of cats that shows once they are delivered.
/// </summary>
internal static class StoryKeyItemsSchoolCats
{
    private static readonly Color[] Furs =
    [
        new(0.9f, 0.55f, 0.2f), new(0.35f, 0.35f, 0.38f), new(0.95f, 0.95f, 0.92f), new(0.15f, 0.12f, 0.1f),
        new(0.7f, 0.6f, 0.45f), new(0.55f, 0.4f, 0.3f), new(0.85f, 0.75f, 0.6f),
    ];

    /// <summary>Where each cat sits, around the yard in front of the set.</summary>
    public static readonly Vector3[] Places =
    [
        new(-9f, 0f, -5f), new(-6f, 0f, -8f), new(-2.5f, 0f, -9f), new(1f, 0f, -7.5f),
        new(4.5f, 0f, -9f), new(8f, 0f, -7f), new(10f, 0f, -4f),
    ];

    public static void Build(Transform root)
    {
        var cats = new GameObject[Places.Length];
        for (int i = 0; i < cats.Length; i++) cats[i] = Cat(root, i + 1, Places[i]);
        HuntVolume(root, new Vector3(0f, 0f, -4f), cats);
        Delivery(root, new Vector3(-11f, 0f, 1f));
    }

    private static GameObject Cat(Transform root, int number, Vector3 at)
    {
        // The turn of 47 degrees per number makes the cats face different ways, from 47 for the
        // first to 329 for the seventh. They carry the cat tag in place of the default key-item
        // tag.
        var cat = Item(root, "CuCat_" + number, at, new Vector3(0.24f, 0.38f, 0.46f), StoryObjects.CatTag, yaw: number * 47f);
        KeyItemSchoolModels.Cat(cat.Transform, Furs[number - 1]);
        var body = cat.AddComponent<Rigidbody>();
        // Kinematic, so gravity and collisions do not push the cat about.
        body.IsKinematic = true;
        cat.AddComponent<ThirdPersonCharacter>();
        var agent = cat.AddComponent<NavMeshAgent>();
        agent.Speed = 1.2f;
        // Starts disabled, so the agent does not steer the cat until something switches it on.
        agent.Enabled = false;
        var target = new GameObject("CuCat_" + number + "_Target").Transform;
        // The target hangs on the root, not on the cat; as the cat's child it would move along and
        // never be reached. Even numbers get 3 to the right, odd ones 3 to the left, both 2
        // further along z: cat 1 at (-9, 0, -5) heads for (-12, 0, -3).
        target.SetParent(root, false);
        target.LocalPosition = at + new Vector3(number % 2 == 0 ? 3f : -3f, 0f, 2f);
        cat.AddComponent<AICharacterControl>().target = target;
        return cat;
    }

    /// <summary>Walking into the yard starts the hunt; the cube holding the volume goes once the hunt is done.</summary>
    private static void HuntVolume(Transform root, Vector3 at, GameObject[] cats)
    {
        var cube = new GameObject("KeyItem_SpecialCatQuestsCube");
        cube.Transform.SetParent(root, false);
        cube.Transform.LocalPosition = at;
        cube.With<KeyItemDynamic>();
        // A child of the cube, so it goes when the cube does. The layer is the one meant to be
        // left out of raycasts, so that this large unseen box need not catch the crosshair's ray.
        var volume = new GameObject("KeyItem_ClowderQuest") { Layer = LayerMask.NameToLayer("Ignore Raycast") };
        volume.Transform.SetParent(cube.Transform, false);
        // Raised by half its height of 2, so the volume reaches from the ground up; as a trigger
        // it reports whoever enters without blocking the way.
        volume.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        volume.Transform.LocalScale = new Vector3(6f, 2f, 1.5f);
        volume.AddComponent<BoxCollider>().IsTrigger = true;
        var start = volume.AddComponent<TriggerStartQuest>();
        (start.cat1, start.cat2, start.cat3, start.cat4, start.cat5, start.cat6, start.cat7) = (cats[0], cats[1], cats[2], cats[3], cats[4], cats[5], cats[6]);
    }

    /// <summary>The basket where the cats go (its parts only while delivering) and the cats in it afterwards.</summary>
    private static void Delivery(Transform root, Vector3 at)
    {
        var spot = new GameObject("KeyItem_DeliverPussycat");
        spot.Transform.SetParent(root, false);
        spot.Transform.LocalPosition = at;
        var basket = new GameObject("Basket").Transform;
        basket.SetParent(spot.Transform, false);
        KeyItemSchoolModels.Basket(basket);
        // The box the player aims at is a little larger than the basket, which is 0.7 by 0.5 and
        // about 0.25 high.
        var place = Item(spot.Transform, "KeyItem_PlacePussycats", Vector3.Zero, new Vector3(0.75f, 0.3f, 0.55f));
        spot.With<KeyItemDynamic>();

        // A sibling of the delivery spot, not its child, so that its own presence decision can
        // show it while the spot is hidden.
        var bunch = new GameObject("KeyItem_BunchOfPussycats");
        bunch.Transform.SetParent(root, false);
        bunch.Transform.LocalPosition = at + new Vector3(0f, 0f, 1.2f);
        for (int i = 0; i < Furs.Length; i++)
        {
            var sitting = new GameObject("DeliveredCat" + (i + 1)).Transform;
            sitting.SetParent(bunch.Transform, false);
            // Seven cats in two staggered rows, x from -0.6 to 0.6 and z alternating between 0 and
            // 0.25. The turn fans out from 120 to 240 degrees, with the middle cat (i = 3) at 180,
            // its nose towards +z.
            sitting.LocalPosition = new Vector3(-0.6f + 0.2f * i, 0f, (i % 2) * 0.25f);
            sitting.LocalEulerAngles = new Vector3(0f, 180f + 20f * (i - 3), 0f);
            KeyItemSchoolModels.Cat(sitting, Furs[i], 0.8f);
        }
        bunch.With<KeyItemDynamic>();
    }
}
