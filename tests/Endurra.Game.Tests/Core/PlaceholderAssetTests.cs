using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Game.Progression;
using Endurra.Game.Tests.Progression;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Resources;

namespace Endurra.Game.Tests.Core;

[Collection(GlobalState.Collection)]
public class PlaceholderAssetTests
{
    [Fact]
    public void A_placeholder_is_logged_once_however_often_it_is_loaded()
    {
        using var f = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.02f });
        PlaceholderAssets.Register(f.Engine);
        var container = new GameObject(ResourceContainer.ObjectName).AddComponent<ResourceContainer>();
        container.magicResource("PISTOL_1");
        container.magicResource("PISTOL_1");
        container.magicResourceTexture("cu_cat_b_col_low_black");
        container.magicResourceTexture("cu_cat_b_col_low_black");

        // Single fails on no match as well as on two, so the first load has to log and the second
        // must not. The message holds the full path, not the key that was asked for.
        Assert.Single(f.Logs.Lines, l => l.Message == "Placeholder template: weaponsInHand/PISTOL_1");
        Assert.Single(f.Logs.Lines, l => l.Message == "Placeholder texture: cat/cu_cat_b_col_low_black");
    }

    [Fact]
    public void An_asset_registered_before_keeps_its_path()
    {
        using var f = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.02f });
        // Registered ahead of the placeholders, since the test is about what Register does with a
        // path already taken.
        f.Engine.Templates.Register("weaponsInHand/PISTOL_1", () => new GameObject("RealPistol"));
        var texture = new Texture2D(4, 4, "real");
        f.Engine.Resources.Register("cat/cu_cat_b_col_low_black", texture);
        PlaceholderAssets.Register(f.Engine);

        // The template is built by a factory, so it is recognised by its name; the texture is a
        // ready object and is compared by reference.
        Assert.Equal("RealPistol", f.Engine.Templates.Get("weaponsInHand/PISTOL_1")!.Name);
        Assert.Same(texture, f.Engine.Resources.TryLoad<Texture2D>("cat/cu_cat_b_col_low_black"));
    }

    [Fact]
    public void Pick_ups_name_their_currency_on_a_child_and_sets_hold_one_model_per_key()
    {
        using var f = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.02f });
        PlaceholderAssets.Register(f.Engine);
        Assert.Equal("GoldbarItem", f.Engine.Templates.Get("loot/GoldbarParent")!.Transform.GetChild(0).Name);
        // The child is BlackItem although its parent is BlackGoldParent, so the child's name can't
        // be derived by swapping the suffix.
        Assert.Equal("BlackItem", f.Engine.Templates.Get("loot/BlackGoldParent")!.Transform.GetChild(0).Name);
        var ammo = f.Engine.Templates.Get("loot/AmmoParent")!;
        // The ammo set holds the first 16 weapon keys in order, while the weapon set below has 20
        // children.
        Assert.Equal(AllStaticMemberVariable.WeaponKeys.Take(16), ammo.Transform.Children.Select(c => c.Name));
        Assert.All(ammo.Transform.Children, c => Assert.False(c.GameObject.ActiveSelf));
        Assert.Equal(20, f.Engine.Templates.Get("players/___WEAPONS___")!.Transform.ChildCount);
    }

    [Fact]
    public void Catalogue_links_of_hair_uniforms_lenses_hats_and_panties_name_paths_of_the_asset_tables()
    {
        var paths = ExpectedAssetPaths.Paths;
        var pieces = ShippedCatalogues.Uniforms().jsonUniformList!;
        // Without this an empty catalogue would pass, as the loop would check nothing.
        Assert.NotEmpty(pieces);
        foreach (var piece in pieces)
        {
            switch (piece.type)
            {
                case "HAIR" or "UNIFORM" or "LENSE":
                    Assert.Contains(piece.textureLink, paths);
                    Assert.Contains(piece.texturePreviewLink, paths);
                    break;
                case "HAT":
                    Assert.Contains(piece.textureLink, paths);
                    break;
                // A panty link is a file name; its files are those of the fourth panty folder.
                case "PANTY":
                    Assert.Contains("texturesPanties/Type4/" + piece.textureLink, paths);
                    Assert.Contains(piece.texturePreviewLink, paths);
                    break;
                case "GLASSES" or "ACCESSORY_NECK":
                    // No table lists these models, so only their folder can be checked here.
                    Assert.StartsWith("accessories/", piece.textureLink, StringComparison.Ordinal);
                    break;
                default:
                    // A new type in the catalogue fails here until a rule for its links is added
                    // above.
                    Assert.Fail(piece.key + " has a type no link rule knows: " + piece.type);
                    break;
            }
        }
    }

    [Fact]
    public void Links_no_table_holds_get_a_stand_in_of_their_kind()
    {
        // Glasses, collars, pets and the previews of hats, glasses, collars and pets exist only in
        // the catalogues; until their art exists the stand-ins are made from the links themselves.
        var outfits = ShippedCatalogues.Uniforms().jsonUniformList!;
        var pets = ShippedCatalogues.Pets().jsonPetList!;
        using var f = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.02f });
        PlaceholderAssets.Register(f.Engine);
        var resources = f.Engine.Resources;
        var paths = ExpectedAssetPaths.Paths;
        foreach (var piece in outfits)
        {
            // Previews the tables do list are skipped, because the catalogue test above deals with
            // links that must be in them.
            if (!paths.Contains(piece.texturePreviewLink)) Assert.NotNull(resources.TryLoad<Texture2D>(piece.texturePreviewLink));
            if (piece.type is "GLASSES" or "ACCESSORY_NECK") Assert.NotNull(resources.TryLoad<GameObject>(piece.textureLink));
        }
        foreach (var pet in pets)
        {
            // Both links are built from the pet's key: a key K gives pets/K for the model and
            // previews/K for the picture.
            Assert.Equal(("pets/" + pet.key, "previews/" + pet.key), (pet.textureLink, pet.texturePreviewLink));
            Assert.NotNull(resources.TryLoad<GameObject>(pet.textureLink));
            Assert.NotNull(resources.TryLoad<Texture2D>(pet.texturePreviewLink));
        }
    }

    [Theory]
    [InlineData("uniformsTextures/Type1/customizeable_f02_schoolwear_000_m_Color_black_ribbon_red", 0.08f, 0.85f)]
    [InlineData("texturesHair/customizeable_hair_color_blue", 0.2f, 0.2f)]
    public void Generated_textures_take_their_colours_from_the_path(string path, float topRed, float bandRed)
    {
        using var f = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.02f });
        var texture = GeneratedTextures.ForPath(path);
        Assert.Equal(path, texture.Name);
        // Compared to two decimals. The first path names black and then red, and its two pixels
        // have reds of 0.08 and 0.85; the second names only blue, and both pixels have 0.2.
        Assert.Equal(topRed, texture.GetPixel(0, 0).R, 2);
        Assert.Equal(bandRed, texture.GetPixel(32, 32).R, 2);
    }
}
