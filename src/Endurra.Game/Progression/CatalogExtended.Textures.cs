using Endurra.Game.Core;
using Endurra.Game.Frontend;
using Endurra.Game.Save;
using Endurra.Game.Story;
using Endurra.Game.Story.Seams;
using Endurra.Platform.Device;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Progression;

public partial class CatalogExtended
{
    public const string UnloadedHeader = "Custom Texture has been unloaded";
    public const string UnloadedText = "In case you have applied already custom texture you need to switch the uniforms. \n Wait a moment for initiliazing.\n";

    /// <summary>The key of companion files on this device; built when needed, never kept.</summary>
    public static string DeviceKey() => JSONAccount.getFuckingDevice();

    /// <summary>The material slot of a body model that takes the clean image; null for other keys.</summary>
    public static int? SlotOf(string modelKey) => modelKey switch
    {
        "SAILOR_WINTER_DEFAULT" or "SAILOR_WINTER_HOLD_UP_STOCKING" or "SAILOR_WINTER_TIGHTS" => 0,
        "SAILOR_SUMMER_DEFAULT" or "SAILOR_SUMMER_HOLD_UP_STOCKING" => 1,
        "SAILOR_SUMMER_TIGHTS" => 0,
        "BLAZER_WINTER_DEFAULT" or "BLAZER_SUMMER_DEFAULT" => 3,
        "BLAZER_WINTER_HOLD_UP_STOCKING" or "BLAZER_WINTER_TIGHTS" or "BLAZER_SUMMER_HOLD_UP_STOCKING" or "BLAZER_SUMMER_TIGHTS" => 2,
        "SWIMSUIT_BLUE" or "SWIMSUIT_SAILOR" or "GYM_OUTFIT" => 2,
        "LEOTARD" or "PAJAMAS" => 0,
        _ => null,
    };

    /// <summary>The caption of the chooser: the text of its first child.</summary>
    public string Caption()
    {
        var holder = dropDownFieldForTextures;
        if (holder is null) return "";
        if (holder.Transform.ChildCount > 0 && holder.Transform.GetChild(0).GetComponent<Text>() is { } text) return text.Value;
        return Chooser?.CaptionText?.Value ?? "";
    }

    /// <summary>
    /// Dresses the worn body model in the chosen file. The file is read, decrypted and both images
    /// decoded before anything changes, so a damaged or foreign file leaves every flag, the path
    /// and the model as they were, and plays nothing.
    /// </summary>
    public void applyTexture()
    {
        string caption = Caption();
        if (caption == ChooseTexture)
        {
            Sounds()?.playAudioFail();
            return;
        }
        if (!CompanionTextureFile.TryRead(CompanionFolder(), caption, DeviceKey(), out var pair, out var why))
        {
            Log.Warning($"Companion texture \"{caption}\" was not applied: {why}");
            return;
        }
        string uniform = savegame?.getMirevasUniform() ?? "";
        savegame?.setCustomUniformTextureTo(true);
        updateTextureOfMatchingVantelle(uniform, pair!);
        savegame?.setCustomUniformPath(caption);
        Sounds()?.playAudioSucess();
    }

    public void unloadTexture()
    {
        savegame?.setCustomUniformPath("NONE");
        if (Switcher() is { } switcher)
        {
            switcher.myTextureLoaded.textureDefault = null;
            switcher.myTextureLoaded.textureBloody = null;
        }
        // The flag stays set, as applying sets it: the model keeps its texture until the uniform changes.
        savegame?.setCustomUniformTextureTo(true);
        Sounds()?.playAudioSucess();
        MyNotifications.Find()?.pushMyNotification(UnloadedHeader, UnloadedText, 5f, "SMALL");
    }

    /// <summary>Decrypts a companion file's text with a device key; throws when it does not open.</summary>
    public static string Decrypt(string toDecrypt, string myDeviceKey) => CompanionTextureFile.Decrypt(toDecrypt, myDeviceKey);

    /// <summary>
    /// Puts a pair of Base64 images on the worn model when the key has a slot. Both images are
    /// decoded first; a pair that does not decode changes nothing and answers false.
    /// </summary>
    public static bool updateTextureOfMatchingVantelle(string UNIFORM_IDENTIFIER, string textureBase64, string textureBase64_BLOODY)
    {
        if (SlotOf(UNIFORM_IDENTIFIER) is not { } slot) return true;
        return updateTextureArray(slot, textureBase64, textureBase64_BLOODY, UNIFORM_IDENTIFIER);
    }

    public static void updateTextureOfMatchingVantelle(string UNIFORM_IDENTIFIER, CompanionTexturePair pair)
    {
        if (SlotOf(UNIFORM_IDENTIFIER) is { } slot) updateTextureArray(slot, pair);
    }

    public static bool updateTextureArray(int POSITION, string textureBase64_DEFAULT, string textureBase64_BLOODY, string UNIFORM_IDENTIFIER)
    {
        if (!CompanionTextureFile.TryDecodePair(textureBase64_DEFAULT, textureBase64_BLOODY, UNIFORM_IDENTIFIER, out var pair, out var why))
        {
            Log.Warning($"Companion texture for \"{UNIFORM_IDENTIFIER}\" was not applied: {why}");
            return false;
        }
        updateTextureArray(POSITION, pair!);
        return true;
    }

    public static void updateTextureArray(int POSITION, CompanionTexturePair pair)
    {
        var switcher = Switcher();
        if (switcher is null) return;
        switcher.myTextureLoaded.textureDefault = pair.Clean;
        switcher.myTextureLoaded.textureBloody = pair.Bloody;
        var materials = WornMesh(switcher)?.Materials;
        if (materials is not null && POSITION >= 0 && POSITION < materials.Count) materials[POSITION].MainTexture = pair.Clean;
    }

    /// <summary>Decodes one Base64 image (PNG or JPEG, within the size limit); null when it does not decode.</summary>
    public static Texture2D? doBlackMagicTexture(string BLACK_MAGIC_STRING)
    {
        if (CompanionTextureFile.TryDecodeImage(BLACK_MAGIC_STRING, "companion texture", out var texture, out var why)) return texture;
        Log.Warning("Companion texture was not decoded: " + why);
        return null;
    }

    // The worn model's first child's first child carries its slot materials.
    private static SkinnedMeshRenderer? WornMesh(DarkMagicAvatar switcher)
    {
        var model = switcher.newUniform?.Transform;
        if (model is null || model.ChildCount == 0) return null;
        var first = model.GetChild(0);
        return first.ChildCount == 0 ? null : first.GetChild(0).GetComponent<SkinnedMeshRenderer>();
    }

    private static DarkMagicAvatar? Switcher() => GameObject.Find(StoryObjects.Player)?.GetComponent<DarkMagicAvatar>();

    private static AudioManagerArchive? Sounds() => StoryObjects.Sounds;
}
