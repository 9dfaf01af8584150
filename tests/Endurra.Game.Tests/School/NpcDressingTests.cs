/*
 * Covers the tables and helpers that dress characters: timetable subjects, outfits by name, the
 * fallback for uniform keys, the name plate's text and the avatar swap. The table tests are plain
 * lookups and need no host. The plate and swap tests create a GameTestHost first, because they
 * build objects, and dispose it at the end. Plated and PlateTexts are a pair: one lays out the
 * children in the order NamePlate expects, the other reads them back.
 */
using Endurra.Game.Story;
using Endurra.Platform.Animation;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Tests.School;

[Collection(GlobalState.Collection)]
public class NpcDressingTests
{
    /// <summary>
    /// A dash is a stored entry and differs from the empty string, which stands for no entry at
    /// all. The lower-case row shows that class names are matched by exact case.
    /// </summary>
    [Theory]
    [InlineData("CLASS-3-1", "Mathematics", "Calligraphy", "Programming", "Design")]
    [InlineData("CLASS-3-2", "Chemistry", "Politics", "War Tactics", "-")]
    [InlineData("CLASS-2-1", "English 2", "Physics", "Economics", "-")]
    [InlineData("CLASS-2-2", "Tax & Law", "Japanese", "-", "Priv. Couching")]
    [InlineData("CLASS-1-1", "", "", "", "")]
    [InlineData("class-3-1", "", "", "", "")]
    public void The_timetable_gives_each_class_its_four_hours(string className, string h1, string h2, string h3, string h4)
    {
        Assert.Equal(new[] { h1, h2, h3, h4 }, Enumerable.Range(1, 4).Select(h => ClassTimetable.Subject(className, h)));
        // Hours count from 1 to 4. The numbers just outside give an empty string instead of an
        // exception, even for a class that is in the table.
        Assert.Equal("", ClassTimetable.Subject(className, 0));
        Assert.Equal("", ClassTimetable.Subject(className, 5));
    }

    [Theory]
    [InlineData("Vadiri Zudirur", "SAILOR_SUMMER_HOLD_UP_STOCKING", 0.05f)]
    [InlineData("Durad Veva", "SWIMSUIT_BLUE", 0.15f)]
    [InlineData("Unknown Girl", "SWIMSUIT_BLUE", 0.15f)]
    [InlineData("Vuro Dez", "GYM_OUTFIT", 0.15f)]
    [InlineData("Zarez Dizuv", "GYM_OUTFIT", 0.15f)]
    [InlineData("Deza Zad", "TEACHER_3", 0.05f)]
    [InlineData("Diru Zizo", "TEACHER_4", 0.05f)]
    [InlineData("Dazuroz Zoru", "TEACHER_1", 0.05f)]
    [InlineData("Rozeruv Rir", "TEACHER_2", 0.05f)]
    public void Named_characters_wear_their_own_outfit(string name, string uniform, float wait) =>
        Assert.Equal(new NpcOutfits.Outfit(uniform, wait), NpcOutfits.For(name));

    /// <summary>
    /// "deza zad" differs from a name in the table only by case and still gets null, so callers
    /// must pass the exact name and be ready for null.
    /// </summary>
    [Theory]
    [InlineData("Vizazu Duz")]
    [InlineData("deza zad")]
    [InlineData(NpcOutfits.StaticVantelle)]
    public void Everyone_else_has_no_outfit_of_their_own(string name) => Assert.Null(NpcOutfits.For(name));

    [Theory]
    [InlineData("TEACHER_2", "TEACHER_2")]
    [InlineData("PAJAMAS", "PAJAMAS")]
    [InlineData("BLAZER_SUMMER_REGULAR_STOCKING", "BLAZER_SUMMER_DEFAULT")]
    [InlineData("", "BLAZER_SUMMER_DEFAULT")]
    public void Unknown_uniform_keys_fall_back_to_the_summer_blazer(string key, string known)
    {
        // Counts distinct keys, so adding or removing a uniform means changing this number too.
        Assert.Equal(21, NpcOutfits.KnownUniforms.Distinct().Count());
        Assert.Equal(known, NpcOutfits.Known(key));
    }

    private static GameObject Plated(string name)
    {
        var npc = new GameObject(name);
        // Two fillers take child places 0 and 1, which puts the plate at place 2. Child order
        // matters here, as the plate is found by its index and not by its name.
        for (int i = 0; i < 2; i++) new GameObject("Aux" + i).Transform.SetParent(npc.Transform, false);
        var plate = new GameObject("NamePlate");
        plate.Transform.SetParent(npc.Transform, false);
        // "scene" marks text that nobody has written yet, so a test can tell a plate left alone
        // from a filled one.
        plate.AddComponent<TextMesh>().Text = "scene";
        for (int i = 0; i < 3; i++)
        {
            var line = new GameObject("Line" + i);
            line.Transform.SetParent(plate.Transform, false);
            line.AddComponent<TextMesh>().Text = "scene";
        }
        return npc;
    }

    private static string[] PlateTexts(GameObject npc)
    {
        var plate = npc.Transform.GetChild(NamePlate.PlateChild);
        return [plate.GetComponent<TextMesh>()!.Text, .. Enumerable.Range(0, 3).Select(i => plate.GetChild(i).GetComponent<TextMesh>()!.Text)];
    }

    /// <summary>
    /// The cases cover every outcome checked for a whole plate. CLASS-2-2 shows its hour 1, Tax
    /// &amp; Law, as current and its hour 2, Japanese, as next. GYM is no class in the timetable,
    /// so both subjects stay blank. Unknown Girl gets "No Data" on each line, and the last two
    /// names keep the text from the scene.
    /// </summary>
    public static TheoryData<string, string, string[]> Plates => new()
    {
        { "Vizazu Duz", "CLASS-2-2", ["Vizazu Duz", "Class\n\u2023 Class Current: Tax & Law\n\u2023 Class Next:Japanese\n", "\u2023 Body Temp.: 36.6°C", "\u2023 Period: No"] },
        { "Rez Ruzaze", "GYM", ["Rez Ruzaze", "Class\n\u2023 Class Current: \n\u2023 Class Next:\n", "\u2023 Body Temp.: 36.6°C", "\u2023 Period: No"] },
        { "Unknown Girl", "CLASS-3-1", ["Unknown Girl", "No Data", "No Data", "No Data"] },
        { "Vadiri Zudirur", "CLASS-3-1", ["scene", "scene", "scene", "scene"] },
        { NpcOutfits.StaticVantelle, "CLASS-3-1", ["scene", "scene", "scene", "scene"] },
    };

    [Theory]
    [MemberData(nameof(Plates))]
    public void The_name_plate_reads_name_class_temperature_and_period(string name, string className, string[] texts)
    {
        using var game = new GameTestHost();
        var npc = Plated(name);
        NamePlate.Fill(npc, new AI.ScouterInformation { class1 = className, bodyTemp = "36.6", period = "No" });
        Assert.Equal(texts, PlateTexts(npc));
    }

    [Fact]
    public void A_plate_without_its_lines_is_filled_as_far_as_it_goes()
    {
        using var game = new GameTestHost();
        var npc = Plated("Vizazu Duz");
        // Removes the last of the three lines. The heading must still be written, so Fill may not
        // give up over one missing child.
        EngineObject.Destroy(npc.Transform.GetChild(2).GetChild(2).GameObject);
        game.Step();
        NamePlate.Fill(npc, new AI.ScouterInformation { class1 = "CLASS-3-1" });
        Assert.Equal("Vizazu Duz", npc.Transform.GetChild(2).GetComponent<TextMesh>()!.Text);
        // No assertion follows: the check is that an object without any children doesn't make Fill
        // throw.
        NamePlate.Fill(new GameObject("Bare"), new AI.ScouterInformation());
    }

    [Fact]
    public void The_swap_gives_the_character_animator_the_new_model_skeleton_after_the_wait()
    {
        using var game = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.02f });
        var npc = new GameObject("Deza Zad");
        var animator = npc.AddComponent<Animator>();
        // Switched off first, so that finding it enabled later can only be the work of the swap.
        animator.Enabled = false;
        var model = new GameObject("TEACHER_3(Clone)");
        var modelAnimator = model.AddComponent<Animator>();
        NpcDressing.PutOn(npc, model);
        // The model is expected as the last child, which leaves the places of earlier children,
        // such as the plate, unchanged.
        Assert.Same(model.Transform, npc.Transform.GetChild(npc.Transform.ChildCount - 1));

        // The AI is added here only to run the coroutine. With a wait of 0.05 s and frames of 0.02
        // s, two steps reach 0.04 s and the animator is still off; four reach 0.08 s and the swap
        // has happened.
        npc.AddComponent<AI>().StartRoutine(NpcDressing.SwapAvatar(npc, model, 0.05f));
        game.Step(2);
        Assert.False(animator.Enabled);
        game.Step(2);
        Assert.True(animator.Enabled);
        Assert.Same(modelAnimator.Avatar, animator.Avatar);
        Assert.True(model.ActiveSelf);
    }

    [Fact]
    public void Without_the_heroine_there_is_no_model_and_no_hair()
    {
        // This world has no player object, from which the three helpers would take their models
        // and hair. They answer null, so callers have to check.
        using var game = new GameTestHost();
        Assert.Null(NpcDressing.UniformFromPlayer("GYM_OUTFIT"));
        Assert.Null(NpcDressing.HeroineModel());
        Assert.Null(NpcDressing.BlackHairTexture());
    }
}
