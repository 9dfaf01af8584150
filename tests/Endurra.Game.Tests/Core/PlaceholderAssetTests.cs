using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Game.Progression;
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

        Assert.Single(f.Logs.Lines, l => l.Message == "Placeholder template: weaponsInHand/PISTOL_1");
        Assert.Single(f.Logs.Lines, l => l.Message == "Placeholder texture: cat/cu_cat_b_col_low_black");
    }

    [Fact]
    public void An_asset_registered_before_keeps_its_path()
    {
        using var f = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.02f });
        f.Engine.Templates.Register("weaponsInHand/PISTOL_1", () => new GameObject("RealPistol"));
        var texture = new Texture2D(4, 4, "real");
        f.Engine.Resources.Register("cat/cu_cat_b_col_low_black", texture);
        PlaceholderAssets.Register(f.Engine);

        Assert.Equal("RealPistol", f.Engine.Templates.Get("weaponsInHand/PISTOL_1")!.Name);
        Assert.Same(texture, f.Engine.Resources.TryLoad<Texture2D>("cat/cu_cat_b_col_low_black"));
    }

    [Fact]
    public void Body_models_have_the_slots_and_bones_the_dresser_looks_for()
    {
        using var f = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.02f });
        PlaceholderAssets.Register(f.Engine);
        var body = EngineObject.Instantiate(f.Engine.Templates.Get("uniforms/BLAZER_SUMMER_DEFAULT")!);

        var mesh = body.Transform.GetChild(0).GetChild(0).GetComponent<MeshRenderer>();
        Assert.NotNull(mesh);
        Assert.Equal(PlaceholderTemplates.BodySlots, mesh.SharedMaterials.Select(m => m.Name));
        var neck = body.Transform.FindDeep("Neck");
        Assert.NotNull(neck);
        Assert.Equal("HeadTop", neck.GetChild(0).GetChild(0).Name);
    }

    [Fact]
    public void Pick_ups_name_their_currency_on_a_child_and_sets_hold_one_model_per_key()
    {
        using var f = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.02f });
        PlaceholderAssets.Register(f.Engine);
        Assert.Equal("GoldbarItem", f.Engine.Templates.Get("loot/GoldbarParent")!.Transform.GetChild(0).Name);
        Assert.Equal("BlackItem", f.Engine.Templates.Get("loot/BlackGoldParent")!.Transform.GetChild(0).Name);
        var ammo = f.Engine.Templates.Get("loot/AmmoParent")!;
        Assert.Equal(AllStaticMemberVariable.WeaponKeys.Take(16), ammo.Transform.Children.Select(c => c.Name));
        Assert.All(ammo.Transform.Children, c => Assert.False(c.GameObject.ActiveSelf));
        Assert.Equal(20, f.Engine.Templates.Get("players/___WEAPONS___")!.Transform.ChildCount);
    }

    [Fact]
    public void Every_catalogue_link_leads_to_an_asset()
    {
        using var f = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.02f });
        PlaceholderAssets.Register(f.Engine);
        var resources = f.Engine.Resources;
        var outfits = CatalogueText.readUniforms(resources.TryLoad<TextAsset>("json/json_customization")!.Text)!;
        foreach (var piece in outfits.jsonUniformList!)
        {
            Assert.NotNull(resources.TryLoad<Texture2D>(piece.texturePreviewLink));
            if (piece.type is "HAT" or "GLASSES" or "ACCESSORY_NECK") Assert.NotNull(resources.TryLoad<GameObject>(piece.textureLink));
            else if (piece.type == "PANTY") Assert.NotNull(resources.TryLoad<Texture2D>("texturesPanties/Type1/" + piece.textureLink));
            else Assert.NotNull(resources.TryLoad<Texture2D>(piece.textureLink));
        }
        foreach (var pet in CatalogueText.readPets(resources.TryLoad<TextAsset>("json/json_pets")!.Text)!.jsonPetList!)
            Assert.NotNull(resources.TryLoad<GameObject>("pets/" + pet.key));
    }

    [Theory]
    [InlineData("uniformsTextures/Type1/customizeable_f02_schoolwear_000_m_Color_black_ribbon_red", 0.08f, 0.85f)]
    [InlineData("texturesHair/customizeable_hair_color_blue", 0.2f, 0.2f)]
    public void Generated_textures_take_their_colours_from_the_path(string path, float topRed, float bandRed)
    {
        using var f = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.02f });
        var texture = GeneratedTextures.ForPath(path);
        Assert.Equal(path, texture.Name);
        Assert.Equal(topRed, texture.GetPixel(0, 0).R, 2);
        Assert.Equal(bandRed, texture.GetPixel(32, 32).R, 2);
    }
}
