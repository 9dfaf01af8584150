/*
 * Lays out a small firing course from primitives, with a first-person rig at the origin looking at
 * targets from z = 6 to z = 22. Build places the scenery first, then makes the rig from the weapon
 * table and gives every weapon its ammunition. Hud then joins the on-screen texts and the key
 * controls to the rig's selector. The props come last because they are handed the rig's main
 * camera.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Content;

/// <summary>
/// "WeaponRange": a plain test map for the weapon kit until the battlefields exist. The
/// first-person rig stands before a concrete wall, crates, steel barrels, glass panes and a
/// pool, each tagged for its impact; every weapon of the kit table can be picked and fired.
/// </summary>
public static class WeaponRangeScene
{
    public const string Name = "WeaponRange";

    public static void Build()
    {
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Transform.EulerAngles = new Vector3(50f, 30f, 0f);

        // The slab is 0.1 thick and centred at -0.05, so its top lies at y = 0. The rig, crates
        // and barrels are placed against that height.
        Block("Floor", "concrete", new Vector3(0f, -0.05f, 10f), new Vector3(30f, 0.1f, 40f), new Color(0.42f, 0.44f, 0.4f));
        Block("BackWall", "concrete", new Vector3(0f, 2f, 22f), new Vector3(20f, 4f, 0.5f), new Color(0.62f, 0.6f, 0.56f));
        for (int i = 0; i < 4; i++)
        {
            // The remainder of i staggers the row: crates stand at z = 9, 10, 9, 10 while x runs
            // -4.5, -3.1, -1.7, -0.3. The centre height of 0.4 is half a crate, so they rest on
            // the floor.
            var crate = Block("Crate" + i, "wood", new Vector3(-4.5f + i * 1.4f, 0.4f, 9f + i % 2), new Vector3(0.8f, 0.8f, 0.8f), new Color(0.6f, 0.4f, 0.2f));
            crate.AddComponent<Rigidbody>().Mass = 4f;
            crate.AddComponent<crate>();
        }
        for (int i = 0; i < 3; i++)
        {
            var barrel = Block("Barrel" + i, "metal", new Vector3(2f + i * 1.3f, 0.55f, 12f), new Vector3(0.6f, 1.1f, 0.6f), new Color(0.25f, 0.35f, 0.55f));
            // Only the mesh is swapped; whatever else the cube primitive from Block carries stays
            // on the barrel.
            barrel.GetComponent<MeshRenderer>()!.Mesh = PrimitiveType.Cylinder;
            barrel.AddComponent<explosive>().explosion = KitTemplates.Explosion();
        }
        Block("GlassPane", "glass", new Vector3(-6f, 1.2f, 15f), new Vector3(2f, 2.4f, 0.05f), new Color(0.7f, 0.85f, 0.95f, 0.4f));
        // The pool's surface is at 0.045, a little above the floor, so the two faces do not share
        // a plane and flicker.
        Block("Pool", "water", new Vector3(6f, 0.02f, 6f), new Vector3(3f, 0.05f, 3f), new Color(0.2f, 0.45f, 0.8f));
        Block("Target", "Untagged", new Vector3(0f, 1.5f, 16f), new Vector3(1.2f, 1.2f, 0.1f), new Color(0.9f, 0.9f, 0.85f));

        var rig = FirstPersonRig.Build(new Vector3(0f, 0f, 0f), WeaponKitTable.Load());
        // Each weapon gets a stat of its own, so firing one does not use up another's rounds.
        // ClipOf tests exact keys before groups: SHOT_GUN_1 gets 2 although other shotguns get 6,
        // and a key that matches no arm gets 12.
        foreach (var weapon in rig.Weapons) weapon.neededStat = new ArmsStats.NeededStat { ammo = 500, currentammo = 0, clipSize = ClipOf(weapon.KEY) };
        Hud(rig);
        WeaponRangeProps.Build(rig.Carry.egoWeaponsWithArmsParents.MainCamera!);
    }

    // Clip sizes of the range; the battlefield takes them from the catalogue and the save.
    private static int ClipOf(string key) => key switch
    {
        "PISTOL_3" => 6,
        "SHOT_GUN_1" => 2,
        _ when AllStaticMemberVariable.isSHOTGUN(key) => 6,
        _ when AllStaticMemberVariable.isMACHINEGUN(key) => 30,
        _ when AllStaticMemberVariable.isSNIPERRIFLE(key) => 5,
        _ => 12,
    };

    private static void Hud(FirstPersonRig.Built rig)
    {
        var canvas = UiFactory.Canvas("CanvasWeaponRange");
        var ammo = UiFactory.Text(canvas.Transform, "AmmoText", "", 34f, TextAnchor.MiddleRight);
        ammo.RectTransform.Place(new Vector2(1f, 0f), new Vector2(300, 50), new Vector2(-170, 50));
        var grenades = UiFactory.Text(canvas.Transform, "GrenadeText", "", 22f, TextAnchor.MiddleRight);
        grenades.RectTransform.Place(new Vector2(1f, 0f), new Vector2(300, 30), new Vector2(-170, 95));
        var name = UiFactory.Text(canvas.Transform, "WeaponName", "", 26f, TextAnchor.MiddleLeft);
        name.RectTransform.Place(new Vector2(0f, 0f), new Vector2(400, 40), new Vector2(220, 50));
        var help = UiFactory.Text(canvas.Transform, "Help", "Left button fire - right button aim - R reload - G grenade - Q or 1-9 switch", 18f, TextAnchor.MiddleCenter);
        help.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(900, 30), new Vector2(0, -30));
        var aim = UiFactory.Image(canvas.Transform, "AIM", new Color(1f, 1f, 1f, 0.9f), UiSprites.Circle);
        aim.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(8, 8), Vector2.Zero);

        // The selector and the controls are given references rather than searching for them, so a
        // text or image made above must also be assigned here to be used.
        rig.Selector.ammotext = ammo;
        rig.Selector.grenadetext = grenades;
        rig.Selector.AIM = aim.GameObject;
        var controls = new GameObject("WeaponRangeControls").AddComponent<WeaponRangeControls>();
        controls.selector = rig.Selector;
        controls.pivot = rig.Carry.egoWeaponsWithArmsParents.GameObjectPivot;
        controls.weaponName = name;
        new GameObject("QuitOnEscapeOrBack").AddComponent<QuitOnEscapeOrBack>();
    }

    /// <summary>
    /// Position is the centre of the block and size is its scale in metres of a unit cube. The tag
    /// picks the kind of impact, so it has to be one the impact code knows.
    /// </summary>
    private static GameObject Block(string name, string tag, Vector3 position, Vector3 size, Color color)
    {
        var block = GameObject.CreatePrimitive(PrimitiveType.Cube);
        block.Name = name;
        block.Tag = tag;
        block.Transform.Position = position;
        block.Transform.LocalScale = size;
        block.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(name, color);
        return block;
    }
}
