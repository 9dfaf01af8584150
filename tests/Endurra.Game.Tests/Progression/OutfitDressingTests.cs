/*
 * Dresses heroines from the registered template through PlayerNetworkCustomization and reads the
 * outcome from the scene itself: accessory objects in her hierarchy, main textures by material
 * slot, and the hair tint. Some tests dress from a whole EquippedTovakTransfer record, mostly
 * through Dressed; others call a single step such as doLogicHat or doLogicPanty once the heroine
 * has had five frames. Textures are compared by reference with those the OutfitHost's engine
 * loads, so the host has to stay alive for the whole test. The class sits in the GlobalState
 * collection because static state such as OFFLINE_MODE is written here.
 */
using System.Numerics;
using Endurra.Game.Battlefield;
using Endurra.Game.Content;
using Endurra.Game.Progression;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.TestKit;
using Xunit;

namespace Endurra.Game.Tests.Progression;

[Collection(GlobalState.Collection)]
public class OutfitDressingTests
{
    /// <summary>
    /// Frames run both before and after dressing, so the callers' assertions see her after the
    /// engine has moved on and not in the middle of the call.
    /// </summary>
    private static GameObject Dressed(OutfitHost host, EquippedTovakTransfer record)
    {
        var heroine = host.NewHeroine();
        host.Save.Game.Step(5);
        PlayerNetworkCustomization.switchBodyAndDress(heroine, record);
        host.Save.Game.StepSeconds(0.1f);
        return heroine;
    }

    /// <summary>
    /// Finds accessories by object name, inactive ones included. Glasses also carry the
    /// AccessoryHat name, so a count here covers hats, glasses and collars together.
    /// </summary>
    private static List<GameObject> Pieces(GameObject heroine) =>
        heroine.GetComponentsInChildren<Transform>(true).Select(t => t.GameObject)
            .Where(o => o.Name is PlayerNetworkCustomization.AccessoryHat or PlayerNetworkCustomization.AccessoryCollar).ToList();

    [Fact]
    public void Empty_pieces_place_nothing_and_the_textures_and_hair_colour_are_still_set()
    {
        using var host = new OutfitHost();
        var heroine = Dressed(host, new EquippedTovakTransfer("[...]", "[...]", "[...]", "BLAZER_SUMMER_DEFAULT_YELLOW", "U4_PANTY_PINK",
            "LENSE_RED", 0.1f, 0.2f, 0.3f));

        Assert.Empty(Pieces(heroine));
        Assert.All(OutfitHost.Slot(heroine, "COSTUME"),
            m => Assert.Same(host.TextureAt("uniformsTextures/Type4/customizeable_f02_blazer_200_m_Color_yellow_red"), m.MainTexture));
        Assert.All(OutfitHost.Slot(heroine, "FACE"), m => Assert.Same(host.TextureAt("texturesLense/customizeable_eye_red"), m.MainTexture));
        Assert.Same(host.TextureAt("texturesPanties/Type4/customizeable_uniform_4_panty_pink"), OutfitHost.Slot(heroine, "SKIN").Single().MainTexture);
        // The record holds three colour components and the alpha comes out as 1. The hair keeps
        // its white texture; the chosen colour lives only in the material's Color.
        var hair = OutfitHost.Slot(heroine, "HAIR").Single();
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 1f), hair.Color);
        Assert.Same(host.TextureAt("texturesHair/customizeable_hair_color_white"), hair.MainTexture);
    }

    [Fact]
    public void Pieces_sit_on_the_head_or_neck_at_the_table_scale_and_a_second_dressing_adds_copies()
    {
        using var host = new OutfitHost();
        var record = new EquippedTovakTransfer("HAT_2", "GLASSES_1_NERD", "COLLAR_1_HEART", "BLAZER_SUMMER_DEFAULT_BLUE", "U4_PANTY_WHITE",
            "LENSE_GREEN", 0f, 0.698f, 0.267f);
        var heroine = Dressed(host, record);

        var pieces = Pieces(heroine);
        Assert.Equal(3, pieces.Count);
        var collar = pieces.Single(p => p.Name == PlayerNetworkCustomization.AccessoryCollar);
        Assert.Equal("Neck", collar.Transform.Parent!.Name);
        // Single would throw here, because the glasses share the hat's name and two of the three
        // pieces match. First takes the earlier one in hierarchy order.
        var hat = pieces.First(p => p.Name == PlayerNetworkCustomization.AccessoryHat);
        Assert.Equal(MannequinBones.HeadHolder, hat.Transform.Parent!.Name);
        // World scale is a product along the parent chain, so it is compared to two decimals,
        // while the local position must match exactly.
        Assert.Equal(65f, hat.Transform.LossyScale.X, 2);
        Assert.Equal(new Vector3(-0.0191f, 0.2133f, 0.0511f), hat.Transform.LocalPosition);
        Assert.Equal("Untagged", hat.Tag);

        // Dressing does not clear what is already worn: three pieces from the first call plus
        // three from the second make six.
        PlayerNetworkCustomization.switchBodyAndDress(heroine, record);
        Assert.Equal(6, Pieces(heroine).Count);
    }

    /// <summary>
    /// The hat is listed when either flag is set; with both false it is still asked for, but the
    /// HUD's list stays empty.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 1)]
    [InlineData(false, false, 0)]
    public void A_piece_joins_the_huds_own_accessories_when_it_is_mine_or_the_game_is_offline(bool mine, bool offline, int listed)
    {
        using var host = new OutfitHost();
        var options = new GameObject(Endurra.Game.Player.UIOptions.ObjectName).AddComponent<Endurra.Game.Player.UIOptions>();
        var heroine = host.NewHeroine();
        host.Save.Game.Step(5);
        // The flag is static, so each row sets it explicitly and does not inherit the value an
        // earlier row left behind.
        Endurra.Game.Core.AllStaticMemberVariable.OFFLINE_MODE = offline;

        PlayerNetworkCustomization.doLogicHat(mine, heroine.Transform.FindDeep("Neck")!, heroine, "hats/Hat 1", "HAT_1");

        Assert.Equal(listed, options.myAccessoryAndMore.Count);
    }

    /// <summary>
    /// A missing table entry neither throws nor skips the hat: exactly one object appears, and its
    /// world scale is zero.
    /// </summary>
    [Fact]
    public void A_hat_the_placement_table_lacks_exists_without_size()
    {
        using var host = new OutfitHost();
        var heroine = host.NewHeroine();
        host.Save.Game.Step(5);
        var neck = heroine.Transform.FindDeep("Neck")!;

        PlayerNetworkCustomization.doLogicHat(false, neck, heroine, "hats/Hat 1", "HAT_UNLISTED");

        Assert.Equal(Vector3.Zero, Pieces(heroine).Single().Transform.LossyScale);
    }

    /// <summary>
    /// A null folder means the skin texture must stay as it was. Otherwise the uniform key picks
    /// only the folder, and an unknown key falls back to Type4. SAILOR_SUMMER_DEFAULT, for example,
    /// gives texturesPanties/Type2/customizeable_uniform_4_panty_black, with the file name
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData("SWIMSUIT_BLUE", null)]
    [InlineData("LEOTARD", null)]
    [InlineData("SAILOR_WINTER_TIGHTS_DEFAULT", null)]
    [InlineData("SAILOR_WINTER_HOLD_UP_STOCKING_DEFAULT", "Type1/")]
    [InlineData("SAILOR_SUMMER_DEFAULT", "Type2/")]
    [InlineData("NO_SUCH_UNIFORM", "Type4/")]
    public void The_panty_folder_follows_the_body_model(string uniform, string? folder)
    {
        using var host = new OutfitHost();
        var heroine = host.NewHeroine();
        host.Save.Game.Step(5);
        // The body model is the heroine's last child, the same rule OutfitHost.Slot uses to find
        // her materials.
        var body = heroine.Transform.GetChild(heroine.Transform.ChildCount - 1);
        var before = OutfitHost.Slot(heroine, "SKIN").Single().MainTexture;

        PlayerNetworkCustomization.doLogicPanty(uniform, body, "customizeable_uniform_4_panty_black");

        var expected = folder is null ? before : host.TextureAt("texturesPanties/" + folder + "customizeable_uniform_4_panty_black");
        Assert.Same(expected, OutfitHost.Slot(heroine, "SKIN").Single().MainTexture);
    }

    /// <summary>
    /// Names are cut at the dagger character and a whole part has to equal the slot, with an
    /// "(Instance)" suffix ignored. The first match wins, so row one gives 0 although index 1 also
    /// fits. "COSTUMES" is no match for "COSTUME", and with no match the result is 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Body\u2020COSTUME (Instance)", "COSTUME" }, "COSTUME", 0)]
    [InlineData(new[] { "FACE", "COSTUME" }, "COSTUME", 1)]
    [InlineData(new[] { "FACE", "x\u2020HAIR" }, "HAIR", 1)]
    [InlineData(new[] { "FACE", "COSTUMES" }, "COSTUME", 0)]
    [InlineData(new[] { "FACE (Instance)", "SKIN" }, "SKIN", 1)]
    public void A_material_serves_a_slot_by_a_name_part(string[] names, string slot, int index) =>
        Assert.Equal(index, PlayerNetworkCustomization.gimmeCorrectOrderFor(names.Select(n => new Material(n)).ToArray(), slot));

    [Fact]
    public void A_piece_the_catalogue_lacks_dresses_nothing_in_its_slot_while_the_others_are_dressed()
    {
        using var host = new OutfitHost();
        var heroine = host.NewHeroine();
        host.Save.Game.Step(5);
        // Taken before dressing, because the unknown uniform key must leave exactly these textures
        // in place.
        var costume = OutfitHost.Slot(heroine, "COSTUME").Select(m => m.MainTexture).ToList();

        PlayerNetworkCustomization.switchBodyAndDress(heroine, new EquippedTovakTransfer("HAT_FROM_A_NEWER_GAME", "[...]", "[...]",
            "BLAZER_SUMMER_DEFAULT_BLUE_PLUS", "U4_PANTY_BLACK", "LENSE_BLUE", 1f, 0f, 0f));

        Assert.Empty(Pieces(heroine));
        Assert.Equal(costume, OutfitHost.Slot(heroine, "COSTUME").Select(m => m.MainTexture));
        // Without this, the comparison above would also hold for a costume that had no texture
        // before or after.
        Assert.NotNull(costume[0]);
        Assert.All(OutfitHost.Slot(heroine, "FACE"), m => Assert.Same(host.TextureAt("texturesLense/customizeable_eye_blue"), m.MainTexture));
        Assert.Equal(new Color(1f, 0f, 0f, 1f), OutfitHost.Slot(heroine, "HAIR").Single().Color);
    }
}
