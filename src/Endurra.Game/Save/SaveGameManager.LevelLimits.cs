using Endurra.Game.Core;
using Endurra.Platform.Objects;

namespace Endurra.Game.Save;

// Levels read from a file are held to what the catalogues sell, so an edited save cannot show a
// power level no player could reach (or one that wraps below zero).
public partial class SaveGameManager
{
    private void ClampLevelsToCatalogues(JSON record)
    {
        // A scene without the asset lookup (a bare test scene) has no catalogues to hold levels to.
        if (GameObject.Find(ResourceContainer.ObjectName) is null) return;
        SaveLevelClamp.Apply(record, WeaponCatalogue(), OutfitCatalogue(), PetCatalogue());
    }
}
