/*
 * Loads the weapon, uniform and pet catalogues through the engine's resource lookup, each call in
 * an engine host of its own that is disposed before CatalogueText parses the text, so a missing
 * asset fails at the assertion.
 */
using Endurra.Game.Progression;
using Endurra.Platform.Resources;

namespace Endurra.Game.Tests.Progression;

/// <summary>The catalogue files as the game ships them, read through the engine's asset store.</summary>
internal static class ShippedCatalogues
{
    public static string Text(string path)
    {
        using var host = new EngineTestHost();
        var asset = host.Engine.Resources.TryLoad<TextAsset>(path);
        Assert.NotNull(asset);
        return asset.Text;
    }

    public static JSONWeapons Weapons() => CatalogueText.readWeapons(Text("json/json_weapons"))!;

    public static JSONUniforms Uniforms() => CatalogueText.readUniforms(Text("json/json_customization"))!;

    public static JSONPets Pets() => CatalogueText.readPets(Text("json/json_pets"))!;
}
