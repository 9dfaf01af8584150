/*
 * Walks the path tables and two JSON catalogues and registers a factory for each path, so that
 * start-up makes no assets itself. All registrations pass through the nested Registrar, which
 * skips a path that is not accepted or is already taken. The first registration of a path
 * therefore wins, and the tables run before the catalogue links. Textures, materials and sounds
 * are made once per path and then reused, while a template is built each time its factory runs.
 */
using Endurra.Game.Core;
using Endurra.Game.Progression;
using Endurra.Platform.Logging;
using Endurra.Platform.Audio;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Resources;

namespace Endurra.Game.Content;

/// <summary>
/// Puts a stand-in asset behind every path of the asset tables and the catalogues' links, so
/// every lookup returns a real object, texture, material or (generated) fire sound until the
/// game's own art exists. A path that already holds an asset (a real file, or a template someone
/// else registered) keeps it. Each stand-in writes one log line when it is first made.
/// </summary>
public static class PlaceholderAssets
{
    /// <summary>
    /// Goes before the whole path, not the file name: "a/b" becomes "HQ_a/b", which changes the
    /// first folder.
    /// </summary>
    private const string HighPolyPrefix = "HQ_";

    public static void Register(Engine engine)
    {
        var add = new Registrar(engine);
        RegisterTemplates(add);
        RegisterTextures(add);
        foreach (var (_, path) in new ResourceContainer.Horse().Entries()) add.Material(path!);
        foreach (var (key, path) in new ResourceContainer.WeaponsSounds().Entries()) add.Sound(path!, () => GeneratedSounds.WeaponFire(key));
        // Last on purpose of the rule above: a link that repeats a template path from a table
        // keeps the table's builder.
        RegisterCatalogueLinks(engine, add);
    }

    private static void RegisterTemplates(Registrar add)
    {
        foreach (var (_, path) in new ResourceContainer.WeaponsInHand().Entries()) add.Template(path!, PlaceholderTemplates.Weapon);
        var arms = new ResourceContainer.WeaponsArms();
        // One entry is a beam, not a pair of arms. It is picked by field name, and nameof makes
        // the compiler catch a rename of that field.
        foreach (var (field, path) in arms.Entries())
            add.Template(path!, field == nameof(arms.LASER_BURN) ? PlaceholderTemplates.LaserPointer : PlaceholderTemplates.Arms);
        foreach (var (_, path) in new ResourceContainer.Uniforms().Entries())
        {
            // Both qualities use the same builder, so a lookup succeeds whichever folder the
            // caller asks for.
            add.Template(path!, BodyModels.Build);
            add.Template(HighPolyPrefix + path, BodyModels.Build);
        }
        // Entries of this table may be null; they are skipped, not registered.
        foreach (var (_, path) in new ResourceContainer.Accessories().Entries())
            if (path is not null) add.Template(path, PlaceholderTemplates.Hat);
        foreach (var (_, path) in new ResourceContainer.InstentiateCustomization().Entries()) add.Template(path!, PlaceholderTemplates.HairStyle);

        var loot = new ResourceContainer.Loot();
        // The lambda's n is the last segment of the path and names the root; the quoted item name
        // goes to the child shape.
        add.Template(loot.goldbar, n => PlaceholderTemplates.Pickup(n, "GoldbarItem", new Color(0.95f, 0.8f, 0.2f)));
        add.Template(loot.platin, n => PlaceholderTemplates.Pickup(n, "PlatinItem", new Color(0.3f, 0.8f, 0.5f)));
        add.Template(loot.ruby, n => PlaceholderTemplates.Pickup(n, "RubyItem", new Color(0.6f, 0.2f, 0.8f)));
        add.Template(loot.blackGold, n => PlaceholderTemplates.Pickup(n, "BlackItem", new Color(0.1f, 0.1f, 0.25f)));
        // The ammunition box holds one hidden model per weapon key that fires cartridges.
        add.Template(loot.ammo, n => PlaceholderTemplates.Set(n, AllStaticMemberVariable.WeaponKeys.Take(16), childrenActive: false));
        // The keys are read when the set is built, not here. Set names each child after its key
        // and places them 0.6 apart, so the third stands at x = 1.2.
        add.Template(loot.weapon, n => PlaceholderTemplates.Set(n, AllStaticMemberVariable.WeaponKeys, childrenActive: true));
        add.Template(loot.weaponDeathMatch, n => PlaceholderTemplates.Set(n, AllStaticMemberVariable.WeaponKeys, childrenActive: true));
    }

    private static void RegisterTextures(Registrar add)
    {
        // Kept in locals because both lens tables are walked twice, once plain and once with the
        // prefix.
        var lense = new ResourceContainer.Lense();
        var lenseNoShadows = new ResourceContainer.LenseNoShadows();
        PathTable[] tables =
        [
            new ResourceContainer.Cat(), new ResourceContainer.Hair(), lense, lenseNoShadows,
            new ResourceContainer.PantiesType1(), new ResourceContainer.PantiesType2(), new ResourceContainer.PantiesType4(),
            new ResourceContainer.UniformTexturesType1(), new ResourceContainer.UniformTexturesType2(),
            new ResourceContainer.UniformTexturesType3(), new ResourceContainer.UniformTexturesType4(),
            new ResourceContainer.UniformTexturesExtra(), new ResourceContainer.UIWeaponIcons(),
        ];
        foreach (var table in tables)
            foreach (var (_, path) in table.Entries()) add.Texture(path!);
        // Lenses also come in the high-poly folders.
        foreach (var (_, path) in lense.Entries().Concat(lenseNoShadows.Entries())) add.Texture(HighPolyPrefix + path);
    }

    private static void RegisterCatalogueLinks(Engine engine, Registrar add)
    {
        var outfits = CatalogueText.readUniforms(engine.Resources.TryLoad<TextAsset>("json/json_customization")?.Text);
        // A missing catalogue counts as an empty list, so the pets below are still registered.
        foreach (var piece in outfits?.jsonUniformList ?? [])
        {
            add.Texture(piece.texturePreviewLink);
            // The type decides what textureLink means: a template path, a bare file name, or a
            // texture path.
            switch (piece.type)
            {
                case "HAT":
                    // Looked up now and held by the factory. The builder divides the shape's size
                    // by this scale, so with a scale of 2 the hat's width 0.24 is built as 0.12
                    // and comes out at 0.24 once the dresser scales it.
                    var hatScale = AccessoryPlacements.Of(piece.key).Scale;
                    add.Template(piece.textureLink, n => PlaceholderTemplates.Hat(n, hatScale));
                    break;
                case "GLASSES" or "ACCESSORY_NECK":
                    var pieceScale = AccessoryPlacements.Of(piece.key).Scale;
                    add.Template(piece.textureLink, n => PlaceholderTemplates.Accessory(n, pieceScale));
                    break;
                // A panty link names a file inside the folder that the body model picks.
                case "PANTY":
                    foreach (var folder in new[] { "Type1/", "Type2/", "Type4/" }) add.Texture("texturesPanties/" + folder + piece.textureLink);
                    break;
                default: add.Texture(piece.textureLink); break;
            }
        }
        var pets = CatalogueText.readPets(engine.Resources.TryLoad<TextAsset>("json/json_pets")?.Text);
        foreach (var pet in pets?.jsonPetList ?? [])
        {
            add.Texture(pet.texturePreviewLink);
            // Despite its name, a pet's textureLink is the path of an object template.
            add.Template(pet.textureLink, PlaceholderTemplates.Pet);
        }
    }

    /// <summary>
    /// The single gate to the engine's registries, so the rules on which paths may be taken stand
    /// in one place.
    /// </summary>
    private sealed class Registrar(Engine engine)
    {
        public void Template(string path, Func<string, GameObject> build)
        {
            if (!ResourcePath.IsSafe(path) || engine.Templates.IsRegistered(path)) return;
            // Nothing is cached here: each run of the factory logs and builds a new object.
            engine.Templates.Register(path, () =>
            {
                Log.Info("Placeholder template: " + path);
                // Takes the text after the last slash: "a/b/Hat" gives "Hat". Without a slash
                // LastIndexOf returns -1, so the slice starts at 0 and keeps the whole path.
                return build(path[(path.LastIndexOf('/') + 1)..]);
            });
        }

        /// <summary>
        /// The asset type T is inferred from what the factory returns; the word "texture" only
        /// serves the log line.
        /// </summary>
        public void Texture(string path) => Asset(path, "texture", () => GeneratedTextures.ForPath(path));

        public void Sound(string path, Func<AudioClip> make) => Asset(path, "sound", make);

        public void Material(string path) => Asset(path, "material", () =>
        {
            // Generated directly rather than looked up, so the material does not need a texture
            // registered under its path. The pixel at (0, 0) supplies its base colour.
            var texture = GeneratedTextures.ForPath(path);
            return new Material(path[(path.LastIndexOf('/') + 1)..], texture.GetPixel(0, 0)) { MainTexture = texture };
        });

        private void Asset<T>(string path, string kind, Func<T> make) where T : class
        {
            if (!ResourcePath.IsSafe(path) || engine.Resources.Exists<T>(path)) return;
            // Captured by the factory below, so each path has its own slot. Later lookups get the
            // same instance, and a change made to it through one user shows for the others.
            T? made = null;
            engine.Resources.Register<T>(path, () =>
            {
                if (made is null)
                {
                    // If make throws, the slot stays null and nothing is logged, so the next
                    // lookup tries again.
                    made = make();
                    Log.Info($"Placeholder {kind}: {path}");
                }
                return made;
            });
        }
    }
}
