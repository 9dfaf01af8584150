/*
 * Checks the static helpers that format numbers, hash text, classify the screen and the active
 * scene, and look for a sibling edition's save. The formatting and hash tests call the helpers
 * directly. The others build a GameTestHost first, since their answers depend on the screen size,
 * the loaded scene or the data folder. Disposing the host lifts the data folder override and
 * resets the global state for the next test.
 */
using static Endurra.Game.Core.AllStaticMemberVariable;

namespace Endurra.Game.Tests.Core;

/// <summary>
/// xUnit runs the tests of one collection one after another, which these need because they read and
/// change process-wide statics.
/// </summary>
[Collection(GlobalState.Collection)]
public class FormatAndPlatformTests
{
    [Fact]
    public void Numbers_are_grouped_without_decimals()
    {
        Assert.Equal("1,234,567", getPrettyFormatNumber(1234567));
        Assert.Equal("9,000,000,000", getPrettyFormatNumber(9_000_000_000L));
        Assert.Equal("-1,000", getPrettyFormatNumberDMG(-1000));
        Assert.Equal("999", getPrettyFormatNumberDMG(999L));
    }

    /// <summary>
    /// A digest is 16 bytes as two hex digits each plus 15 dashes, hence 47 characters. Null or
    /// empty text gives an empty string, not the digest of no bytes.
    /// </summary>
    [Fact]
    public void Digests_are_upper_case_md5_pairs_of_the_decimal_text()
    {
        Assert.Equal("10-17-BF-D4-67-39-55-FF-EE-46-41-AD-3D-48-1B-1C", GetMD5Hash(50000L));
        Assert.Equal("1A-63-EE-EB-3C-53-42-7C-C9-22-05-FF-61-74-7B-FF", GetMD5Hash(-300L));
        Assert.Equal(GetMD5Hash(50000L), GetMD5Hash("50000"));
        Assert.Equal(47, GetMD5Hash(0L).Length);
        Assert.Equal("", doHash(""));
        Assert.Equal("", doHash(null));
        Assert.Equal("", GetMD5Hash((string?)null));
    }

    /// <summary>
    /// The ratios are 1.33, 1.78, 2.17 and 1.2. The last row shows that a nearly square screen is
    /// not enough to count as an iPad.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, true, false)]
    [InlineData(1280, 720, false, false)]
    [InlineData(2436, 1125, false, true)]
    [InlineData(1200, 1000, false, false)]
    public void Screen_shape_tests(int width, int height, bool iPad, bool extraWide)
    {
        using var host = new GameTestHost(GameTestHost.Defaults with { Width = width, Height = height });
        Assert.Equal(iPad, isItiPAD());
        Assert.Equal(extraWide, isItIPhoneX());
        Assert.True(host.Logs.Contains($"isItiPAD: {(float)width / height} WidtH: {width} Height: {height}"));
    }

    /// <summary>
    /// A death match scene also counts as a battlefield, so the two flags do not exclude each
    /// other.
    /// </summary>
    [Theory]
    [InlineData("Main", true, false, false)]
    [InlineData("Battlefield_Map_2", false, false, true)]
    [InlineData("Battlefield_Map_1_DeathMatch", false, true, true)]
    [InlineData("MirevaTovakIntro", false, false, false)]
    public void Scene_tests_read_the_active_scene(string scene, bool start, bool deathMatch, bool battlefield)
    {
        using var host = new GameTestHost();
        host.Engine.Scenes.Register(scene, () => { });
        host.Engine.Scenes.LoadScene(scene);
        host.Host.Step();

        Assert.Equal(scene, host.Engine.Scenes.ActiveSceneName);
        Assert.Equal(start, isSTARTSCENELOADED());
        Assert.Equal(deathMatch, isDeathMatchLoaded());
        Assert.Equal(battlefield, isBattlieFieldLoaded());
        Assert.Equal(!battlefield, battliefieldIsNotYetLoaded());
    }

    [Fact]
    public void A_sibling_edition_is_found_two_folders_above_the_data_folder()
    {
        using var host = new GameTestHost();
        var dataFolder = Path.Combine(host.DataFolderPath, "vantelle.endurra", "files");
        Directory.CreateDirectory(dataFolder);
        Endurra.Platform.Device.DataFolder.Override(dataFolder);
        Assert.False(isAnyVantelleOverkepInstalled());

        // Both editions sit side by side under the host's folder, so two levels up from "files" is
        // their common parent. The second call must look again instead of reusing the earlier
        // false.
        var sibling = Path.Combine(host.DataFolderPath, "vantelle.overkeep.vestrio", "files");
        Directory.CreateDirectory(sibling);
        File.WriteAllText(Path.Combine(sibling, "SaveGameVantelleOverkeep.json"), "x");

        Assert.True(isAnyVantelleOverkepInstalled());
        Assert.Equal("android", getOS());
        Assert.False(IS_SPECIAL_ADMIN_DEVICE());
    }
}
