/*
 * Measures where authored attachments end up and which material slot a texture reaches. Most tests
 * build a StoryAppearanceHost, apply keys or set flags, and then compare renderer positions in the
 * head bone's space with a box or with a sphere round the skull. The restraint test dresses a
 * second mannequin instead and compares world distances to its limb bones. Resource lookups go
 * through the static ResourceContainer.Instance that the host sets up, so each test creates its
 * host first and disposes it at the end, and the shared xUnit collection keeps these tests from
 * running beside others that touch the same state.
 */
using System.Numerics;
using Endurra.Game.Content;
using Endurra.Game.Content.StoryAppearance;
using Endurra.Game.Core;
using Endurra.Game.Progression;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.TestKit;
using Xunit;

namespace Endurra.Game.Tests.Progression;

/// <summary>The authored attachments land on the mannequin where they belong, whatever pose their table gives the copy.</summary>
[Collection(GlobalState.Collection)]
public class StoryAttachmentContentTests
{
    /// <summary>
    /// Centre of the sphere that hair must stay inside, in the head bone's space; both hair tests
    /// allow a distance below 0.24 from it.
    /// </summary>
    private static readonly Vector3 Skull = new(0f, 0.12f, 0.01f);

    /// <summary>
    /// The costume's index differs from model to model, for example 0 on SAILOR_WINTER_DEFAULT, 1
    /// on SAILOR_SUMMER_DEFAULT and 3 on BLAZER_WINTER_DEFAULT, so a costume texture written to a
    /// fixed index would paint the wrong part on some of them.
    /// </summary>
    [Theory]
    [InlineData("SAILOR_WINTER_DEFAULT", 0)]
    [InlineData("SAILOR_WINTER_HOLD_UP_STOCKING", 0)]
    [InlineData("SAILOR_WINTER_TIGHTS", 0)]
    [InlineData("SAILOR_SUMMER_DEFAULT", 1)]
    [InlineData("SAILOR_SUMMER_HOLD_UP_STOCKING", 1)]
    [InlineData("SAILOR_SUMMER_TIGHTS", 0)]
    [InlineData("BLAZER_WINTER_DEFAULT", 3)]
    [InlineData("BLAZER_SUMMER_DEFAULT", 3)]
    [InlineData("BLAZER_WINTER_HOLD_UP_STOCKING", 2)]
    [InlineData("BLAZER_WINTER_TIGHTS", 2)]
    [InlineData("BLAZER_SUMMER_HOLD_UP_STOCKING", 2)]
    [InlineData("BLAZER_SUMMER_TIGHTS", 2)]
    [InlineData("SWIMSUIT_BLUE", 2)]
    [InlineData("SWIMSUIT_SAILOR", 2)]
    [InlineData("GYM_OUTFIT", 2)]
    [InlineData("LEOTARD", 0)]
    [InlineData("PAJAMAS", 0)]
    public void Each_body_model_wears_its_uniform_at_its_companion_texture_slot(string key, int slot)
    {
        using var host = new StoryAppearanceHost();
        var model = EngineObject.Instantiate(ResourceContainer.Instance!.magicResource(key)!);

        var mesh = MannequinMesh.RendererOf(model)!;
        // Checked by name first because gimmeCorrectOrderFor also answers 0 when no material
        // matches; without this, the rows expecting 0 could pass on a model with no costume slot.
        Assert.Equal(MannequinSlots.Costume, mesh.Materials[slot].Name);
        Assert.Equal(slot, Avatar.gimmeCorrectOrderFor(mesh.Materials, MannequinSlots.Costume));
        // Parts must hold the very material instance of their slot, so that a texture set on the
        // slot shows on the parts too.
        Assert.All(mesh.Parts, p => Assert.Same(mesh.Materials[mesh.SlotOf(p)], p.SharedMaterial));
    }

    [Fact]
    public void A_companion_texture_and_a_characters_dressing_reach_the_body_models_slots()
    {
        using var host = new StoryAppearanceHost();
        var clean = new Texture2D(1, 1, "companion_clean");
        // No model is put on first, so the slot computed for BLAZER_SUMMER_DEFAULT has to be the
        // costume slot of the model the heroine starts in.
        CatalogExtended.updateTextureArray(BodyModels.CostumeSlot("BLAZER_SUMMER_DEFAULT"), new CompanionTexturePair(clean, new Texture2D(1, 1)));
        Assert.Same(clean, host.Slot("COSTUME").MainTexture);

        // A loose copy that the heroine does not wear, so SetSlot has to work from the mesh object
        // alone.
        var model = EngineObject.Instantiate(ResourceContainer.Instance!.magicResource("GYM_OUTFIT")!);
        var mesh = MannequinMesh.RendererOf(model)!;
        var eyes = new Texture2D(1, 1, "npc_eyes");
        Endurra.Game.Story.AI.SetSlot(mesh.GameObject, "FACE", eyes);
        Assert.Same(eyes, mesh.Materials[Avatar.gimmeCorrectOrderFor(mesh.Materials, "FACE")].MainTexture);
        // This relies on GYM_OUTFIT having its face at slot 0; its costume is at slot 2.
        Assert.All(mesh.Parts.Where(p => mesh.SlotOf(p) == 0), p => Assert.Same(eyes, p.SharedMaterial.MainTexture));
    }

    // Every visible piece of what the key put on, in the head bone's space.
    private static List<Vector3> Pieces(StoryAppearanceHost host, string name) =>
        host.AllNamed(name).SelectMany(g => g.GetComponentsInChildren<MeshRenderer>(true))
            .Select(r => host.Bone("Head").InverseTransformPoint(r.Transform.Position)).ToList();

    [Theory]
    [InlineData("ACCESSORY_5_HAT_1")]
    [InlineData("ACCESSORY_5_HAT_2")]
    [InlineData("ACCESSORY_5_HAT_4")]
    [InlineData("ACCESSORY_5_HAT_7")]
    [InlineData("ACCESSORY_5_HAT_8")]
    [InlineData("ACCESSORY_5_HAT_9")]
    [InlineData("ACCESSORY_5_HAT_10")]
    [InlineData("ACCESSORY_5_HAT_11")]
    [InlineData("ACCESSORY_5_HAT_15")]
    [InlineData("ACCESSORY_5_HAT_16")]
    [InlineData("ACCESSORY_5_HAT_17")]
    [InlineData("ACCESSORY_5_HAT_70")]
    public void Every_hat_sits_on_top_of_the_head(string key)
    {
        using var host = new StoryAppearanceHost();
        host.Apply(key);

        var pieces = Pieces(host, AIPlaceObjects.HatName);
        // Assert.All passes on an empty list, so a hat that was never attached has to be caught
        // here.
        Assert.NotEmpty(pieces);
        // The lower bound of 0.14 lies just above eye height (0.13), so a piece that slipped down
        // over the face fails.
        Assert.All(pieces, p => Assert.True(p.Y is > 0.14f and < 0.45f && MathF.Abs(p.X) < 0.25f && MathF.Abs(p.Z) < 0.25f, $"{key} piece at {p}"));
    }

    [Theory]
    [InlineData("ACCESSORY_3_GLASSES_NERDY", AIPlaceObjects.GlassesName)]
    [InlineData("ACCESSORY_3_GLASSES_NERDY_2", AIPlaceObjects.GlassesName)]
    [InlineData("ACCESSORY_4_GLASSES_SCOUTER_RIGHT", AIPlaceObjects.ScouterRightName)]
    [InlineData("ACCESSORY_4_GLASSES_SCOUTER_LEFT", AIPlaceObjects.ScouterLeftName)]
    public void Glasses_sit_before_the_eyes_with_their_arms_back_to_the_ears(string key, string name)
    {
        using var host = new StoryAppearanceHost();
        host.Apply(key);

        var pieces = Pieces(host, name);
        Assert.All(pieces, p => Assert.True(p.Y is > 0.1f and < 0.17f && MathF.Abs(p.X) < 0.12f && p.Z is > 0.02f and < 0.14f, $"{key} piece at {p}"));
        // A lens in front of an eye (the eyes are at x ±0.045, height 0.13, their front at z 0.115).
        Assert.Contains(pieces, p => MathF.Abs(MathF.Abs(p.X) - 0.045f) < 0.01f && MathF.Abs(p.Y - 0.13f) < 0.01f && p.Z > 0.115f);
    }

    /// <summary>
    /// Each string lists the saved hair and then extensions 1 to 3, with NONE for an extension that
    /// is not worn.
    /// </summary>
    [Theory]
    [InlineData("HAIR_STYLE_1,HAIR_STYLE_6,HAIR_STYLE_7,HAIR_STYLE_8")]
    [InlineData("HAIR_STYLE_2,NONE,NONE,NONE")]
    [InlineData("HAIR_STYLE_3,HAIR_STYLE_4,HAIR_STYLE_5,NONE")]
    public void Hair_and_pony_tails_hang_round_the_skull(string saved)
    {
        using var host = new StoryAppearanceHost();
        var v = saved.Split(',');
        (host.Record!.Hair, host.Record.Extension1, host.Record.Extension2, host.Record.Extension3) = (v[0], v[1], v[2], v[3]);
        // Only the main style is applied; the pony tails come from the record, which therefore has
        // to be filled before this call.
        host.Apply(v[0]);

        var pieces = Pieces(host, AIPlaceObjects.SuperParentName);
        Assert.True(pieces.Count >= 3);
        Assert.All(pieces, p => Assert.True(Vector3.Distance(p, Skull) < 0.24f, $"hair piece at {p}"));
    }

    [Fact]
    public void Every_hair_style_of_the_heroines_table_lands_on_the_head()
    {
        using var host = new StoryAppearanceHost();
        // Flags are set directly, without keys or the record. Styles 1 to 8 and 11 to 14 make the
        // twelve copies counted below.
        for (int n = 1; n <= 8; n++) AttachmentFlags.Set(host.Place, "hairStyle" + n, true);
        foreach (var n in new[] { 11, 12, 13, 14 }) AttachmentFlags.Set(host.Place, "hairStyle" + n, true);

        host.Place.doHair(host.Bone("face"));

        var copies = host.Named(AIPlaceObjects.SuperParentName).Transform.Children;
        Assert.Equal(12, copies.Count);
        foreach (var copy in copies)
            foreach (var r in copy.GameObject.GetComponentsInChildren<MeshRenderer>())
            {
                var p = host.Bone("Head").InverseTransformPoint(r.Transform.Position);
                Assert.True(Vector3.Distance(p, Skull) < 0.24f, $"{copy.Name}/{r.Name} at {p}");
            }
    }

    [Fact]
    public void Restraints_and_knife_holders_land_on_the_limbs_they_bind()
    {
        using var host = new StoryAppearanceHost();
        // A separate mannequin gets its own AIPlaceObjects and must be equipped before any
        // instentiate call; the host still supplies the engine with the registered attachments.
        var durad = Mannequin.Build(new MannequinOptions { Name = "Durad Veva" });
        var place = durad.AddComponent<AIPlaceObjects>();
        StoryAttachments.Equip(place, host.Game.Engine);
        place.instentiateHandcuffs();
        place.instentiateDuctTape();
        place.doHair(durad.Transform.FindDeep("Neck")!);
        place.aiPlaceDeathRopeAroundNeck();
        place.instentiateWeaponHolderKnife1();
        place.instentiateWeaponHolderKnife2();

        Vector3 Bone(string name) => durad.Transform.FindDeep(name)!.Position;
        // Takes the closest renderer among all copies of that name. Min throws on an empty
        // sequence, so a copy that was never made fails the test too.
        float Nearest(string copy, Vector3 to) =>
            place.GetComponentsInChildren<Transform>(true).Where(t => t.Name == copy).SelectMany(t => t.GameObject.GetComponentsInChildren<MeshRenderer>())
                .Min(r => Vector3.Distance(r.Transform.Position, to));
        Assert.True(Nearest("handcuffs(Clone)", Bone("RightHand")) < 0.03f);
        // Both feet use the same copy name, so each check finds whichever tape lies nearest to its
        // foot.
        Assert.True(Nearest(AIPlaceObjects.DuctTapeCopyName, Bone("RightFoot")) < 0.08f);
        Assert.True(Nearest(AIPlaceObjects.DuctTapeCopyName, Bone("LeftFoot")) < 0.08f);
        Assert.True(Nearest("neckCuffsSpecial(Clone)", Bone("Neck") + new Vector3(0f, 0.035f, 0f)) < 0.03f);
        Assert.True(Nearest("deathRope(Clone)", Bone("Neck") + new Vector3(0f, 0.04f, 0f)) < 0.03f);
        // Lerp at 0.5 gives the middle of the bone: knife 1 is expected halfway down the shin,
        // knife 2 on the next line halfway down the thigh.
        Assert.True(Nearest("mirevaWeaponHoldererKnife1(Clone)", Vector3.Lerp(Bone("RightLeg"), Bone("RightFoot"), 0.5f)) < 0.1f);
        Assert.True(Nearest("mirevaWeaponHoldererKnife2(Clone)", Vector3.Lerp(Bone("RightUpLeg"), Bone("RightLeg"), 0.5f)) < 0.1f);
    }
}
