using Endurra.Game.Core;
using Endurra.Game.Story;
using Endurra.Game.Story.Seams;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Progression;

/// <summary>
/// The story heroine's appearance applier on "AvatarObjects2": turns one appearance key at a time
/// into a change on "Player", her cat "CuCat" or her horse "Horse2", and records it in the story
/// save. A key belongs to at most one block; a key of no block only refreshes the worn model key.
/// </summary>
public partial class Avatar : Component
{
    public const string ObjectName = "AvatarObjects2";
    public const string PlayerName = "Player";

    /// <summary>The body model the heroine wore when the last key arrived.</summary>
    public string tmpCurrentAnimator = "";

    public ColorsColors colorsColors = new();
    public TexturesUniformsBloody texturesUniformsBloody = new();
    public TexturesTransparent texturesTransparent = new();

    /// <summary>Set in the scene; nothing reads it.</summary>
    public Texture2D? reflectingOtherVantelles;

    /// <summary>The story save that records each key; found on "SaveGame" when the scene leaves it unset.</summary>
    public SaveGame? saveGame;

    public void updateCustomization(string name) => updateCustomizationDetail(name);

    /// <summary>
    /// Applies keys in order from a copy taken first, so a key that rewrites the saved record
    /// (a hair colour clears the extensions) cannot change the keys still to come.
    /// </summary>
    public void updateCustomizationDetails(IEnumerable<string> keys)
    {
        foreach (var key in keys.ToArray()) updateCustomizationDetail(key);
    }

    public virtual void updateCustomizationDetail(string currentEyeOrHairOrPantyOrUniformColor)
    {
        string key = currentEyeOrHairOrPantyOrUniformColor;
        var player = GameObject.Find(PlayerName);
        // Without her switcher there is no worn model to note; the last one noted stays.
        if (player?.GetComponent<DarkMagicAvatar>() is { } switcher)
        {
            tmpCurrentAnimator = switcher.GLOBAL_UNIFORM_IDENTIFIER;
            AllStaticMemberVariable.PLAYERS_UNIFORM_TYPE = tmpCurrentAnimator;
        }

        if (AvatarKeys.LenseTexture(key) is { } lense) ApplyLense(player, key, lense);
        else if (AvatarKeys.IsHairStyle(key)) ApplyHairStyle(player, key);
        else if (key == AvatarKeys.ResetAccessory) ResetAccessories(player);
        else if (AvatarKeys.Accessories.Contains(key)) ApplyAccessory(player, key);
        else if (AvatarKeys.SwatchIndex(key) is { } swatch) ApplySwatch(player, key, swatch);
        else if (AvatarKeys.HairColours.Contains(key)) ApplyHairColour(player);
        else if (AvatarKeys.PantySuffix(key) is { } suffix) ApplyPanty(player, key, suffix);
        else if (DarkMagicAvatar.BodyModelKeys.Contains(key)) ApplyBodyModel(key);
        else if (AvatarKeys.UniformColour(key) is { } uniform) ApplyUniformColour(key, uniform);
        else if (AvatarKeys.IsHorseSkin(key)) { if (player is not null) updateHorseSkinAndSave(player, key); }
        else if (AvatarKeys.FurTexture(key) is { } fur) ApplyFur(player, key, fur);
    }

    [NotCopied] private SaveGameAppearance? _saved;

    /// <summary>
    /// Where the keys are recorded: the story save set in the scene, else the one on "SaveGame"
    /// (or another appearance record there); null where there is none.
    /// </summary>
    protected IStoryAppearanceStore? Store
    {
        get
        {
            var save = saveGame;
            if (save is null || save.IsDestroyed)
            {
                var holder = GameObject.Find(StoryObjects.SaveGameName);
                if (holder?.GetComponent<IStoryAppearanceStore>() is { } record) return record;
                save = holder?.GetComponent<SaveGame>();
                if (save is null) return null;
            }
            if (_saved?.Save != save) _saved = new SaveGameAppearance(save);
            return _saved;
        }
    }

    public static int gimmeCorrectOrderFor(IReadOnlyList<Material> materials, string IDENTIFIER_OF_MATERIAL) =>
        PlayerNetworkCustomization.gimmeCorrectOrderFor(materials, IDENTIFIER_OF_MATERIAL);

    public void makeCustomColor(float r, float g, float b) => colorsColors.color_custom = new Color(r, g, b, 1f);

    public void makeCustomColor()
    {
    }

    public void switchUniform(string newUniform) => Switcher()?.instentiateVantelle(newUniform);

    public void switchUniformDefault() => Switcher()?.makeDefault();

    public void switchUniformBloody() => Switcher()?.makeBloody();

    public void callTMPTexure(string curUniformTexture)
    {
        var tmp = GameObject.Find(AvatarTmp.ObjectName)?.GetComponent<AvatarTmp>();
        if (tmp is not null) texturesUniformsBloody.tmpBloody_Level3 = tmp.getCorrectBloodTextures(curUniformTexture);
    }

    /// <summary>Puts the fur key's skin on the horse. The key is not recorded.</summary>
    public void updateHorseSkinAndSave(GameObject thisPlayer, string tmpHORSESKIN)
    {
        var renderer = GameObject.Find(AvatarKeys.HorseName)?.GetComponentInChildren<SkinnedMeshRenderer>(true);
        if (renderer is null) return;
        var lookup = thisPlayer.GetComponent<ResourceContainer>() ?? ResourceContainer.Instance;
        if (lookup?.magicResourceMaterial(tmpHORSESKIN) is { } skin) renderer.SharedMaterial = skin;
    }

    /// <summary>Nothing calls it: the main texture of one slot of the model's mesh.</summary>
    public Texture2D? returnCorrectTexture(int POSITION, GameObject newUniform)
    {
        Log.Info(AllStaticMemberVariable.PLAYERS_UNIFORM_TYPE ?? "");
        var materials = MeshOf(newUniform)?.Materials;
        return materials is not null && POSITION >= 0 && POSITION < materials.Count ? materials[POSITION].MainTexture : null;
    }

    public GameObject? getCatsMeshChar()
    {
        var cat = GameObject.Find(AvatarKeys.CatName);
        return cat is null || cat.Transform.ChildCount == 0 ? null : cat.Transform.GetChild(cat.Transform.ChildCount - 1).GameObject;
    }

    private static DarkMagicAvatar? Switcher() => GameObject.Find(PlayerName)?.GetComponent<DarkMagicAvatar>();

    /// <summary>The slot renderer of a body model: its first child's first child.</summary>
    public static SkinnedMeshRenderer? MeshOf(GameObject? model)
    {
        if (model is null || model.Transform.ChildCount == 0) return null;
        var first = model.Transform.GetChild(0);
        return first.ChildCount == 0 ? null : first.GetChild(0).GetComponent<SkinnedMeshRenderer>();
    }

    [Serializable]
    public class ColorsColors
    {
        public Color color_1 = Color.White, color_2 = Color.White, color_3 = Color.White, color_4 = Color.White, color_5 = Color.White;
        public Color color_6 = Color.White, color_7 = Color.White, color_8 = Color.White, color_9 = Color.White, color_10 = Color.White;
        public Color color_custom = Color.White;
        public Color color_custom_scouter = Color.White;
    }

    [Serializable]
    public class TexturesUniformsBloody
    {
        public Texture2D? tmpBloody_Level3;
    }

    [Serializable]
    public class TexturesTransparent
    {
        public Texture2D? transparent;
    }
}
