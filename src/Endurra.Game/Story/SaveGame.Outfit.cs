/*
 * Keeps the heroine's story outfit in the record: hair, uniform, accessories, conditions, custom
 * uniform switches and unlock flags. The accessors reach it through Outfit, which asks Record for
 * it, so the first call may load the story file. Setters that only assign a value change memory,
 * and the file follows at the next autoSaveReturn; the two condition setters and
 * updateSpecialCustomiztion save at once. Unlock flags are read and written through SpecialFlag.
 * setCustomUniformTo and getThisMeshChar also reach the heroine's object in the scene, which
 * Heroine supplies.
 */
using System.Collections;
using Endurra.Game.Progression;
using Endurra.Game.Save;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Routines;
using Endurra.Game.Story.Seams;

namespace Endurra.Game.Story;

// The heroine's story outfit as the record keeps it, and the re-dressing from it.
public partial class SaveGame
{
    public GameObject? targetPlayer;
    public bool doMagicCustomizationOnlyOnce = true;

    /// <summary>
    /// Asked for anew on each use because Load and setJSON replace the whole record; a section held
    /// from before would take writes that no later save puts in the file.
    /// </summary>
    private JSONMirevaTovakCustomization Outfit => Record.jsonMirevaTovakCustomization;

    public void updateMirevasLense(string currentLense) => Outfit.mirevasEyeColor = currentLense;

    public string getMirevasHair() => Outfit.mirevasHairColor;

    public void updateMirevasHair(string currentHair) => Outfit.mirevasHairColor = currentHair;

    public void updateMirevasHairColor(string currentHair) => Outfit.mirevasHairColorStyle = currentHair;

    public void resetHairExtensions()
    {
        var outfit = Outfit;
        // The getters then return the word "NONE", neither null nor an empty string, so a test for
        // a missing extension has to compare with that word.
        outfit.mirevasHairExtension1 = outfit.mirevasHairExtension2 = outfit.mirevasHairExtension3 = "NONE";
    }

    public string getMirevasHairExtension1() => Outfit.mirevasHairExtension1;

    public string getMirevasHairExtension2() => Outfit.mirevasHairExtension2;

    public string getMirevasHairExtension3() => Outfit.mirevasHairExtension3;

    public void updateMirevasHairExtension1(string hairExtension1) => Outfit.mirevasHairExtension1 = hairExtension1;

    public void updateMirevasHairExtension2(string hairExtension2) => Outfit.mirevasHairExtension2 = hairExtension2;

    public void updateMirevasHairExtension3(string hairExtension3) => Outfit.mirevasHairExtension3 = hairExtension3;

    public void updateMirevasPanty(string currentPanty) => Outfit.mirevasPantyColor = currentPanty;

    public string getMirevasUniform() => Outfit.mirevasUniform;

    public void updateMirevasUniform(string currentUniform) => Outfit.mirevasUniform = currentUniform;

    public void updateSorasFur(string currentFur) => Outfit.sorasFur = currentFur;

    public void addAccessoryToEquipement(string accessory) => Outfit.addNewAccessory(accessory);

    public List<string> getMirevasEquippedAccessory() => Outfit.getAccessory();

    public void resetMirevasAccessory1() => Outfit.resetAccessory();

    /// <summary>Switching the custom uniform off drops the textures the heroine's body model had loaded for it.</summary>
    public void setCustomUniformTo(bool SET)
    {
        Outfit.loadCustomUniform = SET;
        // Switching on needs nothing from the scene; only switching off has textures to drop.
        if (SET) return;
        // Without a heroine, the component or its loaded set, the chain gives null and the method
        // ends; the flag above is stored by then.
        var loaded = Heroine()?.GetComponent<DarkMagicAvatar>()?.myTextureLoaded;
        if (loaded is null) return;
        loaded.textureDefault = null;
        loaded.textureBloody = null;
    }

    public void setCustomUniformTextureTo(bool SET) => Outfit.loadCustomUniformTexture = SET;

    public bool getCustomUniformTexture() => Outfit.loadCustomUniformTexture;

    public void setCustomUniformPath(string SET) => Outfit.loadCustomUniformNamePath = SET;

    public void setMirevasBodyCondition(string condition)
    {
        Outfit.bodyCondition = condition;
        // The result is not passed on: after a failed write the new condition lives in memory
        // until a later save succeeds.
        autoSaveReturn();
    }

    public void setMirevasPantyCondition(string condition)
    {
        Outfit.pantyCondition = condition;
        autoSaveReturn();
    }

    public string isSomethingBloody(bool condition) => condition ? "BLOODY" : "CLEAN";

    /// <summary>The heroine's mesh: the first child of the first child of her first child; null (logged) when the chain is short.</summary>
    public GameObject? getThisMeshChar()
    {
        var node = Heroine()?.Transform;
        // Each pass goes one child down, and a node without children ends the walk. If her first
        // child has no children, depth 0 gives that child, depth 1 gives null, and the warning
        // follows. A missing heroine ends in the same warning.
        for (int depth = 0; depth < 3 && node is not null; depth++)
            node = node.ChildCount > 0 ? node.GetChild(0) : null;
        if (node is null) Log.Warning("The heroine has no mesh three children down.");
        return node?.GameObject;
    }

    /// <summary>Unlocks a special outfit and saves; an unknown key only saves.</summary>
    public void updateSpecialCustomiztion(string OPTION)
    {
        SpecialFlag(OPTION, true);
        autoSaveReturn();
    }

    /// <summary>
    /// Null asks for the flag without changing it. An unknown key answers false, just as a locked
    /// outfit does.
    /// </summary>
    public bool isSpecialCustomizationUnlocked(string OPTION) => SpecialFlag(OPTION, null);

    /// <summary>
    /// One switch serves reading and writing, so both reach the same flag for a key. With "LEOTARD"
    /// and true it sets mirevaHasLeotard and returns true; with "LEOTARD" and null it returns the
    /// flag as it stands. Keys match by exact case.
    /// </summary>
    private bool SpecialFlag(string key, bool? set)
    {
        var o = Outfit;
        // Known keys point at their own flag; the default arm answers false before this one is used.
        ref bool flag = ref _noFlag;
        // In the arms "= ref" points flag at another field and changes no value. Without the ref,
        // the arm would copy the value into _noFlag, and the write below would miss the outfit.
        switch (key)
        {
            case "BLAZER_SUMMER_HOLD_UP_STOCKING": flag = ref o.mirevaHasBlazerSummerHoldUpStocking; break;
            case "BLAZER_SUMMER_TIGHTS": flag = ref o.mirevaHasBlazerSummerRegularStocking; break;
            case "BLAZER_WINTER_HOLD_UP_STOCKING": flag = ref o.mirevaHasBlazerWinterHoldUpStocking; break;
            case "BLAZER_WINTER_TIGHTS": flag = ref o.mirevaHasBlazerWinterRegularStocking; break;
            case "SAILOR_SUMMER_HOLD_UP_STOCKING": flag = ref o.mirevaHasSailorSummerHoldUpStocking; break;
            case "SAILOR_SUMMER_TIGHTS": flag = ref o.mirevaHasSailorSummerRegularStocking; break;
            case "SAILOR_WINTER_HOLD_UP_STOCKING": flag = ref o.mirevaHasSailorWinterHoldUpStocking; break;
            case "SAILOR_WINTER_TIGHTS": flag = ref o.mirevaHasSailorWinterRegularStocking; break;
            case "LEOTARD": flag = ref o.mirevaHasLeotard; break;
            case "GYM_OUTFIT": flag = ref o.mirevaHasGymOutfit; break;
            case "PAJAMAS": flag = ref o.mirevaHasPajamas; break;
            case "SWIMSUIT_SAILOR": flag = ref o.mirevaHasSwimsuitSailor; break;
            default: return false;
        }
        if (set is { } value) flag = value;
        return flag;
    }

    /// <summary>
    /// Only gives the ref local something to point at before the switch, since a ref local must be
    /// bound when declared.
    /// </summary>
    private bool _noFlag;

    /// <summary>
    /// The second test uses the object's own conversion to bool, so an assigned object that
    /// converts to false is passed over for the lookup by name. The result is not kept, so each
    /// call looks again.
    /// </summary>
    private GameObject? Heroine() => targetPlayer is not null && targetPlayer ? targetPlayer : GameObject.Find(StoryObjects.Player);
}
