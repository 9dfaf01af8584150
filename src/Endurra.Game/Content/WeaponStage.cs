/*
 * Lines up the weapons along z on a table and prepares the camera and markers with which the shop
 * views them. Build makes a pair of markers per weapon key, fills the camera manager's fields and
 * returns the manager. Its two handlers then switch the view: previewing a weapon hides the shop
 * and menus and turns the stage camera and caption on, and the back button undoes exactly that.
 * Both handlers share the camera and canvas as captured variables.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Progression;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Content;

/// <summary>
/// The weapon display of "Main": the twenty weapons on a long table, each with the start and end
/// marker of its camera glide, the gun shop's opening markers, and the shop camera
/// "CameraManagerStoryMode" that glides between them when a tile of the overview grid is chosen.
/// </summary>
public static class WeaponStage
{
    /// <summary>
    /// The place of the first weapon, with y at the tabletop: the table is 0.9 high and its centre
    /// lies 0.45 below this point.
    /// </summary>
    private static readonly Vector3 TableStart = new(30f, 0.9f, 10f);
    private const float Spacing = 1.2f;

    // The weapon view looks along -x, a little down; the camera comes in from further out.
    private static readonly Vector3 ViewOffset = new(1.5f, 0.5f, -0.18f);
    /// <summary>
    /// Twice the view offset in x and z and somewhat more than twice in y, so the glide comes in
    /// almost straight along the line of view.
    /// </summary>
    private static readonly Vector3 StartOffset = new(3f, 1.1f, -0.36f);

    public static CameraManagerStoryMode Build(CounterManagerCanvas shop, OverviewWeapons grid)
    {
        var keys = AllStaticMemberVariable.WeaponKeys;
        var table = GameObject.CreatePrimitive(PrimitiveType.Cube);
        table.Name = "WeaponTable";
        // Centres the table under the row. With 20 keys the row is 1.2 * 19 = 22.8 long, so the
        // centre is 11.4 further along z; the length of 25 leaves 1.1 of table beyond the first
        // and last weapon.
        table.Transform.Position = TableStart + new Vector3(0f, -0.45f, Spacing * (keys.Count - 1) / 2f);
        table.Transform.LocalScale = new Vector3(1f, 0.9f, Spacing * keys.Count + 1f);
        table.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("WeaponTable", new Color(0.36f, 0.27f, 0.2f));
        var light = new GameObject("WeaponStageLight").AddComponent<Light>();
        light.Type = LightType.Point;
        light.Range = 40f;
        light.Intensity = 1.3f;
        light.Transform.Position = TableStart + new Vector3(3f, 4f, Spacing * keys.Count / 2f);

        var cameraObject = new GameObject("ShopCamera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.08f, 0.09f, 0.15f);
        camera.Depth = 6f;
        // The camera stays off until a weapon is previewed; with its depth of 6 it would draw over
        // cameras of lower depth.
        camera.Enabled = false;

        var manager = new GameObject(CameraManagerStoryMode.ObjectName).AddComponent<CameraManagerStoryMode>();
        manager.stealthkill1Camera1 = camera;
        var inHand = new ResourceContainer.WeaponsInHand();
        for (int i = 0; i < keys.Count; i++)
        {
            var spot = TableStart + new Vector3(0f, 0.08f, Spacing * i);
            if (inHand.PathOf(keys[i]) is { } path && Engine.Current.Templates.Get(path) is { } template)
            {
                // Side-on to the camera, which looks along -x.
                var model = EngineObject.Instantiate(template, spot, Quaternion.Identity);
                model.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1.4f);
            }
            // Markers are added even when no model was found for the key, so index i in both lists
            // keeps matching index i of WeaponKeys. Skipping one would shift the glide of every
            // later weapon.
            manager.weaponsMarker.Add(Marker("WeaponMarker" + (i + 1), spot + ViewOffset));
            manager.weaponsMarkerStart.Add(Marker("WeaponMarkerStart" + (i + 1), spot + StartOffset));
        }
        var middle = TableStart + new Vector3(0f, 0f, Spacing * (keys.Count - 1) / 2f);
        manager.startMarker_GUNSHOP = Marker("StartMarkerGunShop", middle + new Vector3(-7f, 1.8f, 0f));
        manager.endMarker_GUNSHOP = Marker("EndMarkerGunShop", middle + new Vector3(-4.5f, 1.2f, 0f));
        manager.startMarker_NORMAL = Marker("StartMarkerNormal", PreviewStage.Spot + new Vector3(3.5f, 1.2f, 0f));
        manager.tmpmarker_Default = Marker("MarkerDefault", PreviewStage.Spot + new Vector3(2.7f, 0.9f, 0f));
        manager.tmpmarker_Face = Marker("MarkerFace", PreviewStage.Spot + new Vector3(0.8f, 1.6f, 0f));
        manager.tmpmarker_Uniform = Marker("MarkerUniform", PreviewStage.Spot + new Vector3(1.4f, 1.1f, 0f));
        manager.tmpmarker_Uniform_Top = Marker("MarkerUniformTop", PreviewStage.Spot + new Vector3(1.1f, 1.35f, 0f));
        manager.tmpmarker_Uniform_Legs = Marker("MarkerLegs", PreviewStage.Spot + new Vector3(1.3f, 0.5f, 0f));
        manager.tmpmarker_Panty = Marker("MarkerPanty", PreviewStage.Spot + new Vector3(1.2f, 0.8f, 0f));
        manager.tmpmarker_Cat = Marker("MarkerCat", PreviewStage.Spot + new Vector3(1.5f, 0.4f, 1f));
        manager.startMarker = manager.startMarker_GUNSHOP;
        // The end marker is a transform of its own that only starts at the gun shop's position, so
        // moving it leaves endMarker_GUNSHOP where it is. The start marker, by contrast, is the
        // gun shop marker itself.
        manager.endMarker = Marker("EndMarker", manager.endMarker_GUNSHOP.Position);

        var canvas = UiFactory.Canvas("CanvasWeaponStage", sortingOrder: 25);
        var caption = UiFactory.Text(canvas.Transform, "WeaponCaption", "", 30f, TextAnchor.MiddleLeft, UiFactory.AccentColor);
        caption.RectTransform.Place(new Vector2(0, 1), new Vector2(600, 50), new Vector2(24, -20), new Vector2(0, 1));
        var back = UiFactory.Button(canvas.Transform, "ButtonBackToOverview", "Back to the overview", 20f);
        back.RectTransform.Place(Vector2.Zero, new Vector2(260, 48), new Vector2(24, 20), Vector2.Zero);
        // Hidden together with the camera, since caption and back button belong to the weapon view
        // alone.
        canvas.GameObject.SetActive(false);

        // The caption falls back to the raw key when there is no save manager or it returns null
        // for the name.
        grid.WeaponPreviewed += key =>
        {
            caption.Value = Save.SaveGameManager.Instance?.getWeaponName(key) ?? key;
            ShopScreen.Show(shop, false);
            PreviewStage.ShowMenus(false);
            camera.Enabled = true;
            canvas.GameObject.SetActive(true);
        };
        // Reverses the preview handler step by step; anything newly switched there has to be
        // switched back here, or it stays on after returning to the overview.
        back.OnClick.AddListener(() =>
        {
            camera.Enabled = false;
            canvas.GameObject.SetActive(false);
            PreviewStage.ShowMenus(true);
            ShopScreen.Show(shop, true);
        });
        return manager;
    }

    /// <summary>
    /// Makes an empty object that carries only a position; its rotation stays at the default.
    /// </summary>
    private static Transform Marker(string name, Vector3 position)
    {
        var marker = new GameObject(name);
        marker.Transform.Position = position;
        return marker.Transform;
    }
}
