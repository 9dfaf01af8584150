/*
 * Sets up a small playable scene for trying the HUD. Build is the entry point and works in
 * dependency order: light and managers, ground, heroine, camera rigs around her, then the HUD on
 * those rigs. Last, it hands the heroine to the UIOptions found by name, which links the buttons
 * to her. Ground and Heroine create the objects, and Paint gives the ground, fountain and crates
 * their colours.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Audio;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>
/// A plain battlefield to play the HUD on until the maps are built: a lit square with cover and a
/// fountain, the heroine, the third-person and the aiming camera rigs, and the battlefield HUD.
/// </summary>
public static class BattlefieldTestMap
{
    /// <summary>The HUD's test map has a scene of its own now that the first battlefield is built.</summary>
    public const string Name = "BattlefieldHudTestMap";

    /// <summary>
    /// The heroine must come before the rigs, which take her transform, and the rigs before the
    /// HUD, which takes them.
    /// </summary>
    public static void Build()
    {
        new GameObject("Sun").AddComponent<Light>().Transform.EulerAngles = new Vector3(48f, -35f, 0f);
        SceneBasics.Managers(withSave: false);

        Ground();
        var heroine = Heroine();
        var rigs = BattlefieldCameraRigs.Build(heroine.Transform, new Color(0.5f, 0.62f, 0.78f));
        new GameObject("CameraManager").AddComponent<CameraManager>();
        // The name is what counts here: skill icons find their target by it when pressed, and no
        // component is added at this point.
        new GameObject(OptionsMenuManager.WeaponCarryManagerName);

        BattlefieldHud.Build(rigs);
        // The HUD build must have created this object with its UIOptions; the null-forgiving marks
        // check nothing, so a missing one fails right here. Both fields are set from the same
        // heroine to keep them in step.
        var options = GameObject.Find(UIOptions.ObjectName)!.GetComponent<UIOptions>()!;
        options.targetPlayer = heroine;
        options.thirdPersonCharacter = heroine.GetComponent<ThirdPersonCharacter>();
    }

    private static void Ground()
    {
        var ground = GameObject.CreatePrimitive(PrimitiveType.Plane);
        ground.Name = "Ground";
        ground.Transform.LocalScale = new Vector3(6f, 1f, 6f);
        Paint(ground, new Color(0.32f, 0.36f, 0.28f));
        var fountain = GameObject.CreatePrimitive(PrimitiveType.Cylinder);
        fountain.Name = "LifeSpanFontain";
        fountain.Transform.Position = new Vector3(0f, 0.5f, 9f);
        fountain.Transform.LocalScale = new Vector3(3f, 0.5f, 3f);
        Paint(fountain, new Color(0.55f, 0.6f, 0.68f));
        // Each pair is an x and z position. Crates are 1.5 high and centred at 0.75, so they stand
        // exactly on height 0.
        var rng = new[] { (-6f, 5f), (5f, 4f), (-3f, 14f), (7f, 12f), (-9f, -2f), (9f, -4f), (0f, -9f) };
        foreach (var (x, z) in rng)
        {
            var crate = GameObject.CreatePrimitive(PrimitiveType.Cube);
            crate.Name = "Crate";
            crate.Transform.Position = new Vector3(x, 0.75f, z);
            crate.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1.5f);
            Paint(crate, new Color(0.52f, 0.36f, 0.2f));
        }
    }

    /// <summary>
    /// Adds the character component to the mannequin and sets m_Crossbow. Build reads that
    /// component back for UIOptions, so it must be added here.
    /// </summary>
    private static GameObject Heroine()
    {
        var heroine = Mannequin.Build(new MannequinOptions { Name = "Player_" + AllStaticMemberVariable.MP_PLAYERS_USER_NAME });
        heroine.Tag = "Player";
        var body = heroine.AddComponent<ThirdPersonCharacter>();
        body.m_Crossbow = true;
        return heroine;
    }

    /// <summary>
    /// Creates a new material per call, named after the object, so recolouring one crate's material
    /// leaves the other six alone. Objects without a MeshRenderer are skipped.
    /// </summary>
    private static void Paint(GameObject target, Color color)
    {
        var renderer = target.GetComponent<MeshRenderer>();
        if (renderer is not null) renderer.SharedMaterial = new Material(target.Name, color);
    }
}
