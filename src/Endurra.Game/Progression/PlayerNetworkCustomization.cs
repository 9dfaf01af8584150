using System.Numerics;
using Endurra.Game.Battlefield;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Logging;
using Endurra.Platform.Net;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Progression;

/// <summary>
/// Dresses a heroine model from an outfit record: hats, glasses and neck pieces on the neck bone,
/// the uniform, lens, panty and hair textures on the body's material slots, and the hair colour.
/// </summary>
public class PlayerNetworkCustomization : Component
{
    public const string EmptySlot = "[...]";
    public const string AccessoryCollar = "AI_ACCESSORY_COLLAR";
    public const string AccessoryHat = "AI_ACCESSORY_HAT";

    private static readonly Vector3 SpawnPoint = new(-0.0069f, 0.0582f, -0.0101f);

    /// <summary>
    /// Switches the player's body model to the record's uniform, then dresses it: what the
    /// received uniform calls and the preview do for one player.
    /// </summary>
    public static void switchBodyAndDress(GameObject player, EquippedTovakTransfer outfit)
    {
        player.GetComponent<DarkMagicAvatar>()?.instentiateVantelleByKey(outfit.uniformTexture_KEY);
        dress(player, outfit);
    }

    public void applyCustomizationFor(GameObject targetPlayer, EquippedTovakTransfer record) => dress(targetPlayer, record);

    private static void dress(GameObject target, EquippedTovakTransfer record)
    {
        var catalogue = CatalogueText.readUniforms(ResourceContainer.Instance?.magicResourceJSON("JSON_CUSTOMIZATION")?.Text);
        var entries = catalogue?.jsonUniformList ?? new List<JSONUniform>();
        string? hat = LinkOf(entries, record.hat_KEY), glasses = LinkOf(entries, record.glasses_KEY), neck = LinkOf(entries, record.neck_KEY);
        string? uniform = LinkOf(entries, record.uniformTexture_KEY), panty = LinkOf(entries, record.panty_KEY);
        string? lense = LinkOf(entries, record.lense_KEY), hair = LinkOf(entries, record.hair_KEY);

        bool isMine = target.GetComponent<NetworkView>()?.IsMine ?? false;
        foreach (var bone in target.GetComponentsInChildren<Transform>(true).ToArray())
        {
            if (bone.Name != "Neck") continue;
            if (hat is not null) doLogicHat(isMine, bone, target, hat, record.hat_KEY);
            if (neck is not null) doLogicHat(isMine, bone, target, neck, record.neck_KEY);
            if (glasses is not null) doLogicHat(isMine, bone, target, glasses, record.glasses_KEY);
        }
        if (BodyMesh(target) is not { } body) return;
        if (uniform is not null) doLogicUniform(body, uniform);
        if (lense is not null) doLogicLense(body, lense);
        if (panty is not null) doLogicPanty(record.uniformTexture_KEY, body, panty);
        var colour = new Color(record.hair_R, record.hair_G, record.hair_B, 1f);
        if (hair is not null) doLogicHair(body, hair, colour);
        else foreach (var material in SlotMaterials(body, "HAIR")) material.Color = colour;
    }

    // A key the catalogue lacks (a newer peer's piece, a damaged record) gives null: that slot
    // stays as it is and the others are dressed.
    private static string? LinkOf(List<JSONUniform> entries, string key)
    {
        if (key == EmptySlot) return "";
        var entry = entries.Find(e => e.key == key);
        if (entry is not null) return entry.textureLink;
        Log.Warning("Outfit piece \"" + key + "\" is not in the outfit catalogue; that slot stays as it is.");
        return null;
    }

    /// <summary>The body model: the target's last child, whose renderers carry the slot materials.</summary>
    public static Transform? BodyMesh(GameObject target) =>
        target.Transform.ChildCount == 0 ? null : target.Transform.GetChild(target.Transform.ChildCount - 1);

    public static void doLogicHat(bool isMine, Transform neck, GameObject targetPlayer, string link, string key)
    {
        if (key == EmptySlot || link.Length == 0) return;
        var template = ResourceContainer.Instance?.DDLmagicResource(link);
        if (template is null)
        {
            Log.Warning("No model at \"" + link + "\" for the outfit piece \"" + key + "\".");
            return;
        }
        bool collar = key is "COLLAR_1_HEART" or "COLLAR_2_ANKH";
        var parent = collar ? neck : HeadOf(neck);
        if (parent is null) return;
        var placement = AccessoryPlacements.Of(key);
        doRoutineForAsseccory(isMine, template, parent, placement.Position, placement.Rotation, placement.Scale, "Untagged",
            collar ? AccessoryCollar : AccessoryHat);
    }

    // The head is two levels below the neck bone.
    private static Transform? HeadOf(Transform neck)
    {
        if (neck.ChildCount == 0) return null;
        var first = neck.GetChild(0);
        return first.ChildCount == 0 ? null : first.GetChild(0);
    }

    public static GameObject doRoutineForAsseccory(bool isMine, GameObject template, Transform parent, Vector3 position, Vector3 rotation,
        Vector3 scale, string tag, string name)
    {
        template.Transform.LocalScale = scale;
        var piece = Instantiate(template, SpawnPoint, Quaternion.Identity);
        piece.Transform.SetParent(parent, true);
        piece.Transform.LocalPosition = position;
        piece.Transform.LocalEulerAngles = rotation;
        piece.Tag = tag;
        piece.Name = name;
        if (isMine || AllStaticMemberVariable.OFFLINE_MODE)
            GameObject.Find(UIOptions.ObjectName)?.GetComponent<UIOptions>()?.myAccessoryAndMore.Add(piece);
        return piece;
    }

    public static void doLogicUniform(Transform body, string link) => SetSlotTexture(body, "COSTUME", link);

    public static void doLogicLense(Transform body, string link) => SetSlotTexture(body, "FACE", link);

    public static void doLogicPanty(string uniformKey, Transform body, string link)
    {
        string folder = AllStaticMemberVariable.gimmeRealKeyBasedOnUniformTextureKey(uniformKey) switch
        {
            "SAILOR_WINTER_DEFAULT" or "SAILOR_WINTER_HOLD_UP_STOCKING" => "Type1/",
            "SAILOR_SUMMER_DEFAULT" or "SAILOR_SUMMER_HOLD_UP_STOCKING" => "Type2/",
            "BLAZER_SUMMER_DEFAULT" or "BLAZER_SUMMER_HOLD_UP_STOCKING" or "BLAZER_WINTER_DEFAULT" or "BLAZER_WINTER_HOLD_UP_STOCKING" => "Type4/",
            _ => "",
        };
        if (folder.Length == 0) return;
        applyPanty(body, "texturesPanties/" + folder + link);
    }

    public static void applyPanty(Transform body, string fullPath) => SetSlotTexture(body, "SKIN", fullPath);

    public static void doLogicHair(Transform body, string link, Color color)
    {
        var texture = Texture(link);
        foreach (var material in SlotMaterials(body, "HAIR"))
        {
            material.MainTexture = texture;
            material.Color = color;
        }
    }

    /// <summary>The index of the first material that serves the slot; 0 when none does.</summary>
    public static int gimmeCorrectOrderFor(IReadOnlyList<Material> materials, string slot)
    {
        for (int i = 0; i < materials.Count; i++)
            if (Serves(materials[i], slot)) return i;
        return 0;
    }

    private static bool Serves(Material material, string slot)
    {
        foreach (var part in material.Name.Split('\u2020'))
            if (part == slot + " (Instance)" || part == slot) return true;
        return false;
    }

    private static void SetSlotTexture(Transform body, string slot, string link) => SetSlotTexture(body, slot, Texture(link));

    internal static void SetSlotTexture(Transform body, string slot, Texture2D? texture)
    {
        foreach (var material in SlotMaterials(body, slot)) material.MainTexture = texture;
    }

    /// <summary>Puts a loaded texture on the uniform slot.</summary>
    public static void doLogicUniformTexture(Transform body, Texture2D? texture) => SetSlotTexture(body, "COSTUME", texture);

    private static Texture2D? Texture(string link) => link.Length == 0 ? null : ResourceContainer.Instance?.getMagicResourceSprite(link);

    // The bodies are one renderer per body part, so a slot is every material that serves it; a
    // body with none takes the first material, as the slot rule does for one renderer.
    private static List<Material> SlotMaterials(Transform body, string slot)
    {
        var found = new List<Material>();
        var renderers = body.GetComponentsInChildren<MeshRenderer>(true);
        foreach (var renderer in renderers)
            foreach (var material in renderer.SharedMaterials)
                if (Serves(material, slot) && !found.Contains(material)) found.Add(material);
        if (found.Count == 0 && renderers.FirstOrDefault()?.SharedMaterials is { Length: > 0 } first) found.Add(first[0]);
        return found;
    }
}
