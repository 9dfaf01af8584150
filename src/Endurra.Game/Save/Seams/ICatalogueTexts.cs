using Endurra.Platform;

namespace Endurra.Game.Save.Seams;

/// <summary>
/// The asset lookup on the object "ResourceContainer": the catalogue text of an option
/// ("JSON_WEAPONS", "JSON_CUSTOMIZATION", "JSON_PETS"), or none.
/// </summary>
public interface ICatalogueTexts
{
    TextAsset? magicResourceJSON(string OPTION);
}
