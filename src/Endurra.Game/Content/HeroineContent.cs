using Endurra.Game.Core;
using Endurra.Platform.Hosts;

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
            if (path is not null && !engine.Templates.IsRegistered(path)) engine.Templates.Register(path, () => WeaponModels.Arms(key));
        }
    }
}
