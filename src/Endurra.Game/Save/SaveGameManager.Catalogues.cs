using Endurra.Game.Core;
using Endurra.Game.Progression;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;

namespace Endurra.Game.Save;

// The catalogues the manager reads: loaded on first need through the asset lookup, so a power
// level or a pet bonus asked before the shop ever opened still finds them.
public partial class SaveGameManager
{
    /// <summary>The weapon catalogue; the shop counter shares its copy, otherwise it is read on first need.</summary>
    public JSONWeapons? jsonWeaponsFromServer;

    /// <summary>The pet catalogue, read on first need.</summary>
    public JSONPets? jsonPetsFromServer;

    /// <summary>The name of the catalogue weapon of that key; the key itself when the catalogue has no such weapon.</summary>
    public string getWeaponName(string key) => getJSONWeapon(key)?.name ?? key;

    /// <summary>The catalogue stats of that weapon, or none.</summary>
    public Stats? getJSONWeapon(string key) => CatalogueWeapon(WeaponCatalogue(), key)?.stats;

    private JSONWeapons? WeaponCatalogue()
    {
        if (!JSONWeapons.isLoaded(jsonWeaponsFromServer)) jsonWeaponsFromServer = CatalogueText.readWeapons(CatalogueTextOf("JSON_WEAPONS"));
        return jsonWeaponsFromServer;
    }

    private JSONPets? PetCatalogue() => jsonPetsFromServer ??= CatalogueText.readPets(CatalogueTextOf("JSON_PETS"));

    /// <summary>The outfit catalogue, read afresh each time: only the power level needs it here.</summary>
    private static JSONUniforms? OutfitCatalogue() => CatalogueText.readUniforms(CatalogueTextOf("JSON_CUSTOMIZATION"));

    private static JSONWeapon? CatalogueWeapon(JSONWeapons? catalogue, string key) =>
        catalogue?.jsonWeaponList?.Find(w => w?.stats?.key == key);

    private static string? CatalogueTextOf(string option)
    {
        var lookup = GameObject.Find(ResourceContainer.ObjectName)?.GetComponent<ResourceContainer>();
        if (lookup is null)
        {
            Log.Error("No asset lookup on \"" + ResourceContainer.ObjectName + "\"; the catalogue " + option + " could not be read.");
            return null;
        }
        return lookup.magicResourceJSON(option)?.Text;
    }
}
