using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;

namespace Endurra.Game.Content;

/// <summary>The heroine's templates: her body and the first-person "ARMS_" model of every weapon key.</summary>
public static class HeroineContent
{
    public static void Register(Engine engine)
    {
        if (!engine.Templates.IsRegistered(Heroine.TemplatePath)) engine.Templates.Register(Heroine.TemplatePath, Heroine.Build);
        var arms = new ResourceContainer.WeaponsArms();
        foreach (var key in AllStaticMemberVariable.WeaponKeys)
        {
            var path = arms.PathOf(key);
            if (path is not null && !engine.Templates.IsRegistered(path)) engine.Templates.Register(path, () => Arms(key));
        }
    }

    /// <summary>
    /// The kit's first-person model of a key, with the script its table row names, carrying the
    /// shared laser when it shows; the carrier hangs it under the gun mount.
    /// </summary>
    public static GameObject Arms(string key)
    {
        var row = WeaponKitTable.Load().Row(key) ?? new WeaponKitRow { KEY = key };
        var model = WeaponModels.Build(row, null, KitTemplates.Shell()).GameObject;
        model.AddComponent<RelocateLaser>();
        return model;
    }
}
