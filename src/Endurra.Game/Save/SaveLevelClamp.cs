using System.Globalization;
using Endurra.Game.Progression;
using Endurra.Platform.Logging;

namespace Endurra.Game.Save;

/// <summary>
/// Brings the upgrade levels of a record read from a file within what the catalogues sell: from 0
/// to the property's highest level. A property its catalogue item does not list is held to the
/// item's highest level; an item the catalogue does not describe keeps its levels (it adds no
/// power), so a catalogue that lacks an item never wipes what the player bought.
/// </summary>
internal static class SaveLevelClamp
{
    public static void Apply(JSON record, JSONWeapons? weapons, JSONUniforms? outfits, JSONPets? pets)
    {
        int clamped = 0;
        if (JSONWeapons.isLoaded(weapons))
        {
            var list = weapons!.jsonWeaponList;
            foreach (var weapon in record.jsonEventWeapons?.datesWeapons ?? [])
            {
                var properties = list.Find(w => w?.stats?.key == weapon?.key)?.stats?.listWeaponProperty;
                foreach (var level in weapon?.weaponPropertySimplified ?? [])
                {
                    if (level is not null) level.levelCurrent = Clamp(level.levelCurrent, Maximum(properties, level.key), ref clamped);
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
        foreach (var item in owned ?? [])
        {
            var properties = catalogue.Find(i => i?.key == item?.KEY)?.listBuff;
            foreach (var level in item?.listPropertySimpliefied ?? [])
            {
                if (level is not null) level.levelCurrent = Clamp(level.levelCurrent, Maximum(properties, level.KEY), ref clamped);
            }
        }
    }

    private static int Maximum(List<Stats.WeaponProperty>? properties, string key)
    {
        if (properties is null || properties.Count == 0) return int.MaxValue;
        return properties.Find(p => p?.key == key) is { } property ? property.levelMax : properties.Max(p => p?.levelMax ?? 0);
    }

    private static int Clamp(int level, int maximum, ref int clamped)
    {
        int kept = Math.Clamp(level, 0, Math.Max(maximum, 0));
        if (kept != level) clamped++;
        return kept;
    }
}
