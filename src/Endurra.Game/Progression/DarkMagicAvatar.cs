using System.Collections;
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Platform.Animation;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Routines;

namespace Endurra.Game.Progression;

/// <summary>
/// The heroine's body-model switcher: holds the one body model she wears (her last child), swaps
/// it by key and lets her animator find the new model's bones.
/// </summary>
public class DarkMagicAvatar : Component
{
    public const string DefaultModel = "BLAZER_SUMMER_DEFAULT";
    public const string BodyModelChanged = "OnBodyModelChanged";

    /// <summary>The body models there are templates for.</summary>
    public static readonly string[] BodyModelKeys =
    [
        "SAILOR_SUMMER_DEFAULT", "SAILOR_SUMMER_HOLD_UP_STOCKING", "SAILOR_SUMMER_TIGHTS",
        "SAILOR_WINTER_DEFAULT", "SAILOR_WINTER_HOLD_UP_STOCKING", "SAILOR_WINTER_TIGHTS",
        "BLAZER_SUMMER_DEFAULT", "BLAZER_SUMMER_HOLD_UP_STOCKING", "BLAZER_SUMMER_TIGHTS",
        "BLAZER_WINTER_DEFAULT", "BLAZER_WINTER_HOLD_UP_STOCKING", "BLAZER_WINTER_TIGHTS",
        "SWIMSUIT_SAILOR", "SWIMSUIT_BLUE", "LEOTARD", "GYM_OUTFIT", "PAJAMAS",
    ];

    public MyAvatar myAvatar = new();
    public MyTextureLoaded myTextureLoaded = new();
    public GameObject? newUniform;
    public GameObject? newUniformTest;
    public string GLOBAL_UNIFORM_IDENTIFIER = "";

    protected override void Awake()
    {
        instentiateVantelle(DefaultModel);
        // Her first body shows at once: only a later switch waits for the animator.
        if (newUniform is not null) newUniform.SetActive(true);
    }

    public void instentiateVantelleByKey(string uniformTextureKey) =>
        instentiateVantelle(AllStaticMemberVariable.gimmeRealKeyBasedOnUniformTextureKey(uniformTextureKey));

    /// <summary>
    /// Switches the body model. A key that names no body model, or one whose template cannot be
    /// loaded, keeps the model she wears: she is never left without a body.
    /// </summary>
    public void instentiateVantelle(string key)
    {
        if (key == GLOBAL_UNIFORM_IDENTIFIER) return;
        if (!BodyModelKeys.Contains(key))
        {
            Log.Warning("\"" + key + "\" is no body model; the heroine keeps \"" + GLOBAL_UNIFORM_IDENTIFIER + "\".");
            return;
        }
        // The scene's lookup knows the model prefix; without one she keeps the body she was built with.
        var template = ResourceContainer.Instance?.magicResource(key);
        if (template is null)
        {
            Log.Warning("No body model template for \"" + key + "\"; the heroine keeps \"" + GLOBAL_UNIFORM_IDENTIFIER + "\".");
            return;
        }
        var old = CurrentModel();
        if (old is not null)
        {
            // Off her at once, so that nothing finds the old bones before the frame ends.
            old.Transform.SetParent(null, false);
            old.SetActive(false);
            Destroy(old);
        }
        var model = Instantiate(template, Vector3.Zero, Quaternion.Identity);
        model.Transform.SetParent(Transform, false);
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = Quaternion.Identity;
        model.SetActive(false);
        newUniform = model;
        GLOBAL_UNIFORM_IDENTIFIER = key;
        // The body's own handle on its bones follows the new model.
        SendMessage(BodyModelChanged, model);
        StartRoutine(ActivateModel(0.05f));
    }

    // The model she wears: the one this switcher placed, or the one she was built with.
    private GameObject? CurrentModel()
    {
        if (newUniform is not null && !newUniform.IsDestroyed) return newUniform;
        if (Transform.ChildCount == 0) return null;
        var last = Transform.GetChild(Transform.ChildCount - 1).GameObject;
        return last.GetComponentInChildren<MeshRenderer>(true) is null ? null : last;
    }

    private IEnumerator ActivateModel(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        if (newUniform is null || newUniform.IsDestroyed) yield break;
        newUniform.SetActive(true);
        // Alternating the avatar source makes the animator bind afresh to the new bones.
        myAvatar.toggle = !myAvatar.toggle;
        GetComponent<Animator>()?.Rebind();
    }

    public GameObject? returnNewUniform() => newUniform;

    public string returnNewUniformUniformIdentifer() => GLOBAL_UNIFORM_IDENTIFIER;

    public void resetGlobalUniformIdentifiert() => GLOBAL_UNIFORM_IDENTIFIER = "";

    public GameObject? getNewUniformText() => newUniformTest;

    public void updateTextureForAllOtherVantelles()
    {
    }

    /// <summary>The uniform texture the model wears.</summary>
    public Texture2D? returnCorrectTexture(GameObject model) =>
        model.GetComponentsInChildren<MeshRenderer>(true).SelectMany(r => r.SharedMaterials)
            .FirstOrDefault(m => m.Name.Split('\u2020').Any(p => p is "COSTUME" or "COSTUME (Instance)"))?.MainTexture;

    public void makeDefault()
    {
        if (myTextureLoaded.textureBloody is null || newUniform is null) return;
        PlayerNetworkCustomization.doLogicUniformTexture(newUniform.Transform, myTextureLoaded.textureDefault);
    }

    /// <summary>
    /// The loaded bloody texture, or else the story appearance applier's stock one. (A custom
    /// uniform of the story save keeps its texture; that save is not part of the game yet.)
    /// </summary>
    public void makeBloody()
    {
        if (newUniform is null) return;
        var bloody = myTextureLoaded.textureBloody
            ?? GameObject.Find(Avatar.ObjectName)?.GetComponent<Avatar>()?.texturesUniformsBloody.tmpBloody_Level3;
        if (bloody is not null) PlayerNetworkCustomization.doLogicUniformTexture(newUniform.Transform, bloody);
    }

    [Serializable]
    public class MyAvatar
    {
        public bool toggle = true;
        public GameObject? universalAvatar;
        public GameObject? universalAvatar2;
    }

    [Serializable]
    public class MyTextureLoaded
    {
        public Texture2D? texturePanty;
        public Texture2D? textureFace;
        public Texture2D? textureHair;
        public Texture2D? textureDefault;
        public Texture2D? textureBloody;
    }
}
