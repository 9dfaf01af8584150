/*
 * Tests the extended shop panel, which puts textures from a companion app's folder on the worn
 * body model and unlocks models for loyalty points. Each test builds a Bed that joins the story
 * shops to a storage with a known device id, a pop-up template and usually a plain model with four
 * materials. Texture tests place a file, set the caption with Choose, apply it, and then read the
 * materials, the save, the sounds and the warnings. Such a file decrypts to two Base64 images,
 * clean then bloody, parted by the character U+2020. Unlock tests replace the web client and step
 * the host until the reply has been handled.
 */
using System.Net;
using Endurra.Game.Frontend;
using Endurra.Game.Progression;
using Endurra.Game.Tests.Frontend;
using Endurra.Platform.Conversation;
using Endurra.Platform.Device;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;
using Endurra.Platform.Web;
using Endurra.TestKit;
using Xunit;

namespace Endurra.Game.Tests.Progression.StoryShops;

/// <summary>
/// Beds overwrite statics such as SaveStorage.Current and the companion path, and some tests
/// replace ServerCall.Client. The shared collection keeps these tests from overlapping with others
/// that use the same statics.
/// </summary>
[Collection(GlobalState.Collection)]
public class CompanionTextureTests
{
    /// <summary>
    /// Forty characters, longer than the 32 that form the key, so that the cut can be tested. The
    /// fixture companion-pair.txt decrypts only under the key taken from this id, so changing the
    /// id means making that fixture again.
    /// </summary>
    private const string FixtureDevice = "0123456789abcdef0123456789abcdef01234567";

    /// <summary>
    /// Fixtures are read from beside the test assembly, so a new one has to be copied to the output
    /// folder by the build.
    /// </summary>
    private static string Fixture(string name) => Path.Combine(AppContext.BaseDirectory, "Progression", "StoryShops", "Fixtures", name);

    private sealed class Bed : IDisposable
    {
        public Bed(string deviceId = FixtureDevice, bool realModel = false)
        {
            Shops = new StoryShopBed();
            Storage = new CompanionStorage(Shops.Host.DataFolderPath, deviceId);
            Endurra.Game.Save.SaveStorage.Current = Storage;
            // The storage is made current before this static path is worked out again, because the
            // panel must look in the folder under this bed's own root and not in one left by an
            // earlier test.
            CatalogExtended.MY_OMG_PATH_FOR_VESTRIO = CatalogExtended.giveMeExtendedPathMagic();
            Directory.CreateDirectory(Storage.CompanionFolder);
            Popup = new GameObject(MyNotifications.ObjectName).AddComponent<MyNotifications>();
            // A small pop-up: its box (first child) holds the header third and the message fourth.
            var template = new GameObject("PopUpSmall");
            var box = new GameObject("Box");
            box.Transform.SetParent(template.Transform, false);
            for (int i = 0; i < 4; i++) new GameObject("Line" + i).AddComponent<Text>().Transform.SetParent(box.Transform, false);
            template.SetActive(false);
            Popup.instentiateInfoMessage = template;
            // A worn model whose first child's first child carries four slot materials.
            var switcher = Shops.Heroine.GetComponent<DarkMagicAvatar>()!;
            // With realModel set there is no test mesh and Renderer stays null. Such tests have to
            // reach the materials through the switcher's newUniform instead.
            Renderer = null!;
            if (realModel) return;
            var model = new GameObject("TestModel");
            var first = new GameObject("Armature");
            first.Transform.SetParent(model.Transform, false);
            var mesh = new GameObject("Body");
            mesh.Transform.SetParent(first.Transform, false);
            Renderer = mesh.AddComponent<SkinnedMeshRenderer>();
            Renderer.SetMaterials([new Material("A"), new Material("B"), new Material("C"), new Material("D")]);
            switcher.newUniform = model;
        }

        public StoryShopBed Shops { get; }
        public CompanionStorage Storage { get; }
        public MyNotifications Popup { get; }
        public SkinnedMeshRenderer Renderer { get; }
        public CatalogExtended Panel => Shops.Parts.Extended;
        public FakeShopSave Save => Shops.Save;
        public DarkMagicAvatar Switcher => Shops.Heroine.GetComponent<DarkMagicAvatar>()!;

        /// <summary>
        /// Writes the text as it stands, without encrypting it, and replaces a file of the same
        /// name.
        /// </summary>
        public void Add(string name, string text) => File.WriteAllText(Path.Combine(Storage.CompanionFolder, name), text);

        /// <summary>
        /// File.Copy throws if the name is already taken or if a subfolder in it does not exist, so
        /// create the subfolder first.
        /// </summary>
        public void AddFixture(string fixture, string name) => File.Copy(Fixture(fixture), Path.Combine(Storage.CompanionFolder, name));

        /// <summary>
        /// Writes the caption straight into the label and skips the option list. This lets a test
        /// choose names that the chooser would not offer, such as "../outside.txt".
        /// </summary>
        public void Choose(string caption)
        {
            Panel.dropDownFieldForTextures!.Transform.GetChild(0).GetComponent<Text>()!.Value = caption;
        }

        /// <summary>
        /// Reading the sounds also advances the game by one step, so that a sound asked for by the
        /// last press is included. Take care when a test depends on exact timing.
        /// </summary>
        public IEnumerable<string> Sounds()
        {
            Shops.Host.Step();
            return Shops.Sounds;
        }

        public void Dispose() => Shops.Dispose();
    }

    /// <summary>
    /// The last two parts of the path are dropped and the companion's own two added: /a/b/c/d
    /// becomes /a/b plus the suffix, while /a/b leaves only the root in front of it.
    /// </summary>
    [Theory]
    [InlineData("/storage/emulated/0/Android/data/app/files", "/storage/emulated/0/Android/data/vantelle.overkeep.vestrio/files")]
    [InlineData("/a/b/c/d", "/a/b/vantelle.overkeep.vestrio/files")]
    [InlineData("/a/b", "/vantelle.overkeep.vestrio/files")]
    public void The_companion_folder_is_two_folders_up_from_the_data_folder(string data, string folder) =>
        Assert.Equal(folder, CatalogExtended.CompanionFolderOf(data));

    [Fact]
    public void The_chooser_offers_the_regular_files_of_the_folder_after_its_prompt()
    {
        using var bed = new Bed();
        // Written out of order, so that the sorted list shows the chooser does its own ordering.
        bed.Add("b.txt", "x");
        bed.Add("a.txt", "x");
        bed.Add("c", "x");
        Directory.CreateDirectory(Path.Combine(bed.Storage.CompanionFolder, "folder"));
        // The link leads to a valid fixture, so its absence from the list can only come from its
        // being a link.
        File.CreateSymbolicLink(Path.Combine(bed.Storage.CompanionFolder, "link.txt"), Fixture("companion-pair.txt"));
        bed.Panel.uiButtonDynamic("OPEN_VESTRIO");
        var chooser = bed.Panel.Chooser!;
        Assert.Equal(["choose texture", "a.txt", "b.txt", "c"], chooser.Options.Select(o => o.Text));
        Assert.Equal("choose texture", bed.Panel.Caption());
        Assert.True(bed.Panel.extendedCustomizationShop!.ActiveSelf);
        Assert.False(bed.Shops.Hud.ActiveSelf);
        Assert.Empty(bed.Shops.Alerts);

        // The caption is still the prompt, so applying plays the fail sound and leaves the flag
        // null. A refused file, by contrast, plays nothing.
        bed.Panel.uiButtonDynamic("APPLY_TEXTURE");
        Assert.Contains("generated/audioFail", bed.Sounds());
        Assert.Null(bed.Save.CustomUniformTexture);
    }

    [Fact]
    public void Without_the_companion_app_the_chooser_stays_empty_and_an_alert_says_so()
    {
        using var bed = new Bed();
        // Not even the prompt is offered when the folder is missing. The unlock flags are still
        // applied, as the leotard button shows.
        Directory.Delete(bed.Storage.CompanionFolder);
        bed.Save.Unlocked.Add("LEOTARD");
        bed.Panel.showShopSet();
        Assert.Empty(bed.Panel.Chooser!.Options);
        Assert.Single(bed.Shops.Alerts, a => a.Text == CatalogExtended.NotFoundAlert && a.Seconds == 5f);
        Assert.True(bed.Panel.vantelles.SWIM_LEOTARD!.GetComponent<Button>()!.Interactable);
    }

    /// <summary>
    /// The same file is used in each row and only the recorded uniform changes, so the uniform
    /// alone decides which of the four material slots is dressed.
    /// </summary>
    [Theory]
    [InlineData("SAILOR_SUMMER_TIGHTS", 0)]
    [InlineData("SAILOR_SUMMER_HOLD_UP_STOCKING", 1)]
    [InlineData("BLAZER_WINTER_DEFAULT", 3)]
    [InlineData("GYM_OUTFIT", 2)]
    public void A_file_made_for_this_device_dresses_the_slot_of_the_worn_model(string uniform, int slot)
    {
        using var bed = new Bed();
        bed.AddFixture("companion-pair.txt", "school.txt");
        // The slot is chosen by the uniform in the save, not by the model in the scene, which is
        // the same test mesh for each row.
        bed.Save.Uniform = uniform;
        bed.Panel.doUpdateDropdown();
        bed.Choose("school.txt");
        bed.Panel.uiButtonDynamic("APPLY_TEXTURE");

        var loaded = bed.Switcher.myTextureLoaded;
        Assert.NotNull(loaded.textureDefault);
        Assert.NotNull(loaded.textureBloody);
        Assert.Equal((10, 14), (loaded.textureDefault.Width, loaded.textureDefault.Height));
        Assert.Equal((10, 14), (loaded.textureBloody.Width, loaded.textureBloody.Height));
        // The clean image is bluish, the bloody one dark red.
        Assert.True(loaded.textureDefault.GetPixel(5, 7).B > loaded.textureDefault.GetPixel(5, 7).R);
        Assert.True(loaded.textureBloody.GetPixel(0, 13).R > loaded.textureBloody.GetPixel(0, 13).B);
        var materials = bed.Renderer.Materials;
        // Compares every slot, so a texture that lands on the right material and on another one as
        // well also fails.
        for (int i = 0; i < materials.Count; i++) Assert.Equal(i == slot, materials[i].MainTexture == loaded.textureDefault);
        Assert.True(bed.Save.CustomUniformTexture);
        Assert.Equal("school.txt", bed.Save.CustomUniformPath);
        Assert.Contains("generated/audioSuccess1", bed.Sounds());
    }

    [Theory]
    [InlineData("SAILOR_SUMMER_TIGHTS")]
    [InlineData("BLAZER_WINTER_DEFAULT")]
    [InlineData("SAILOR_SUMMER_HOLD_UP_STOCKING")]
    public void On_the_body_models_themselves_the_clean_image_dresses_the_costume(string uniform)
    {
        using var bed = new Bed(realModel: true);
        bed.Switcher.instentiateVantelle(uniform);
        // The model is given five steps to be put in place before newUniform is read.
        bed.Shops.Host.Step(5);
        bed.AddFixture("companion-pair.txt", "school.txt");
        bed.Save.Uniform = uniform;
        bed.Choose("school.txt");
        bed.Panel.applyTexture();
        var slots = Endurra.Game.Content.MannequinMesh.RendererOf(bed.Switcher.newUniform!)!.Materials;
        // Here the slot is found by its material's name, not its number, since the slot order
        // differs between models. The part of the name before U+2020 must be COSTUME, and exactly
        // one material may carry the clean image.
        var dressed = Assert.Single(slots, m => m.MainTexture == bed.Switcher.myTextureLoaded.textureDefault);
        Assert.Equal("COSTUME", dressed.Name.Split('\u2020')[0]);
    }

    [Fact]
    public void With_a_uniform_colour_recorded_the_flag_and_path_are_kept_but_no_texture_changes()
    {
        // The bed's save starts with UNIFORM_SUMMER_BLAZER_YELLOW_RED, which is not a body model.
        // The choice is therefore recorded, but no image is loaded and no material changes.
        using var bed = new Bed();
        bed.AddFixture("companion-pair.txt", "school.txt");
        bed.Choose("school.txt");
        bed.Panel.applyTexture();
        Assert.True(bed.Save.CustomUniformTexture);
        Assert.Equal("school.txt", bed.Save.CustomUniformPath);
        Assert.Null(bed.Switcher.myTextureLoaded.textureDefault);
        Assert.All(bed.Renderer.Materials, m => Assert.Null(m.MainTexture));
    }

    /// <summary>
    /// Only the names are handed to xUnit, and the test looks the action up by name. As a computed
    /// property it is evaluated on use, after the Refusals field below it has been filled.
    /// </summary>
    public static TheoryData<string> RefusedFiles => [.. Refusals.Keys];

    /// <summary>
    /// Each action leaves pick.txt in a state that must be refused; a new entry becomes a new test
    /// case by itself. The limits are passed narrowly: 2049 pixels against 2048, and 16,777,220
    /// characters against 16,777,216. The extra four keep the length a multiple of four, so it
    /// remains a valid Base64 length. The damaged image is cut to 30 bytes before encoding, so its
    /// Base64 is sound and only the picture is broken.
    /// </summary>
    private static readonly Dictionary<string, Action<Bed>> Refusals = new()
    {
        { "made on another device", b => b.AddFixture("companion-other-device.txt", "pick.txt") },
        { "not Base64", b => b.Add("pick.txt", "this is not base64 at all!") },
        { "empty", b => b.Add("pick.txt", "") },
        { "no separator", b => b.Add("pick.txt", Crypt(b, "aGVsbG8=")) },
        { "second image damaged", b => b.Add("pick.txt", Crypt(b, Png(4, 4) + "\u2020" + Convert.ToBase64String(Png(4, 4, raw: true)[..30]))) },
        { "a GIF", b => b.Add("pick.txt", Crypt(b, Png(4, 4) + "\u2020" + Convert.ToBase64String("GIF89a\x01\x00\x01\x00"u8.ToArray()))) },
        { "wider than 2048", b => b.Add("pick.txt", Crypt(b, Png(2049, 1) + "\u2020" + Png(4, 4))) },
        { "over 16 MiB", b => b.Add("pick.txt", new string('A', 16 * 1024 * 1024 + 4)) },
        { "a link", b => File.CreateSymbolicLink(Path.Combine(b.Storage.CompanionFolder, "pick.txt"), Fixture("companion-pair.txt")) },
        { "a folder", b => Directory.CreateDirectory(Path.Combine(b.Storage.CompanionFolder, "pick.txt")) },
        { "missing", _ => { } },
    };

    /// <summary>
    /// Encrypts under this device's key, so that these cases get past decryption and are refused
    /// for their content. The key comes from the current storage, so a bed must exist first.
    /// </summary>
    private static string Crypt(Bed bed, string plain) => Platform.Crypto.AesText.Encrypt(plain, CatalogExtended.DeviceKey());

    private static string Png(int width, int height) => Convert.ToBase64String(Png(width, height, raw: true));

    /// <summary>
    /// The third parameter sets this overload apart from the one that returns Base64. The fill is
    /// bluish and the same all over.
    /// </summary>
    private static byte[] Png(int width, int height, bool raw)
    {
        var texture = new Texture2D(width, height);
        texture.Fill(new Color(0.2f, 0.3f, 0.9f));
        return PngEncoder.Encode(texture);
    }

    [Theory]
    [MemberData(nameof(RefusedFiles))]
    public void A_refused_file_changes_nothing_plays_nothing_and_logs_one_line(string why)
    {
        using var bed = new Bed();
        // A body model is recorded so that the refusal must come from the file. With the starting
        // uniform no texture would change even for a good file.
        bed.Save.Uniform = "SAILOR_WINTER_DEFAULT";
        Refusals[why](bed);
        bed.Choose("pick.txt");
        // Building the bed may already have logged warnings, so only those added from here on are
        // counted.
        int before = bed.Shops.Host.Logs.Warnings.Count();
        bed.Panel.applyTexture();
        Assert.Null(bed.Save.CustomUniformTexture);
        Assert.Equal("NONE", bed.Save.CustomUniformPath);
        Assert.Null(bed.Switcher.myTextureLoaded.textureDefault);
        Assert.Null(bed.Switcher.myTextureLoaded.textureBloody);
        Assert.All(bed.Renderer.Materials, m => Assert.Null(m.MainTexture));
        Assert.Empty(bed.Sounds());
        var lines = bed.Shops.Host.Logs.Warnings.Skip(before).ToList();
        Assert.True(lines.Count == 1, why + ": " + string.Join(" / ", lines));
        // The one warning may explain the refusal but must not reveal the device key.
        Assert.DoesNotContain(CatalogExtended.DeviceKey(), lines[0]);
    }

    /// <summary>
    /// For the first two captions a readable, valid file really is at the place named, so only a
    /// check of the name itself can refuse them.
    /// </summary>
    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("sub/pick.txt")]
    [InlineData("..")]
    [InlineData("/etc/hostname")]
    public void A_caption_that_is_no_plain_file_name_is_refused(string caption)
    {
        using var bed = new Bed();
        bed.Save.Uniform = "SAILOR_WINTER_DEFAULT";
        // Valid files wait where each of those names would lead.
        File.Copy(Fixture("companion-pair.txt"), Path.Combine(bed.Storage.CompanionFolder, "..", "outside.txt"));
        Directory.CreateDirectory(Path.Combine(bed.Storage.CompanionFolder, "sub"));
        bed.AddFixture("companion-pair.txt", Path.Combine("sub", "pick.txt"));
        bed.Choose(caption);
        bed.Panel.applyTexture();
        Assert.Null(bed.Save.CustomUniformTexture);
        Assert.Null(bed.Switcher.myTextureLoaded.textureDefault);
        Assert.Empty(bed.Sounds());
    }

    [Fact]
    public void Unloading_drops_the_textures_keeps_the_flag_set_and_tells_the_player()
    {
        using var bed = new Bed();
        bed.AddFixture("companion-pair.txt", "school.txt");
        bed.Save.Uniform = "LEOTARD";
        bed.Choose("school.txt");
        bed.Panel.applyTexture();
        // Kept to show that unloading forgets the loaded pair but leaves the image on the material
        // until something else replaces it. The flag likewise stays true while the path returns to
        // NONE.
        var worn = bed.Renderer.Materials[0].MainTexture;
        bed.Panel.uiButtonDynamic("UNLOAD_TEXTURE");
        Assert.Equal("NONE", bed.Save.CustomUniformPath);
        Assert.True(bed.Save.CustomUniformTexture);
        Assert.Null(bed.Switcher.myTextureLoaded.textureDefault);
        Assert.Null(bed.Switcher.myTextureLoaded.textureBloody);
        Assert.Same(worn, bed.Renderer.Materials[0].MainTexture);
        var box = bed.Popup.newPopup!.Transform.GetChild(0);
        Assert.Equal([CatalogExtended.UnloadedHeader, CatalogExtended.UnloadedText],
            [box.GetChild(2).GetComponent<Text>()!.Value, box.GetChild(3).GetComponent<Text>()!.Value]);
        // Just over five seconds, by which time the pop-up has been destroyed and the reference
        // reads as false.
        bed.Shops.Host.StepSeconds(5.2f);
        Assert.False(bed.Popup.newPopup);
    }

    [Fact]
    public void The_story_save_reapplies_a_pair_only_when_both_images_decode()
    {
        using var bed = new Bed();
        var plain = CatalogExtended.Decrypt(File.ReadAllText(Fixture("companion-pair.txt")), CatalogExtended.DeviceKey()).Split('\u2020');
        // The first image is good and the second is not an image. The result is false and
        // textureDefault stays null, so both must decode before either one is stored.
        Assert.False(CatalogExtended.updateTextureOfMatchingVantelle("PAJAMAS", plain[0], "AAAA"));
        Assert.Null(bed.Switcher.myTextureLoaded.textureDefault);
        Assert.True(CatalogExtended.updateTextureOfMatchingVantelle("PAJAMAS", plain[0], plain[1]));
        Assert.Same(bed.Switcher.myTextureLoaded.textureDefault, bed.Renderer.Materials[0].MainTexture);
        // Text made for another device fails in decryption with an exception rather than returning
        // garbage, so callers of Decrypt have to be ready for it.
        Assert.Throws<System.Security.Cryptography.CryptographicException>(() =>
            CatalogExtended.Decrypt(File.ReadAllText(Fixture("companion-other-device.txt")), CatalogExtended.DeviceKey()));
    }

    [Fact]
    public void The_device_key_is_the_start_of_the_device_id_so_the_writer_and_reader_agree()
    {
        using var bed = new Bed();
        // The key is the first 32 of the id's 40 characters. Writer and reader must both cut it
        // this way, or a file written for a device could not be read there.
        Assert.Equal(FixtureDevice[..32], CatalogExtended.DeviceKey());
        var clean = Png(3, 5, raw: true);
        var text = CompanionTextureFile.Write(clean, clean, CatalogExtended.DeviceKey());
        // A missing file gives false rather than an exception. The round trip below then returns
        // the 3 by 5 image that was written.
        Assert.True(CompanionTextureFile.TryRead(new PlainFolder(bed.Storage.CompanionFolder, 1 << 20), "none.txt", "x", out _, out _) is false);
        bed.Add("round.txt", text);
        Assert.True(CompanionTextureFile.TryRead(CatalogExtended.CompanionFolder(), "round.txt", CatalogExtended.DeviceKey(), out var pair, out _));
        Assert.Equal((3, 5), (pair!.Bloody.Width, pair.Bloody.Height));
    }

    /// <summary>
    /// The key is compared exactly with the body models. A lower-case name or an item that is not a
    /// body model leaves the starting uniform in the save.
    /// </summary>
    [Theory]
    [InlineData("SAILOR_WINTER_TIGHTS", true)]
    [InlineData("SWIMSUIT_BLUE", true)]
    [InlineData("UNIFORM_CAMOUFLAGE", false)]
    [InlineData("sailor_winter_default", false)]
    public void A_model_button_records_one_of_the_body_models_as_the_uniform(string key, bool recorded)
    {
        using var bed = new Bed();
        bed.Panel.getUniform(key);
        Assert.Equal(recorded ? key : "UNIFORM_SUMMER_BLAZER_YELLOW_RED", bed.Save.Uniform);
    }

    [Fact]
    public void Buttons_follow_the_unlock_flags_and_the_swimsuit_the_quest()
    {
        using var bed = new Bed();
        // The unlock key and the button names differ: BLAZER_WINTER_TIGHTS hides
        // LOYALTY_BLAZER_WINTER_REGULAR_STOCKING and enables BLAZER_WINTER_REGULAR_STOCKING.
        // PAJAMAS, still locked, shows the reverse, and SAILOR_SUMMER_DEFAULT can be pressed
        // without a flag.
        bed.Save.Unlocked.Add("BLAZER_WINTER_TIGHTS");
        var lua = ConversationSystem.Current.Lua;
        lua.SetQuestState(CatalogExtended.SwimsuitQuest, "active");
        bed.Panel.doBambo();
        var v = bed.Panel.vantelles;
        Assert.False(v.LOYALTY_BLAZER_WINTER_REGULAR_STOCKING!.ActiveSelf);
        Assert.True(v.BLAZER_WINTER_REGULAR_STOCKING!.GetComponent<Button>()!.Interactable);
        Assert.True(v.LOYALTY_PAJAMAS!.ActiveSelf);
        Assert.False(v.PAJAMAS!.GetComponent<Button>()!.Interactable);
        Assert.False(v.SWIM_SUIT_BLUE!.GetComponent<Button>()!.Interactable);
        Assert.True(v.SAILOR_SUMMER_DEFAULT!.GetComponent<Button>()!.Interactable);
        // An active quest is not enough; the swimsuit needs the state success. doBambo is run
        // again so that the buttons are worked out from the new state.
        lua.SetQuestState(CatalogExtended.SwimsuitQuest, "success");
        bed.Panel.doBambo();
        Assert.True(v.SWIM_SUIT_BLUE.GetComponent<Button>()!.Interactable);
    }

    [Theory]
    [InlineData("open_vestrio")]
    [InlineData("OPEN_VESTRIO ")]
    [InlineData("")]
    public void Commands_compare_exactly(string option)
    {
        using var bed = new Bed();
        bed.Panel.uiButtonDynamic(option);
        Assert.False(bed.Panel.extendedCustomizationShop!.ActiveSelf);
        Assert.True(bed.Shops.Hud.ActiveSelf);
    }

    /// <summary>Holds each reply until the test lets it go.</summary>
    private sealed class HeldReplies : HttpMessageHandler
    {
        public readonly List<(string Body, TaskCompletionSource<string> Reply)> Calls = [];

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // Continuations run asynchronously so that SetResult, called on the test's thread,
            // does not run the rest of the request inline there.
            var reply = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
            string body = await request.Content!.ReadAsStringAsync(cancellationToken);
            // Requests arrive on other threads, so adding to the list is locked.
            lock (Calls) Calls.Add((body, reply));
            return new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(await reply.Task) };
        }
    }

    [Fact]
    public void An_unlock_reply_unlocks_its_own_request_and_the_buttons_stay_off_while_it_is_out()
    {
        using var bed = new Bed();
        var handler = new HeldReplies();
        ServerCall.Client = new WebServiceClient(new WebSettings(), handler);
        using var waiter = new ReplyWaiter(bed.Shops.Host);
        var v = bed.Panel.vantelles;
        bed.Panel.unlockSPECIAL_CUSTOMIZATION("LEOTARD");
        Assert.True(bed.Panel.UnlockInFlight);
        Assert.False(v.LOYALTY_GYM_OUTFIT!.GetComponent<Button>()!.Interactable);
        Assert.False(v.BLAZER_SUMMER_HOLD_UP_STOCKING!.GetComponent<Button>()!.Interactable);
        // A second request while the first is out is not sent.
        bed.Panel.unlockSPECIAL_CUSTOMIZATION("PAJAMAS");
        // Refreshing the buttons while a request is out must not switch them on again.
        bed.Panel.doBambo();
        Assert.False(v.LOYALTY_GYM_OUTFIT.GetComponent<Button>()!.Interactable);

        // The request body is read on another thread, so the test waits for it to arrive before
        // looking at it.
        SpinUntil(() => handler.Calls.Count == 1);
        var query = System.Web.HttpUtility.ParseQueryString(handler.Calls[0].Body);
        Assert.Equal(["unLOCKSpecialCustomization", "LEOTARD", FixtureDevice], [query["func"] ?? "", query["item"] ?? "", query["user_phone_id"] ?? ""]);
        handler.Calls[0].Reply.SetResult("OK");
        // The reply takes effect only while the host is stepped, so setting the result is not
        // enough by itself.
        waiter.StepUntil(() => !bed.Panel.UnlockInFlight, "the reply");
        Assert.Equal(["updateSpecialCustomiztion LEOTARD"], bed.Save.Calls.Where(c => c.StartsWith("update", StringComparison.Ordinal)));
        Assert.False(v.LOYALTY_LEOTARD!.ActiveSelf);
        Assert.True(v.SWIM_LEOTARD!.GetComponent<Button>()!.Interactable);
        Assert.True(v.LOYALTY_GYM_OUTFIT.GetComponent<Button>()!.Interactable);
        Assert.Contains("generated/audioSuccess1", bed.Sounds());
        // Still one call after the reply, so the PAJAMAS request was dropped and not queued for
        // later.
        Assert.Single(handler.Calls);
    }

    [Theory]
    [InlineData("OK ")]
    [InlineData("ok")]
    [InlineData("Not enough points")]
    [InlineData(null)]
    public void Every_other_reply_and_a_lost_connection_read_as_too_few_points(string? reply)
    {
        using var bed = new Bed();
        // A null row leaves the client as the bed set it, which stands for the lost connection.
        // The other rows show that only the exact text OK unlocks: a trailing space or lower case
        // counts as a refusal.
        if (reply is not null) ServerCall.Client = new WebServiceClient(new WebSettings(), new CapturingHandler(reply));
        using var waiter = new ReplyWaiter(bed.Shops.Host);
        bed.Panel.unlockSPECIAL_CUSTOMIZATION("GYM_OUTFIT");
        waiter.StepUntil(() => !bed.Panel.UnlockInFlight, "the reply");
        Assert.Single(bed.Shops.Alerts, a => a.Text == "Not enough Loyalty Points" && a.Seconds == 5f);
        Assert.Empty(bed.Save.Unlocked);
        Assert.True(bed.Panel.vantelles.BLAZER_SUMMER_REGULAR_STOCKING!.GetComponent<Button>()!.Interactable is false);
        Assert.True(bed.Panel.vantelles.LOYALTY_GYM_OUTFIT!.ActiveSelf);
    }

    [Fact]
    public void On_our_web_service_points_paid_for_one_model_unlock_that_one_and_too_few_points_unlock_nothing()
    {
        using var bed = new Bed();
        var clock = new Tests.WebService.SteppedClock(new DateTimeOffset(2026, 10, 3, 12, 0, 0, TimeSpan.Zero));
        using var service = WebServiceBed.Start(clock);
        service.Register(FixtureDevice, "heroine");
        // Points are earned with one call a day on a clock the test moves itself. Ten days pay for
        // one model but not for a second, as the two unlocks below show.
        for (int day = 0; day < 10; day++)
        {
            service.Call("incrementLoyaltyPoints", ("user_phone_id", FixtureDevice));
            clock.Advance(TimeSpan.FromDays(1));
        }
        service.UseInGame();
        using var waiter = new ReplyWaiter(bed.Shops.Host);
        var v = bed.Panel.vantelles;
        bed.Panel.doBambo();
        Assert.False(v.SWIM_LEOTARD!.GetComponent<Button>()!.Interactable);

        bed.Panel.unlockSPECIAL_CUSTOMIZATION("LEOTARD");
        waiter.StepUntil(() => !bed.Panel.UnlockInFlight, "the unlock reply");
        Assert.Contains("LEOTARD", bed.Save.Unlocked);
        Assert.True(v.SWIM_LEOTARD.GetComponent<Button>()!.Interactable);
        Assert.False(v.LOYALTY_LEOTARD!.ActiveSelf);

        bed.Panel.unlockSPECIAL_CUSTOMIZATION("PAJAMAS");
        waiter.StepUntil(() => !bed.Panel.UnlockInFlight, "the second reply");
        Assert.DoesNotContain("PAJAMAS", bed.Save.Unlocked);
        Assert.Single(bed.Shops.Alerts, a => a.Text == "Not enough Loyalty Points");
        // Asks the service itself, so the test confirms the balance kept there and not just what
        // the panel shows.
        Assert.Equal("heroine\u20200\u202010", service.Call("getUsernameAndLoyaltyPoints", ("user_phone_id", FixtureDevice)));
    }

    /// <summary>
    /// Waits up to twenty seconds without stepping the host, so it suits only work done on other
    /// threads. To wait for something the game does with a reply, use ReplyWaiter.
    /// </summary>
    private static void SpinUntil(Func<bool> condition)
    {
        Assert.True(SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(20)), "no call arrived");
    }
}
