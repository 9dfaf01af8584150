/*
 * Checks how school characters get their outfit model, their class timetable and the text on their
 * name plate. Tests that need the whole scene build a School, which sets up a host, the resource
 * container and the heroine, and then ask it for a character, which comes back once its outfit
 * swap has had time to run. A named character gets its outfit by name, while a generic student
 * takes the model the heroine wears at that moment. The plate tests read the finished texts back
 * by child position.
 */
using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Game.Progression;
using Endurra.Game.Story;
using Endurra.Platform.Animation;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Tests.Story.Characters;

[Collection(GlobalState.Collection)]
public class DressingTests
{
    private sealed class School : IDisposable
    {
        public readonly GameTestHost Game = new(GameTestHost.Defaults with { FrameDelta = 0.05f });
        public readonly DarkMagicAvatar Heroine;

        /// <summary>
        /// The container and the heroine exist and have run one frame before a character is made,
        /// because a generic student takes its model from the heroine.
        /// </summary>
        public School()
        {
            GameScenes.RegisterAll(Game.Engine);
            new GameObject(ResourceContainer.ObjectName).AddComponent<ResourceContainer>();
            var player = new GameObject(StoryObjects.Player) { Tag = "Player" };
            Heroine = player.AddComponent<DarkMagicAvatar>();
            Game.Step();
        }

        public AI Character(string name, string class1 = "CLASS-3-1")
        {
            var npc = SchoolCharacters.Build(name);
            // Held inactive while scouterInformation is set, so that class, temperature and period
            // are in place when the character is activated and fills its plate.
            npc.SetActive(false);
            var ai = npc.GetComponent<AI>()!;
            ai.scouterInformation = new AI.ScouterInformation { class1 = class1, bodyTemp = "36.6", period = "No" };
            npc.SetActive(true);
            // Six frames of 0.05 s, twice the longest outfit wait listed in this class (0.15 s),
            // so the swap is over when the caller gets the character.
            Game.StepSeconds(0.3f);
            return ai;
        }

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// Ruvo Daredede has no outfit of its own, so the blazer row shows the model taken from the
    /// heroine, who has not changed clothes in this test.
    /// </summary>
    [Theory]
    [InlineData("Vadiri Zudirur", "SAILOR_SUMMER_HOLD_UP_STOCKING")]
    [InlineData("Durad Veva", "SWIMSUIT_BLUE")]
    [InlineData("Unknown Girl", "SWIMSUIT_BLUE")]
    [InlineData("Vuro Dez", "GYM_OUTFIT")]
    [InlineData("Vira Zovod", "GYM_OUTFIT")]
    [InlineData("Zeze Zizad", "GYM_OUTFIT")]
    [InlineData("Reru Vuvavo", "GYM_OUTFIT")]
    [InlineData("Zoza Vor", "GYM_OUTFIT")]
    [InlineData("Zod Duvade", "GYM_OUTFIT")]
    [InlineData("Zarez Dizuv", "GYM_OUTFIT")]
    [InlineData("Vod Zivor", "TEACHER_3")]
    [InlineData("Vovo Ravuzuv", "TEACHER_3")]
    [InlineData("Deza Zad", "TEACHER_3")]
    [InlineData("Diru Zizo", "TEACHER_4")]
    [InlineData("Dazuroz Zoru", "TEACHER_1")]
    [InlineData("Rozeruv Rir", "TEACHER_2")]
    [InlineData("Ruvo Daredede", "BLAZER_SUMMER_DEFAULT")]
    public void Each_character_wears_its_outfit_as_its_last_child(string name, string uniform)
    {
        using var school = new School();
        var ai = school.Character(name);
        Assert.NotNull(ai.newUniform);
        Assert.Same(ai.newUniform!.Transform, ai.Transform.GetChild(ai.Transform.ChildCount - 1));
        // Only the start is compared, because the name of an instantiated model ends in "(Clone)".
        Assert.StartsWith(uniform, ai.newUniform.Name);
        Assert.True(ai.newUniform.ActiveSelf);
    }

    [Theory]
    [InlineData("Vadiri Zudirur", "SAILOR_SUMMER_HOLD_UP_STOCKING", 0.05f)]
    [InlineData("Unknown Girl", "SWIMSUIT_BLUE", 0.15f)]
    [InlineData("Zarez Dizuv", "GYM_OUTFIT", 0.15f)]
    [InlineData("Deza Zad", "TEACHER_3", 0.05f)]
    [InlineData("Rozeruv Rir", "TEACHER_2", 0.05f)]
    public void Named_characters_wait_their_own_time_before_the_swap(string name, string uniform, float wait) =>
        Assert.Equal<(string, float)?>((uniform, wait), AI.OutfitOf(name));

    /// <summary>
    /// "deza zad" gives null although "Deza Zad" has a teacher's outfit, so the lookup is
    /// case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("Ruvo Daredede")]
    [InlineData("deza zad")]
    [InlineData(AI.StaticVantelle)]
    public void Everyone_else_has_no_outfit_of_their_own(string name) => Assert.Null(AI.OutfitOf(name));

    /// <summary>
    /// BLAZER_SUMMER_REGULAR_STOCKING resembles the other keys but has no model of its own here, so
    /// it takes the same fallback as an empty key.
    /// </summary>
    [Theory]
    [InlineData("TEACHER_2", "TEACHER_2")]
    [InlineData("PAJAMAS", "PAJAMAS")]
    [InlineData("BLAZER_SUMMER_REGULAR_STOCKING", "BLAZER_SUMMER_DEFAULT")]
    [InlineData("", "BLAZER_SUMMER_DEFAULT")]
    public void Unknown_uniform_keys_fall_back_to_the_summer_blazer(string key, string uniform)
    {
        using var school = new School();
        var model = school.Character("Ruvo Daredede").getCorrectUniformFromPlayer(key);
        Assert.Equal(uniform + "(Clone)", model!.Name);
    }

    [Fact]
    public void The_swap_hands_the_animator_to_the_new_model_after_the_wait()
    {
        // At 0.02 s a frame, two frames make 0.04 s, short of the 0.05 s wait, and four make 0.08
        // s. The animator starts disabled, so finding it enabled shows that the routine got past
        // its wait.
        using var game = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.02f });
        var npc = new GameObject("Vizazu Duz");
        var animator = npc.AddComponent<Animator>();
        animator.Enabled = false;
        var ai = npc.AddComponent<AI>();
        // The model is made by hand and hung under the character, so that the swap routine can be
        // run on its own without a School.
        ai.newUniform = new GameObject("TEACHER_3(Clone)");
        ai.newUniform.Transform.SetParent(npc.Transform, false);
        ai.StartRoutine(ai.WaitAndSwapAvatar(0.05f));
        game.Step(2);
        Assert.False(animator.Enabled);
        game.Step(2);
        Assert.True(animator.Enabled);
        Assert.True(ai.newUniform.ActiveSelf);
    }

    [Fact]
    public void A_generic_student_keeps_the_model_the_heroine_wore_when_it_was_made()
    {
        using var school = new School();
        // Only this change comes before the student is made. The later change to the leotard must
        // not reach a student who is already dressed.
        school.Heroine.instentiateVantelle("PAJAMAS");
        school.Game.StepSeconds(0.2f);
        var ai = school.Character("Ruvo Daredede");
        school.Heroine.instentiateVantelle("LEOTARD");
        school.Game.StepSeconds(0.2f);
        Assert.StartsWith("PAJAMAS", ai.newUniform!.Name);
    }

    /// <summary>
    /// Hours run from 1 to 4; hours 0 and 5 give an empty string, and so do an unlisted class and
    /// one written in lower case. A dash is a different answer: the class is known and "-" is its
    /// entry for that hour.
    /// </summary>
    [Theory]
    [InlineData("CLASS-3-1", "Mathematics", "Calligraphy", "Programming", "Design")]
    [InlineData("CLASS-3-2", "Chemistry", "Politics", "War Tactics", "-")]
    [InlineData("CLASS-2-1", "English 2", "Physics", "Economics", "-")]
    [InlineData("CLASS-2-2", "Tax & Law", "Japanese", "-", "Priv. Couching")]
    [InlineData("CLASS-1-1", "", "", "", "")]
    [InlineData("class-3-1", "", "", "", "")]
    public void The_timetable_gives_each_class_its_four_hours_and_nothing_else(string class1, string h1, string h2, string h3, string h4)
    {
        using var school = new School();
        var ai = school.Character("Ruvo Daredede");
        Assert.Equal([h1, h2, h3, h4], Enumerable.Range(1, 4).Select(h => ai.getCurrentClassInformation(class1, h)));
        Assert.Equal("", ai.getCurrentClassInformation(class1, 0));
        Assert.Equal("", ai.getCurrentClassInformation(class1, 5));
    }

    /// <summary>
    /// Reads by position: the plate is the character's third child, its own text is the title, and
    /// its first three children hold timetable, temperature and period. Reordering those children
    /// in the template would break this helper.
    /// </summary>
    private static string[] Plate(AI ai)
    {
        var plate = ai.Transform.GetChild(2);
        return [plate.GetComponent<TextMesh>()!.Text, .. Enumerable.Range(0, 3).Select(i => plate.GetChild(i).GetComponent<TextMesh>()!.Text)];
    }

    /// <summary>
    /// Current and next are hours 1 and 2 of the class here, so CLASS-2-2 gives Tax &amp; Law, then
    /// Japanese. An unknown class keeps the labels with nothing after them, while the last two
    /// characters get "No Data" or blanks although their class is in the timetable.
    /// </summary>
    [Theory]
    [InlineData("Ruvo Daredede", "CLASS-2-2", "Ruvo Daredede", "Class\n\u2023 Class Current: Tax & Law\n\u2023 Class Next:Japanese\n", "\u2023 Body Temp.: 36.6°C", "\u2023 Period: No")]
    [InlineData("Ruvo Daredede", "Nowhere", "Ruvo Daredede", "Class\n\u2023 Class Current: \n\u2023 Class Next:\n", "\u2023 Body Temp.: 36.6°C", "\u2023 Period: No")]
    [InlineData("Unknown Girl", "CLASS-2-2", "Unknown Girl", "No Data", "No Data", "No Data")]
    [InlineData("Vadiri Zudirur", "CLASS-3-1", "", "", "", "")]
    public void The_name_plate_shows_name_timetable_temperature_and_period(string name, string class1, string title, string line0, string line1, string line2)
    {
        using var school = new School();
        var ai = school.Character(name, class1);
        Assert.Equal([title, line0, line1, line2], Plate(ai));
    }

    [Fact]
    public void A_plate_without_its_lines_is_filled_as_far_as_it_goes()
    {
        using var school = new School();
        var ai = school.Character("Ruvo Daredede");
        var plate = ai.Transform.GetChild(2);
        // Removes the period line, the last of the three. The step lets the destruction take
        // effect before the plate is filled again.
        EngineObject.Destroy(plate.GetChild(2).GameObject);
        school.Game.Step();
        ai.fillNamePlace();
        Assert.Equal("\u2023 Body Temp.: 36.6°C", plate.GetChild(1).GetComponent<TextMesh>()!.Text);
        // An AI on an otherwise empty object has no plate to fill, and the call must return
        // without throwing.
        new GameObject("Bare").AddComponent<AI>().fillNamePlace();
    }

    [Fact]
    public void Vantelle_black_keeps_her_model_shows_no_plate_and_sits_on_her_own_chair()
    {
        using var school = new School();
        new GameObject(StoryObjects.SittingColliderLogicName).AddComponent<SittingColliderLogic>();
        // The chair stands about 0.28 from the character's place at the origin, and it exists
        // before she is activated.
        var chair = SchoolProps.Chair(new System.Numerics.Vector3(0.2f, 0f, 0.2f), System.Numerics.Quaternion.Identity);
        // Single throws unless exactly one role of the cast has this name.
        var role = SchoolCharactersCast.All.Single(r => r.Name == AI.StaticVantelle);
        var npc = SchoolCharactersScenePart.Create(role, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        npc.SetActive(true);
        school.Game.StepSeconds(0.3f);
        var ai = npc.GetComponent<AI>()!;
        Assert.Null(ai.newUniform);
        Assert.Equal("VantelleBlackModel", npc.Transform.GetChild(npc.Transform.ChildCount - 1).Name);
        Assert.Equal(["", "", "", ""], Plate(ai));
        Assert.True(npc.GetComponent<Game.Player.ThirdPersonCharacter>()!.m_SitPose1);
        Assert.Equal(("chair", StoryObjects.ChairTag), (chair.Name, chair.Tag));
    }
}
