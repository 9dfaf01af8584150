/*
 * Tests how AIPlaceObjects puts hair, accessories, hats, restraints, knife holders and trigger
 * boxes on a character's bones. The heroine comes from StoryAppearanceHost, while Character builds
 * other characters on a mannequin and equips them with story templates. Most tests set flags, call
 * doHair with the bone that brings the wanted piece, and then inspect the names, parents and poses
 * of the copies. The heroine's placements also depend on gate flags, and some choices depend on
 * static state such as the worn uniform, so these must be set before the call.
 */
using System.Numerics;
using Endurra.Game.Content;
using Endurra.Game.Content.StoryAppearance;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Progression;
using Endurra.Game.Story;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.TestKit;
using Xunit;

namespace Endurra.Game.Tests.Progression;

[Collection(GlobalState.Collection)]
public class AIPlaceObjectsTests
{
    private static readonly Color Red = new(1f, 0f, 0f);

    // A story character on the mannequin's bones, with the story attachments.
    private static AIPlaceObjects Character(StoryAppearanceHost host, string name, bool withBody = false)
    {
        // The capsule and animator are requested together by the tests that go on to add a
        // ThirdPersonCharacter.
        var character = Mannequin.Build(new MannequinOptions { Name = name, WithBodyCapsule = withBody, WithAnimator = withBody });
        var place = character.AddComponent<AIPlaceObjects>();
        StoryAttachments.Equip(place, host.Game.Engine);
        place.outfitVantelle = true;
        return place;
    }

    /// <summary>
    /// The bone has to exist. The null-forgiving mark checks nothing at run time, so a misspelt
    /// name fails only later, where the result is used.
    /// </summary>
    private static Transform BoneOf(AIPlaceObjects place, string bone) => place.Transform.FindDeep(bone)!;

    /// <summary>
    /// Inactive objects are included, so hidden cuffs and tape still count, while destroyed ones
    /// are left out.
    /// </summary>
    private static List<GameObject> Named(AIPlaceObjects place, string name) =>
        place.GetComponentsInChildren<Transform>(true).Where(t => t.Name == name && !t.IsDestroyed).Select(t => t.GameObject).ToList();

    /// <summary>
    /// Compares by distance, so the errors of the three axes count together against one tolerance.
    /// </summary>
    private static void Assert3(Vector3 expected, Vector3 actual, float precision = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < precision, $"expected {expected}, got {actual}");

    [Fact]
    public void Scouters_go_on_side_by_side_mirrored_and_glowing_and_nerdy_glasses_take_both_off()
    {
        using var host = new StoryAppearanceHost();
        host.Apply("ACCESSORY_4_GLASSES_SCOUTER_RIGHT", "ACCESSORY_4_GLASSES_SCOUTER_LEFT");

        var right = host.Named(AIPlaceObjects.ScouterRightName);
        var left = host.Named(AIPlaceObjects.ScouterLeftName);
        Assert.Equal(MannequinBones.HeadHolder, left.Transform.Parent!.Name);
        // The negative scale is what mirrors the left scouter.
        Assert3(new Vector3(-0.012f, -0.012f, -0.012f), left.Transform.LocalScale);
        var glow = StoryAttachments.ScouterColour * 3f;
        foreach (var scouter in new[] { left, right })
            Assert.Equal(glow, scouter.Transform.GetChild(0).GetComponent<MeshRenderer>()!.Material.EmissionColor);

        host.Apply("ACCESSORY_3_GLASSES_NERDY");
        // The complete list of tagged accessories is compared, so a scouter left behind would fail
        // the test as surely as missing glasses.
        Assert.Equal([AIPlaceObjects.GlassesName], GameObject.FindGameObjectsWithTag(AIPlaceObjects.PlayersAccessoryTag).Select(g => g.Name));
    }

    [Fact]
    public void A_second_collar_replaces_the_first_and_a_second_hat_the_first()
    {
        using var host = new StoryAppearanceHost();
        host.Apply("ACCESSORY_1_COLLAR_HEART_KAWAII", "ACCESSORY_5_HAT_1");
        // Both collars share one object name, as do both hats. The Stem child and the pose of hat
        // 17 are therefore used to tell that the second piece is the one that stayed.
        host.Apply("ACCESSORY_2_COLLAR_ANKH_GHOTIC", "ACCESSORY_5_HAT_17");

        var collar = Assert.Single(host.AllNamed(AIPlaceObjects.CollarName));
        Assert.Equal("Neck", collar.Transform.Parent!.Name);
        Assert.NotNull(collar.Transform.FindDeep("Stem"));
        var hat = Assert.Single(host.AllNamed(AIPlaceObjects.HatName));
        Assert3(AttachmentTables.HatPose("ACCESSORY_5_HAT_17")!.Value.Position, hat.Transform.LocalPosition);
    }

    [Fact]
    public void Resetting_anything_takes_off_the_heroines_accessories_but_not_a_characters()
    {
        using var host = new StoryAppearanceHost();
        var vizazu = Character(host, "Vizazu Duz");
        vizazu.accessoriesUsing.placeAccessory_3_Glasses = true;
        // For a story character, accessories are placed when doHair gets the neck bone. Its
        // glasses have a name of their own and stay untagged, unlike the heroine's, and must
        // survive her reset.
        vizazu.doHair(BoneOf(vizazu, "Neck"));
        host.Apply("ACCESSORY_3_GLASSES_NERDY_2", "ACCESSORY_1_COLLAR_HEART_KAWAII");

        host.Place.resetAccessory(AIPlaceObjects.Anything);
        // A frame passes so that the removals have gone through before anything is counted.
        host.Game.Step();

        Assert.Empty(host.AllNamed(AIPlaceObjects.GlassesName));
        Assert.Empty(host.AllNamed(AIPlaceObjects.CollarName));
        var glasses = Assert.Single(Named(vizazu, "AI_ACCESSORY_GLASSES"));
        Assert.Equal("Untagged", glasses.Tag);
    }

    [Fact]
    public void A_pony_tail_comes_with_each_hair_style_placed_and_without_one_nothing_hangs()
    {
        using var host = new StoryAppearanceHost();
        var durad = Character(host, "Durad Veva");
        durad.hairStyle1 = durad.hairStyle_PonyTailLeft = true;
        durad.doHair(BoneOf(durad, "face"));
        Assert.Single(Named(durad, "HairStyle_1(Clone)"));
        Assert.Single(Named(durad, "PONY_TAIL_LEFT_BIG"));

        // Style 1 is still set, so this call places two styles with a tail each. Together with the
        // tail of the first call, which is not removed, that makes three.
        durad.hairStyle2 = true;
        durad.doHair(BoneOf(durad, "face"));
        Assert.Equal(3, Named(durad, "PONY_TAIL_LEFT_BIG").Count);

        var girl = Character(host, "Unknown Girl");
        // With a tail flag but no hair style, the holder is still created under the head and
        // simply stays empty.
        girl.hairStyle_PonyTailLeft = true;
        girl.doHair(BoneOf(girl, "face"));
        var holder = Assert.Single(Named(girl, AIPlaceObjects.SuperParentName));
        Assert.Equal(0, holder.Transform.ChildCount);
        Assert.Equal("Head", holder.Transform.Parent!.Name);
    }

    // A hair template whose children are numbered 0 to n-1, each with a renderer.
    private static GameObject NumberedHair(int children)
    {
        var root = new GameObject("Numbered");
        for (int i = 0; i < children; i++)
        {
            var child = GameObject.CreatePrimitive(PrimitiveType.Sphere);
            // The name keeps each child's first index, so the survivors reveal which ones were
            // removed even after their positions have shifted.
            child.Name = "Child" + i;
            child.Transform.SetParent(root.Transform, false);
        }
        return root;
    }

    /// <summary>
    /// T removes children 3 and 4 and colours 0 to 2, L removes 3, and R and P remove 4; an index
    /// past the end is skipped. In the LP row with five children both 3 and 4 must go. If removing
    /// 3 moved the rest down before the next lookup, index 4 would be past the end and that child
    /// would survive.
    /// </summary>
    [Theory]
    // Flags: T no twin tail, L only the left tail, R only the right tail, P no pony tail of style 13.
    [InlineData("T", 4, "3", "0,1,2")]
    [InlineData("T", 6, "3,4", "0,1,2")]
    [InlineData("L", 3, "", "")]
    [InlineData("L", 4, "3", "")]
    [InlineData("R", 4, "", "")]
    [InlineData("R", 5, "4", "")]
    [InlineData("P", 5, "4", "")]
    [InlineData("LP", 5, "3,4", "")]
    [InlineData("TLR", 6, "3,4", "0,1,2")]
    public void Trimming_counts_the_children_as_they_were_made(string flags, int children, string destroyed, string coloured)
    {
        using var host = new StoryAppearanceHost();
        var place = Character(host, "Vizazu Duz");
        place.hairStyle2_NoTwinTail = flags.Contains('T');
        place.hairStyle2_OnlyLeftTail = flags.Contains('L');
        place.hairStyle2_OnlyRightTail = flags.Contains('R');
        place.destroyPonlyTailOfHairStyle13 = flags.Contains('P');
        place.colorCustom = Red;

        var copy = place.doRoutineForHair(NumberedHair(children), place.Transform, Vector3.One, Vector3.Zero, Vector3.Zero)!;
        // The removed children are gone from the copy only once a frame has passed, so the
        // survivors are read after it.
        host.Game.Step();

        // Cuts the Child prefix off to leave the index; the indices missing from this list are the
        // destroyed ones.
        var left = copy.Transform.Children.Select(c => c.Name["Child".Length..]).ToArray();
        var gone = Enumerable.Range(0, children).Select(i => i.ToString()).Except(left);
        Assert.Equal(destroyed, string.Join(",", gone));
        var red = copy.Transform.Children.Where(c => c.GetComponent<MeshRenderer>()!.SharedMaterial.Color == Red).Select(c => c.Name["Child".Length..]);
        Assert.Equal(coloured, string.Join(",", red));
    }

    [Fact]
    public void The_heroines_hair_waits_for_its_gate_and_a_characters_does_not()
    {
        using var host = new StoryAppearanceHost();
        // The heroine's gate is open at first and is closed by the placement itself, so the second
        // call adds nothing. A story character ignores the gate and gets a second holder.
        host.Place.hairStyle1 = true;
        host.Place.doHair(host.Bone("face"));
        host.Place.doHair(host.Bone("face"));
        Assert.Single(host.AllNamed(AIPlaceObjects.SuperParentName));
        Assert.False(host.Place.addNewHairStyle);

        var vizazu = Character(host, "Vizazu Duz");
        vizazu.hairStyle1 = true;
        vizazu.doHair(BoneOf(vizazu, "face"));
        vizazu.doHair(BoneOf(vizazu, "face"));
        Assert.Equal(2, Named(vizazu, AIPlaceObjects.SuperParentName).Count);
    }

    [Theory]
    [InlineData("Durad Veva", true)]
    [InlineData("Unknown Girl", true)]
    [InlineData("Vizazu Duz", false)]
    public void Only_the_named_characters_get_the_special_neck_cuffs(string name, bool cuffed)
    {
        using var host = new StoryAppearanceHost();
        var place = Character(host, name);
        // Taken before placement, because for the named characters the field is then replaced by
        // the placed copy, which the checks below rely on.
        var template = place.aiNeckCuffsSpecial;

        place.doHair(BoneOf(place, "Neck"));

        var cuffs = Named(place, "neckCuffsSpecial(Clone)");
        Assert.Equal(cuffed ? 1 : 0, cuffs.Count);
        if (!cuffed) return;
        Assert.Same(cuffs[0], place.aiNeckCuffsSpecial);
        Assert.NotSame(template, place.aiNeckCuffsSpecial);
        Assert.Equal("Spine2", cuffs[0].Transform.Parent!.Name);
    }

    /// <summary>
    /// Read together, the rows chain the priority: 16 beats 70, 70 beats 1, 1 beats 4, and then
    /// come 15, 11, 9, 2, 8, 10 and 7. Hat 17 is only set against 1. The order in which a row lists
    /// its flags has no effect, since they are all set before the hat is placed.
    /// </summary>
    [Theory]
    // Hat flags set; the hat placed (0: an empty, unscaled holder; -1: none).
    [InlineData("17,1", 17)]
    [InlineData("70,16", 16)]
    [InlineData("1,70", 70)]
    [InlineData("2,4,1", 1)]
    [InlineData("15,4", 4)]
    [InlineData("11,15", 15)]
    [InlineData("9,11", 11)]
    [InlineData("2,9", 9)]
    [InlineData("8,2", 2)]
    [InlineData("10,8", 8)]
    [InlineData("7,10", 10)]
    [InlineData("7", 7)]
    [InlineData("3,7", 7)]
    [InlineData("3,5,6,12,13,14", 0)]
    [InlineData("", -1)]
    public void A_characters_hat_is_the_first_set_flag_in_the_hat_order(string flags, int hat)
    {
        using var host = new StoryAppearanceHost();
        var place = Character(host, "Vizazu Duz");
        // The flags are found by field name, so renaming a placeAccessory_5_hat_ field makes its
        // row fail with a null reference. Dropping empty entries lets the last row set no flag at
        // all.
        foreach (var n in flags.Split(',', StringSplitOptions.RemoveEmptyEntries))
            typeof(AIPlaceObjects.AccessoriesUsing).GetField("placeAccessory_5_hat_" + n)!.SetValue(place.accessoriesUsing, true);
        // Undoes the setting made by Character, so the hats are tested with it off.
        place.outfitVantelle = false;

        place.doHair(BoneOf(place, "Neck"));

        var hats = Named(place, PlayerNetworkCustomization.AccessoryHat);
        if (hat < 0)
        {
            Assert.Empty(hats);
            return;
        }
        var placed = Assert.Single(hats);
        Assert.Equal(MannequinBones.HeadHolder, placed.Transform.Parent!.Name);
        Assert.Equal("Untagged", placed.Tag);
        // Flags 3, 5, 6, 12, 13 and 14 have no hat to show, yet they still produce the holder,
        // with zero scale and no children. That differs from setting no flag, where not even the
        // holder appears.
        if (hat == 0)
        {
            Assert.Equal((Vector3.Zero, Vector3.Zero, 0), (placed.Transform.LocalPosition, placed.Transform.LocalScale, placed.Transform.ChildCount));
            return;
        }
        var pose = AttachmentTables.HatPose("ACCESSORY_5_HAT_" + hat)!.Value;
        Assert3(pose.Position, placed.Transform.LocalPosition);
        Assert3(pose.Scale, placed.Transform.LocalScale, 1e-3f);
    }

    /// <summary>
    /// After the model name, each row gives the position and scale of the first knife holder, then
    /// the position and scale of the second.
    /// </summary>
    [Theory]
    [InlineData("PAJAMAS", -0.118f, -0.516f, -0.114f, 1.75f, 1f, 1.75f, 0.004f, -0.928f, 0.113f, 1.45f, 1.05f, 1.45f)]
    [InlineData("SWIMSUIT_SAILOR", -0.09f, -0.516f, 0.0048f, 1.15f, 1f, 1.2f, -0.084f, -0.928f, 0.005f, 1.15f, 1.05f, 1.19f)]
    [InlineData("SWIMSUIT_BLUE", -0.092f, -0.516f, 0.003f, 1.15f, 1f, 1.15f, -0.081f, -0.925f, 0.002f, 1.1f, 1.05f, 1.21f)]
    [InlineData("GYM_OUTFIT", -0.096f, -0.516f, 0.0129f, 1.2f, 1f, 1.2f, -0.084f, -0.925f, 0.007f, 1.12f, 1.05f, 1.21f)]
    [InlineData("LEOTARD", -0.086f, -0.517f, 0.009f, 1.1f, 1f, 1.15f, -0.081f, -0.925f, 0.0047f, 1.1f, 1.05f, 1.21f)]
    [InlineData("BLAZER_SUMMER_DEFAULT", -0.079f, -0.5165f, -0.002f, 1f, 1f, 1f, -0.082f, -0.925f, 0.004f, 1.05f, 1.05f, 1.05f)]
    public void Knife_holders_go_on_the_right_leg_bones_with_the_worn_models_values(string model, float p1x, float p1y, float p1z, float s1x,
        float s1y, float s1z, float p2x, float p2y, float p2z, float s2x, float s2y, float s2z)
    {
        using var host = new StoryAppearanceHost();
        var place = host.Place;
        // No holder has been placed yet, so this call must do no harm and must not be remembered:
        // the first holder is still expected to be active at the end.
        place.setWeaonHoldererActive("KNIFE_1", false);
        // The worn model is static state that selects the pose, so it is set before the holders
        // are created.
        AllStaticMemberVariable.PLAYERS_UNIFORM_TYPE = model;

        place.instentiateWeaponHolderKnife1();
        place.instentiateWeaponHolderKnife2();

        var knife1 = place.mirevaWeaponHoldererKnife1_instentiated!;
        var knife2 = place.mirevaWeaponHoldererKnife2_instentiated!;
        Assert.Equal(("RightLeg", "RightUpLeg"), (knife1.Transform.Parent!.Name, knife2.Transform.Parent!.Name));
        Assert3(new Vector3(p1x, p1y, p1z), knife1.Transform.LocalPosition);
        Assert3(new Vector3(s1x, s1y, s1z), knife1.Transform.LocalScale);
        Assert3(new Vector3(p2x, p2y, p2z), knife2.Transform.LocalPosition);
        Assert3(new Vector3(s2x, s2y, s2z), knife2.Transform.LocalScale);
        // The source object is expected at 1.05 on each axis for every model, although the scale
        // of the placed copy differs from row to row.
        Assert3(new Vector3(1.05f, 1.05f, 1.05f), place.mirevaWeaponHoldererKnife2!.Transform.LocalScale);
        var (pose1, pose2) = AttachmentTables.KnifeHolders(model);
        // A quaternion and its negative describe the same rotation, so a dot product near 1 or
        // near -1 counts as a match.
        Assert.True(Quaternion.Dot(MathUtil.Euler(pose1.Rotation), knife1.Transform.LocalRotation) is > 0.9999f or < -0.9999f);
        Assert.True(Quaternion.Dot(MathUtil.Euler(pose2.Rotation), knife2.Transform.LocalRotation) is > 0.9999f or < -0.9999f);

        // Only the second holder may react to its key. KNIFE_3 matches neither of the two and must
        // change nothing.
        place.setWeaonHoldererActive("KNIFE_2", false);
        place.setWeaonHoldererActive("KNIFE_3", false);
        Assert.Equal((true, false), (knife1.ActiveSelf, knife2.ActiveSelf));
    }

    [Fact]
    public void A_copy_keeps_its_world_size_under_a_scaled_parent_and_takes_the_given_local_pose()
    {
        using var host = new StoryAppearanceHost();
        var parent = new GameObject("Parent");
        // An uneven parent scale makes the compensation visible on each axis: a wanted size of 1,
        // 2, 3 divided by 2, 4, 0.5 gives the local scale 0.5, 0.5, 6 checked below.
        parent.Transform.LocalScale = new Vector3(2f, 4f, 0.5f);
        parent.Transform.EulerAngles = new Vector3(0f, 30f, 0f);
        var template = GameObject.CreatePrimitive(PrimitiveType.Cube);
        template.Name = "Piece";

        var copy = AIPlaceObjects.Place(template, parent.Transform, new Vector3(1f, 2f, 3f), new Vector3(0.1f, 0.2f, 0.3f), new Vector3(10f, 20f, 30f))!;
        // The requested scale ends up on the template as well, so a template used again carries
        // the size of its last placement.
        Assert.Equal(new Vector3(1f, 2f, 3f), template.Transform.LocalScale);
        var named = AIPlaceObjects.Place(template, parent.Transform, Vector3.One, Vector3.Zero, null, "NAMED")!;

        Assert.Equal("Piece(Clone)", copy.Name);
        Assert3(new Vector3(0.5f, 0.5f, 6f), copy.Transform.LocalScale);
        Assert3(new Vector3(0.1f, 0.2f, 0.3f), copy.Transform.LocalPosition);
        Assert.True(Quaternion.Dot(MathUtil.Euler(10f, 20f, 30f), copy.Transform.LocalRotation) > 0.9999f);
        // Without a rotation the copy keeps its own world orientation.
        Assert.Equal("NAMED", named.Name);
        // The parent is turned by 30 degrees about Y, so an unrotated world orientation shows that
        // the copy did not take on the parent's turn.
        Assert.True(Quaternion.Dot(Quaternion.Identity, named.Transform.Rotation) > 0.9999f);
        Assert.Null(AIPlaceObjects.Place(null, parent.Transform, Vector3.One, Vector3.Zero, Vector3.Zero));
    }

    [Fact]
    public void Extras_take_their_names_scales_and_colouring()
    {
        using var host = new StoryAppearanceHost();
        var place = Character(host, "Vizazu Duz");
        place.hairStyle1 = true;
        // Raises the flag of every entry in the extras table, so a new entry there also needs its
        // name in the list below, at the right place.
        foreach (var extra in HairExtras.Table) AttachmentFlags.Set(place, extra.FlagName, true);
        place.colorCustom = Red;

        place.doHair(BoneOf(place, "face"));

        var holder = Assert.Single(Named(place, AIPlaceObjects.SuperParentName)).Transform;
        string[] names =
        [
            "HairStyle_1(Clone)", "HairWingLeft(Clone)", "HairWingRight(Clone)", "PONY_TAIL_BACK_BIG", "PONY_TAIL_LEFT_BIG", "PONY_TAIL_RIGHT_BIG",
            "PONY_TAIL_MIDDLE_LEFT", "PONY_TAIL_MIDDLE_RIGHT", "PONY_TAIL_MIDDLE_LEFT_BIG", "PONY_TAIL_MIDDLE_RIGHT_BIG", "PONY_TAIL_LEFT_SMALL",
            "PONY_TAIL_RIGHT_SMALL", "PonyTailRight(Clone)",
        ];
        // The order is compared too: the hair style comes first and the extras follow in a fixed
        // sequence.
        Assert.Equal(names, holder.Children.Select(c => c.Name));
        // Right-hand pieces mirror the left ones through a negative Z scale.
        Assert3(new Vector3(1f, 1f, -0.9999999f), holder.Find("PONY_TAIL_RIGHT_BIG")!.LocalScale);
        Assert3(new Vector3(0.5f, 0.5f, -0.5f), holder.Find("PONY_TAIL_MIDDLE_RIGHT")!.LocalScale);
        Assert3(new Vector3(0.5f, 0.5f, 0.5f), holder.Find("PONY_TAIL_MIDDLE_LEFT")!.LocalScale);
        Assert3(new Vector3(4f, 4f, 4f), holder.Find("HairWingRight(Clone)")!.LocalScale);
        Assert3(new Vector3(0.2f, 0.2f, 0.2f), holder.Find("PonyTailRight(Clone)")!.LocalScale);

        // All is also true for an object without children, so a true result means something only
        // when the piece has some.
        bool RedChildren(string name) => holder.Find(name)!.Children.All(c => c.GetComponent<MeshRenderer>()!.Material.Color == Red);
        Assert.True(RedChildren("PONY_TAIL_LEFT_BIG"));
        Assert.False(RedChildren("PONY_TAIL_LEFT_SMALL"));
        Assert.False(RedChildren("HairWingLeft(Clone)"));
        // The hair itself is coloured only when asked.
        Assert.False(RedChildren("HairStyle_1(Clone)"));
    }

    [Fact]
    public void Restraints_and_trigger_boxes_go_on_their_bones_parents_and_only_the_named_calls_keep_the_cuffs()
    {
        using var host = new StoryAppearanceHost();
        var place = Character(host, "Vizazu Duz");
        var cuffsTemplate = place.aiHandcuffs;
        // Each piece hangs on the parent of the bone that was passed in: the right hand gives
        // cuffs on the forearm, each foot gives tape on its lower leg, and Spine2 gives both
        // trigger boxes on Spine1.
        foreach (var bone in new[] { "RightHand", "RightFoot", "LeftFoot", "Spine2" }) place.doHair(BoneOf(place, bone));

        // Placement through doHair leaves the template in the field, whereas instentiateHandcuffs
        // below stores its copy there. hideHandcuffs can then be checked through that same field.
        Assert.Same(cuffsTemplate, place.aiHandcuffs);
        Assert.Equal("RightForeArm", Assert.Single(Named(place, "handcuffs(Clone)")).Transform.Parent!.Name);
        Assert.Equal(["RightLeg", "LeftLeg"], Named(place, AIPlaceObjects.DuctTapeCopyName).Select(t => t.Transform.Parent!.Name));
        Assert.Equal("MyPrefabColliderDrag(Clone)", place.aiColliderDrag!.Name);
        Assert.Equal(("Spine1", "Spine1"), (place.aiColliderStealth!.Transform.Parent!.Name, place.aiColliderDrag.Transform.Parent!.Name));
        Assert.False(place.aiColliderDrag.GetComponent<Endurra.Platform.Physics.BoxCollider>()!.Enabled);
        // The world scale is compared, so the result does not depend on the scale of the bones
        // above the box.
        Assert3(AttachmentTables.ColliderDrag.Scale, place.aiColliderDrag.Transform.LossyScale);

        place.instentiateHandcuffs();
        place.instentiateDuctTape();
        place.aiPlaceDeathRopeAroundNeck();
        Assert.NotSame(cuffsTemplate, place.aiHandcuffs);
        // The named calls add to what doHair placed: one pair of cuffs becomes two, and two strips
        // of tape become four.
        Assert.Equal(2, Named(place, "handcuffs(Clone)").Count);
        Assert.Equal(4, Named(place, AIPlaceObjects.DuctTapeCopyName).Count);
        Assert.Equal("Neck", Assert.Single(Named(place, "deathRope(Clone)")).Transform.Parent!.Name);

        place.hideHandcuffs();
        place.hideDuctTape();
        Assert.False(place.aiHandcuffs!.ActiveSelf);
        // Hiding the tape covers all four strips, including the two that doHair placed.
        Assert.All(Named(place, AIPlaceObjects.DuctTapeCopyName), t => Assert.False(t.ActiveSelf));
    }

    /// <summary>
    /// Only the character that is not tied up hides its cuffs. The tied one keeps them visible, and
    /// so does the one named Player, although it is free as well.
    /// </summary>
    [Theory]
    [InlineData("Vizazu Duz", false, true)]
    [InlineData("Vizazu Duz", true, false)]
    [InlineData("Player", false, false)]
    public void A_free_character_hides_its_cuffs_after_each_placement(string name, bool tied, bool hidden)
    {
        using var host = new StoryAppearanceHost();
        var place = Character(host, name, withBody: true);
        var body = place.GameObject.AddComponent<ThirdPersonCharacter>();
        place.GameObject.AddComponent<AI>();
        body.m_TiedUp = tied;

        place.doHair(BoneOf(place, "RightHand"));

        // The lookup includes inactive objects, so hidden cuffs are still found, and Single also
        // fails if the cuffs were placed twice.
        Assert.Equal(hidden, !Assert.Single(Named(place, "handcuffs(Clone)")).ActiveSelf);
    }

    [Fact]
    public void A_fitted_character_placed_on_its_bones_wears_its_hair_glasses_cuffs_and_trigger_boxes()
    {
        using var host = new StoryAppearanceHost();
        var character = Mannequin.Build(new MannequinOptions { Name = "Durad Veva" });
        // Goes through Fit and PlaceOnBones in place of the Character helper and single doHair
        // calls, so one pass over the bones has to bring every piece, each exactly once apart from
        // the two strips of tape.
        var place = StoryAttachments.Fit(character);
        place.hairStyle3 = place.accessoriesUsing.placeAccessory_3_Glasses_2 = true;

        StoryAttachments.PlaceOnBones(place);

        foreach (var name in new[] { "HairStyle_3(Clone)", "ACCESSORY_GLASSES", "neckCuffsSpecial(Clone)", "handcuffs(Clone)",
                     "MyPrefabColliderStealth(Clone)", "MyPrefabColliderDrag(Clone)" })
            Assert.Single(Named(place, name));
        Assert.Equal(2, Named(place, AIPlaceObjects.DuctTapeCopyName).Count);
    }

    [Fact]
    public void Hiding_the_neck_cuffs_also_hides_the_handcuffs_and_ends_the_bad_handcuffing()
    {
        using var host = new StoryAppearanceHost();
        var place = Character(host, "Durad Veva", withBody: true);
        var body = place.GameObject.AddComponent<ThirdPersonCharacter>();
        var npc = place.GameObject.AddComponent<AI>();
        // The neck brings the neck cuffs and the right hand the handcuffs, so both must be placed
        // before hiding one can be seen to hide the other.
        place.doHair(BoneOf(place, "Neck"));
        place.doHair(BoneOf(place, "RightHand"));
        body.handcuffVantelleBaldy(true);

        place.hideNeckCuffs();

        Assert.False(place.aiNeckCuffsSpecial!.ActiveSelf);
        // The AI component has its own reference to the handcuffs, which must be set and must
        // point to an object that is now hidden.
        Assert.False(npc.aisHandcuffs!.ActiveSelf);
        Assert.False(body.m_badlyHandcuffed);
    }

    /// <summary>
    /// The old hair goes only when the gate is open and the intro is the scene being loaded. If
    /// either condition is missing, the one holder stays.
    /// </summary>
    [Theory]
    [InlineData(true, "MirevaTovakIntro", 0)]
    [InlineData(false, "MirevaTovakIntro", 1)]
    [InlineData(true, "MirevaTovakHighSchool", 1)]
    public void Resetting_clears_the_placement_flags_and_in_the_intro_with_the_gate_open_takes_the_old_hair_off(bool gate, string target,
        int holdersLeft)
    {
        using var host = new StoryAppearanceHost();
        var place = host.Place;
        place.hairStyle1 = true;
        place.doHair(host.Bone("face"));
        // Every hair flag is raised first, so those still set after the reset are exactly the ones
        // it leaves alone.
        foreach (var flag in AttachmentFlags.Hair) AttachmentFlags.Set(place, flag, true);
        place.customColor = place.destroyPonlyTailOfHairStyle13 = true;
        // Set after doHair, because placing the heroine's hair closes the gate and would overwrite
        // an earlier value.
        place.addNewHairStyle = gate;
        LoadingScene.LoadingSceneName = target;

        place.resetVariables();
        host.Game.Step();

        string[] kept =
        [
            "hairStyle_PonyTailLeftSmall", "hairStyle_PonyTailRightSmall", "hairStyle_PonyTailFrontSmall", "hairStyle_PlaceHairWingLeft",
            "hairStyle_PlaceHairWingRight",
        ];
        // These five flags survive the reset, compared in the order of AttachmentFlags.Hair. The
        // custom colour and the style 13 flag survive as well.
        Assert.Equal(kept, AttachmentFlags.Hair.Where(f => AttachmentFlags.Get(place, f)));
        Assert.True(place.destroyPonlyTailOfHairStyle13 && place.customColor);
        Assert.Equal(holdersLeft, host.AllNamed(AIPlaceObjects.SuperParentName).Count);
    }

    [Fact]
    public void The_heroines_accessories_wait_for_their_gate_need_the_neck_and_a_known_key()
    {
        using var host = new StoryAppearanceHost();
        var place = host.Place;
        place.addNewAccessoryStyle = false;
        place.doAccessory(host.Bone("Neck"), "ACCESSORY_5_HAT_1");
        // The gate is opened again so that the next three calls fail for their own reasons: a bone
        // other than the neck, a hat number without an entry, and a key in lower case, since keys
        // are case-sensitive.
        place.addNewAccessoryStyle = true;
        place.doAccessory(host.Bone("Head"), "ACCESSORY_5_HAT_1");
        place.doAccessory(host.Bone("Neck"), "ACCESSORY_5_HAT_3");
        place.doAccessory(host.Bone("Neck"), "accessory_5_hat_1");

        // One check covers all four calls, so a failure does not tell which of them placed
        // something.
        Assert.Empty(GameObject.FindGameObjectsWithTag(AIPlaceObjects.PlayersAccessoryTag));
    }
}
