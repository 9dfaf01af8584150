using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Progression;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>
/// The story shop camera "CameraManagerStoryMode": seven body views in front of the heroine, the
/// gun shop's opening glide over a weapon rack and one view per weapon on it. The camera hangs
/// under a turned rig, so the fixed local turns of the views look where the markers are.
/// </summary>
public static class StoryShopCamera
{
    private const float BodyYaw = 180f;
    private const float WeaponSpacing = 0.7f;

    /// <summary>The rack's middle from the heroine's spot: behind her, clear of the room she stands in.</summary>
    public static readonly Vector3 RackOffset = new(0f, 0f, -30f);

    public static CameraManagerStoryMode Build(Vector3 heroine)
    {
        var rig = new GameObject("ShopCameraRig");
        // The body views turn the camera to a yaw of -46.679 degrees under the rig.
        rig.Transform.EulerAngles = new Vector3(0f, BodyYaw + 46.679f, 0f);
        var cameraObject = new GameObject("ShopCamera");
        cameraObject.Transform.SetParent(rig.Transform, false);
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.1f, 0.1f, 0.16f);
        camera.Depth = 6f;
        camera.Enabled = false;

        var manager = new GameObject(CameraManagerStoryMode.ObjectName).AddComponent<CameraManagerStoryMode>();
        manager.stealthkill1Camera1 = camera;
        BodyViews(manager, heroine);
        Rack(manager, rig, heroine + RackOffset);
        manager.startMarker = manager.startMarker_NORMAL;
        manager.endMarker = Marker("EndMarker", manager.tmpmarker_Default!.Position);
        camera.Transform.Position = manager.endMarker.Position;
        return manager;
    }

    // In front of her (she faces +z), the camera looking back along -z and standing off to one
    // side, so she shows right of the panels on the left of the screen.
    private static void BodyViews(CameraManagerStoryMode manager, Vector3 at)
    {
        manager.startMarker_NORMAL = Marker("StartMarkerNormal", at + View(1.3f, 4.2f));
        manager.tmpmarker_Default = Marker("MarkerDefault", at + View(0.95f, 3f));
        manager.tmpmarker_Face = Marker("MarkerFace", at + View(1.55f, 0.85f));
        manager.tmpmarker_Uniform = Marker("MarkerUniform", at + View(1.05f, 1.8f));
        manager.tmpmarker_Uniform_Top = Marker("MarkerUniformTop", at + View(1.3f, 1.3f));
        manager.tmpmarker_Uniform_Legs = Marker("MarkerLegs", at + View(0.5f, 1.5f));
        manager.tmpmarker_Panty = Marker("MarkerPanty", at + View(0.75f, 1.2f));
        manager.tmpmarker_Cat = Marker("MarkerCat", at + View(0.45f, 1.6f) + new Vector3(0.9f, 0f, 0f));
        manager.startMarker_LOOKAT = Marker("MarkerLookAt", at + new Vector3(0f, 1f, 0f));
    }

    private static Vector3 View(float height, float distance) => new(SideShift * distance, height, distance);

    /// <summary>How far the camera stands off per unit of distance.</summary>
    public const float SideShift = 0.38f;

    private static void Rack(CameraManagerStoryMode manager, GameObject rig, Vector3 middle)
    {
        var rigTurn = rig.Transform.Rotation;
        var weaponLook = Vector3.Transform(Vector3.UnitZ, rigTurn * MathUtil.Euler(15.8f, -83.32f, 0f));
        var openLook = Vector3.Transform(Vector3.UnitZ, rigTurn * MathUtil.Euler(15.8f, 90f, 0f));
        // Along the rack, square to the weapon views, so each weapon shows side-on.
        var along = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, new Vector3(weaponLook.X, 0f, weaponLook.Z)));
        var keys = AllStaticMemberVariable.WeaponKeys;

        var table = GameObject.CreatePrimitive(PrimitiveType.Cube);
        table.Name = "WeaponRack";
        table.Transform.Position = middle + new Vector3(0f, 0.45f, 0f);
        table.Transform.Rotation = MathUtil.LookRotation(along, Vector3.UnitY);
        table.Transform.LocalScale = new Vector3(0.8f, 0.9f, WeaponSpacing * keys.Count + 0.6f);
        table.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("WeaponRack", new Color(0.36f, 0.27f, 0.2f));
        var floor = GameObject.CreatePrimitive(PrimitiveType.Cube);
        floor.Name = "WeaponRackFloor";
        floor.Transform.Position = middle + new Vector3(0f, -0.1f, 0f);
        floor.Transform.Rotation = table.Transform.Rotation;
        floor.Transform.LocalScale = new Vector3(14f, 0.2f, WeaponSpacing * keys.Count + 8f);
        floor.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("WeaponRackFloor", new Color(0.3f, 0.3f, 0.34f));
        var light = new GameObject("WeaponRackLight").AddComponent<Light>();
        light.Type = LightType.Point;
        light.Range = 20f;
        light.Intensity = 1.4f;
        light.Transform.Position = middle + new Vector3(0f, 3.5f, 0f);

        var inHand = new ResourceContainer.WeaponsInHand();
        var side = MathUtil.LookRotation(along, Vector3.UnitY);
        for (int i = 0; i < keys.Count; i++)
        {
            var spot = middle + along * (WeaponSpacing * (i - (keys.Count - 1) / 2f)) + new Vector3(0f, 1f, 0f);
            if (inHand.PathOf(keys[i]) is { } path && Engine.Current.Templates.Get(path) is { } template)
            {
                var model = EngineObject.Instantiate(template, spot, side);
                model.Name = "Rack_" + keys[i];
                model.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1.4f);
            }
            manager.weaponsMarker.Add(Marker("WeaponMarker" + (i + 1), spot - weaponLook * 1.3f));
            manager.weaponsMarkerStart.Add(Marker("WeaponMarkerStart" + (i + 1), spot - weaponLook * 2.6f));
        }
        var centre = middle + new Vector3(0f, 1f, 0f);
        manager.endMarker_GUNSHOP = Marker("EndMarkerGunShop", centre - openLook * 8f);
        manager.startMarker_GUNSHOP = Marker("StartMarkerGunShop", centre - openLook * 12f);
    }

    private static Transform Marker(string name, Vector3 position)
    {
        var marker = new GameObject(name);
        marker.Transform.Position = position;
        return marker.Transform;
    }
}
