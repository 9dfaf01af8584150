using System.Globalization;
using Endurra.Game.Progression;
using Endurra.Platform.Logging;

namespace Endurra.Game.Save;

/// <summary>
/// Brings the upgrade levels of a record read from a file within what the catalogues sell: from 0
/// to the property's highest level. A property the catalogue does not list is held to the highest
/// level of any property in that catalogue, so no level that the shop could give is ever cut.
/// </summary>
internal static class SaveLevelClamp
{
    public static void Apply(JSON record, JSONWeapons? weapons, JSONUniforms? outfits, JSONPets? pets)
    {
        int clamped = 0;
        if (JSONWeapons.isLoaded(weapons))
        {
            var list = weapons!.jsonWeaponList;
            int ceiling = Ceiling(list.Select(w => w?.stats?.listWeaponProperty));
            foreach (var weapon in record.jsonEventWeapons?.datesWeapons ?? [])
            {
                var properties = list.Find(w => w?.stats?.key == weapon?.key)?.stats?.listWeaponProperty;
                foreach (var level in weapon?.weaponPropertySimplified ?? [])
                {
                    if (level is not null) level.levelCurrent = Clamp(level.levelCurrent, Maximum(properties, level.key, ceiling), ref clamped);
                }
            }
        }
        var customization = record.jsonMirevaTovakCustomization;
        if (outfits?.jsonUniformList is { } uniforms) ClampOwned(customization?.listUniformPossession, uniforms, ref clamped);
        if (pets?.jsonPetList is { } petList) ClampOwned(customization?.listPetPossession, petList, ref clamped);
        if (clamped > 0)
            Log.Warning(clamped.ToString(CultureInfo.InvariantCulture) + " upgrade levels of the save lay outside what the catalogues sell and were clamped.");
    }

    private static void ClampOwned<TOwned, TItem>(List<TOwned>? owned, List<TItem> catalogue, ref int clamped)
        where TOwned : JSONMirevaTovakCustomization.OwnedCatalogueItem
        where TItem : CatalogueItem
    {
        int ceiling = Ceiling(catalogue.Select(i => i?.listBuff));
        foreach (var item in owned ?? [])
        {
            var properties = catalogue.Find(i => i?.key == item?.KEY)?.listBuff;
            foreach (var level in item?.listPropertySimpliefied ?? [])
            {
                if (level is not null) level.levelCurrent = Clamp(level.levelCurrent, Maximum(properties, level.KEY, ceiling), ref clamped);
            }
        }
    }

    private static int Maximum(List<Stats.WeaponProperty>? properties, string key, int ceiling) =>
        properties?.Find(p => p?.key == key) is { } property ? property.levelMax : ceiling;

    private static int Ceiling(IEnumerable<List<Stats.WeaponProperty>?> lists) =>
        lists.SelectMany(l => l ?? []).Select(p => p?.levelMax ?? 0).DefaultIfEmpty(0).Max();

    private static int Clamp(int level, int maximum, ref int clamped)
    {
        int kept = Math.Clamp(level, 0, Math.Max(maximum, 0));
        if (kept != level) clamped++;
        return kept;
    }
}
