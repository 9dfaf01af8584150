using Endurra.Game.Content;
using Endurra.Game.Save;
using Endurra.Game.Tests.Save;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Tests.Progression;

/// <summary>A loaded save with the shipped outfit catalogue, the stand-in assets and the heroine's template.</summary>
internal sealed class OutfitHost : IDisposable
{
    public OutfitHost()
    {
        // Read before the host starts: reading runs an engine of its own.
        var outfits = ShippedCatalogues.Uniforms();
        var pets = ShippedCatalogues.Pets();
        Save = new SaveOperationsHost();
        Save.WithCatalogues(weapons: ShopCounterHost.Catalogue(), uniforms: outfits, pets: pets);
        PlaceholderAssets.Register(Save.Game.Engine);
        HeroineContent.Register(Save.Game.Engine);
    }

    public SaveOperationsHost Save { get; }
    public SaveGameManager Manager => Save.Manager;

    public GameObject NewHeroine() => EngineObject.Instantiate(Save.Game.Engine.Templates.Get(Heroine.TemplatePath)!);

    public Texture2D? TextureAt(string path) => Save.Game.Engine.Resources.TryLoad<Texture2D>(path);

    /// <summary>Every distinct material of the body model that is named for the slot.</summary>
    public static List<Material> Slot(GameObject heroine, string slot) =>
        heroine.Transform.GetChild(heroine.Transform.ChildCount - 1).GameObject.GetComponentsInChildren<MeshRenderer>(true)
            .SelectMany(r => r.SharedMaterials).Where(m => m.Name.Split('\u2020').Contains(slot)).Distinct().ToList();

    public void Dispose() => Save.Dispose();
}
