/*
 * Carries out each kind of appearance key by changing a texture, placed hair, an accessory or the
 * worn model, and then updates the store. updateCustomizationDetail picks one method per key and
 * hands over the player, which may be null. Texture changes on the heroine go through SetSlot,
 * which asks a ResourceContainer for the texture and finds the slot on the mesh worn now. Scene
 * objects and the store may each be absent, so a key can be recorded without a player, or shown
 * without a store.
 */
using Endurra.Game.Core;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Progression;

// One method per block of keys, in the order the applier tries them.
public partial class Avatar
{
    // Key, the saved column it reads and writes (0 the hair key, 1 to 3 the extensions), the flag it sets.
    private static readonly (string Key, int Column, Action<AIPlaceObjects> Set)[] HairStyleRows =
    [
        ("HAIR_STYLE_1", 0, p => p.hairStyle1 = true),
        ("HAIR_STYLE_2", 0, p => p.hairStyle2 = true),
        ("HAIR_STYLE_3", 0, p => p.hairStyle3 = true),
        ("HAIR_STYLE_4", 1, p => p.hairStyle2_OnlyLeftTail = true),
        ("HAIR_STYLE_5", 2, p => p.hairStyle2_OnlyRightTail = true),
        ("HAIR_STYLE_6", 1, p => p.hairStyle_PonyTailLeft = true),
        ("HAIR_STYLE_7", 2, p => p.hairStyle_PonyTailRight = true),
        ("HAIR_STYLE_8", 3, p => p.hairStyle_PonyTailBackBig = true),
    ];

    /// <summary>
    /// The lens texture replaces the main texture of the FACE slot. The key is recorded even when
    /// the player is null, because SetSlot then just returns.
    /// </summary>
    private void ApplyLense(GameObject? player, string key, string texture)
    {
        SetSlot(player, "FACE", texture);
        Store?.updateMirevasLense(key);
    }

    private void ApplyHairStyle(GameObject? player, string key)
    {
        // The mesh's own hair gets the transparent texture, so that it does not show beneath the
        // separately placed style.
        if (player is not null && HeroineMesh(player) is { } mesh) SlotMaterial(mesh, "HAIR").MainTexture = texturesTransparent.transparent;
        var place = player?.GetComponent<AIPlaceObjects>();
        // Clears the earlier placement flags first; the loop below only ever sets flags to true.
        place?.resetVariables();
        var store = Store;
        // Read before any write: a row that matches the saved value counts for this placement too.
        string[] saved = store is null
            ? ["", "", "", ""]
            : [store.getMirevasHair(), store.getMirevasHairExtension1(), store.getMirevasHairExtension2(), store.getMirevasHairExtension3()];
        // The loop does not stop at a match, because hair and extensions combine. With
        // HAIR_STYLE_1 saved in column 0 and the key HAIR_STYLE_4, both rows set their flags, but
        // only the key is written, to column 1. HAIR_STYLE_9 to HAIR_STYLE_16 match no row, so
        // just the saved rows count.
        foreach (var (rowKey, column, set) in HairStyleRows)
        {
            if (key != rowKey && saved[column] != rowKey) continue;
            if (place is not null) set(place);
            if (key == rowKey) Record(store, column, key);
        }
        // Stands after the loop so that the key is recorded even when there is no character to
        // dress.
        if (place is null || player is null) return;
        place.customColor = true;
        foreach (var bone in AIPlaceObjects.BonesNamed(player, "face")) place.doHair(bone);
    }

    /// <summary>
    /// The columns must stay in step with the saved array in ApplyHairStyle; otherwise a row would
    /// be compared with one field and written to another.
    /// </summary>
    private static void Record(Story.Seams.IStoryAppearanceStore? store, int column, string key)
    {
        if (store is null) return;
        switch (column)
        {
            case 0: store.updateMirevasHair(key); break;
            case 1: store.updateMirevasHairExtension1(key); break;
            case 2: store.updateMirevasHairExtension2(key); break;
            default: store.updateMirevasHairExtension3(key); break;
        }
    }

    private void ResetAccessories(GameObject? player)
    {
        Store?.resetMirevasAccessory1();
        player?.GetComponent<AIPlaceObjects>()?.resetAccessory(AIPlaceObjects.Anything);
    }

    private void ApplyAccessory(GameObject? player, string key)
    {
        // Comes before the null check, so the accessory is kept even without a player in the
        // scene.
        Store?.addAccessoryToEquipement(key);
        var place = player?.GetComponent<AIPlaceObjects>();
        if (place is null || player is null) return;
        foreach (var bone in AIPlaceObjects.BonesNamed(player, "Neck")) place.doAccessory(bone, key);
    }

    private void ApplySwatch(GameObject? player, string key, int swatch)
    {
        Store?.updateMirevasHairColor(key);
        var place = player?.GetComponent<AIPlaceObjects>();
        if (place is not null) place.colorCustom = Swatch(swatch);
    }

    /// <summary>
    /// 0, the index of APPLY_CUSTOM_COLOR, has no arm and falls through to color_custom, the colour
    /// that makeCustomColor sets.
    /// </summary>
    private Color Swatch(int n) => n switch
    {
        1 => colorsColors.color_1, 2 => colorsColors.color_2, 3 => colorsColors.color_3, 4 => colorsColors.color_4,
        5 => colorsColors.color_5, 6 => colorsColors.color_6, 7 => colorsColors.color_7, 8 => colorsColors.color_8,
        9 => colorsColors.color_9, 10 => colorsColors.color_10, _ => colorsColors.color_custom,
    };

    // A priced hair colour only takes the extensions off; the key itself is not kept.
    private void ApplyHairColour(GameObject? player)
    {
        player?.GetComponent<AIPlaceObjects>()?.resetVariables();
        Store?.resetHairExtensions();
    }

    private void ApplyPanty(GameObject? player, string key, string suffix)
    {
        // The texture depends on the worn model last noted in tmpCurrentAnimator. A model without
        // a matching family gives null: the skin stays as it is, yet the key is still recorded.
        if (AvatarKeys.PantyTexture(tmpCurrentAnimator, key, suffix) is { } texture) SetSlot(player, "SKIN", texture);
        Store?.updateMirevasPanty(key);
    }

    private void ApplyBodyModel(string key)
    {
        switchUniform(key);
        var store = Store;
        store?.setCustomUniformTo(true);
        // Comparing with true makes a missing store count as no, and the default model is then not
        // asked for.
        if (store?.getCustomUniformTexture() == true) switchUniformDefault();
    }

    private void ApplyUniformColour(string key, AvatarKeys.Uniform uniform)
    {
        // The model is switched before the texture is set, since SetSlot writes to the mesh worn
        // at that moment; in the reverse order the texture would go to the model being replaced.
        switchUniform(uniform.Model);
        Store?.setCustomUniformTo(false);
        callTMPTexure(key);
        SetSlot(GameObject.Find(PlayerName), "COSTUME", uniform.Texture);
        Store?.updateMirevasUniform(key);
    }

    private void ApplyFur(GameObject? player, string key, string texture)
    {
        var cat = getCatsMeshChar();
        // Without a cat the method ends before the store is updated, so the fur key is not
        // recorded.
        if (cat is null) return;
        var lookup = Lookup(player);
        var skinned = cat.GetComponentInChildren<SkinnedMeshRenderer>(true);
        // Prefers the first material of a skinned renderer; a cat without one falls back to the
        // shared material of a plain MeshRenderer.
        var material = skinned?.Materials[0] ?? cat.GetComponentInChildren<MeshRenderer>(true)?.SharedMaterial;
        if (material is not null && lookup is not null) material.MainTexture = lookup.magicResourceTexture(texture);
        Store?.updateSorasFur(key);
    }

    // The slot on the model she wears now, with the texture that her lookup gives for the name.
    private static void SetSlot(GameObject? player, string slot, string textureName)
    {
        if (player is null || Lookup(player) is not { } lookup) return;
        var texture = lookup.magicResourceTexture(textureName);
        // The heroine's model is tried first. When no mesh is found at the depth MeshOf expects,
        // the network body mesh takes the texture instead.
        if (HeroineMesh(player) is { } mesh) SlotMaterial(mesh, slot).MainTexture = texture;
        else if (PlayerNetworkCustomization.BodyMesh(player) is { } body) PlayerNetworkCustomization.SetSlotTexture(body, slot, texture);
    }

    private static Material SlotMaterial(SkinnedMeshRenderer mesh, string slot) => mesh.Materials[gimmeCorrectOrderFor(mesh.Materials, slot)];

    /// <summary>
    /// The switcher's newUniform wins when there is one, else the object of the body mesh is used.
    /// MeshOf then looks at the first child's first child, so a model nested differently gives
    /// null.
    /// </summary>
    private static SkinnedMeshRenderer? HeroineMesh(GameObject player) =>
        MeshOf(player.GetComponent<DarkMagicAvatar>()?.newUniform ?? PlayerNetworkCustomization.BodyMesh(player)?.GameObject);

    /// <summary>
    /// The player's own container takes precedence over the shared instance, which also serves when
    /// there is no player.
    /// </summary>
    private static ResourceContainer? Lookup(GameObject? player) => player?.GetComponent<ResourceContainer>() ?? ResourceContainer.Instance;
}
