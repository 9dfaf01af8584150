/*
 * Checks that resource paths cannot reach beyond the asset root through symbolic links and that
 * odd paths yield nothing rather than an exception. The constructor builds a real folder tree with
 * links that stay inside, lead outside or form a loop, and each test opens a host whose asset root
 * points into it. Refusals are also read back from the captured log.
 */
using Endurra.Platform.Hosts;
using Endurra.Platform.Logging;
using Endurra.Platform.Resources;

namespace Endurra.Platform.Tests.Engine;

using Resources = Endurra.Platform.Resources.Resources;

[Collection(GlobalState.Collection)]
public sealed class HostileResourcePathTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so each case gets its own tree and
    /// Dispose removes it.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("endurra-links-");
    private readonly CapturedLog _log = new();

    public HostileResourcePathTests()
    {
        // outside/secret.txt and the real assets/ beside it; "linked-assets" is a link to assets/.
        Directory.CreateDirectory(Path.Combine(_folder.FullName, "outside"));
        File.WriteAllText(Path.Combine(_folder.FullName, "outside", "secret.txt"), "secret");
        var assets = Directory.CreateDirectory(Path.Combine(_folder.FullName, "assets")).FullName;
        Directory.CreateDirectory(Path.Combine(assets, "json"));
        File.WriteAllText(Path.Combine(assets, "json", "pets.json"), "pets");
        // The link lies inside the root but its target does not, so checking the requested path
        // alone would let it through.
        File.CreateSymbolicLink(Path.Combine(assets, "secret.txt"), Path.Combine(_folder.FullName, "outside", "secret.txt"));
        // A relative target is resolved from the folder holding the link, so this leads to the
        // outside folder next to assets.
        Directory.CreateSymbolicLink(Path.Combine(assets, "elsewhere"), "../outside");
        Directory.CreateSymbolicLink(Path.Combine(assets, "data"), "json");
        // Needs two hops, pets-again.json to data/pets.json and then through the data link to
        // json/pets.json, all inside the root.
        File.CreateSymbolicLink(Path.Combine(assets, "pets-again.json"), "data/pets.json");
        // The two links point at each other and never reach a file. A link can be created before
        // its target exists, so the order does not matter.
        File.CreateSymbolicLink(Path.Combine(assets, "loop-a.txt"), "loop-b.txt");
        File.CreateSymbolicLink(Path.Combine(assets, "loop-b.txt"), "loop-a.txt");
        Directory.CreateSymbolicLink(Path.Combine(_folder.FullName, "linked-assets"), assets);
    }

    public void Dispose()
    {
        _log.Dispose();
        _folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData("assets")]
    [InlineData("linked-assets")] // the root itself may be reached through a link
    public void Links_inside_the_asset_root_are_followed_only_while_they_stay_inside(string root)
    {
        using var host = new EngineTestHost(new TestHostOptions { AssetRoot = Path.Combine(_folder.FullName, root) });

        // Names are given without an extension: "secret" stands for the link secret.txt, and
        // "data/pets" below for pets.json.
        Assert.Null(Resources.Load<TextAsset>("secret"));
        Assert.Null(Resources.Load<TextAsset>("elsewhere/secret"));
        Assert.False(host.Engine.Resources.Exists<TextAsset>("elsewhere/secret"));
        // The loop has to end in null, neither hanging nor throwing.
        Assert.Null(Resources.Load<TextAsset>("loop-a"));
        Assert.Equal("pets", Resources.Load<TextAsset>("data/pets")!.Text);
        Assert.Equal("pets", Resources.Load<TextAsset>("pets-again")!.Text);
        Assert.True(_log.Contains("Resource path refused: secret leads out of the asset root"));
        Assert.True(_log.Contains("Resource path refused: elsewhere/secret leads out of the asset root"));
    }

    /// <summary>
    /// The NUL is tried inside a file name, on its own, and ahead of a climb out of the root.
    /// Path.GetFullPath throws ArgumentException on such a string, so the loader has to deal with
    /// it before or around such calls.
    /// </summary>
    [Theory]
    [InlineData("json/pets\0.json")]
    [InlineData("\0")]
    [InlineData("json\0/../../outside/secret")]
    public void A_nul_in_a_path_finds_nothing_instead_of_throwing(string path)
    {
        using var host = new EngineTestHost(new TestHostOptions { AssetRoot = Path.Combine(_folder.FullName, "assets") });

        Assert.Null(Resources.Load<TextAsset>(path));
        Assert.Null(host.Engine.Resources.TryLoad<TextAsset>(path));
        Assert.False(host.Engine.Resources.Exists<TextAsset>(path));
        Assert.Null(Resources.LoadTemplate(path));
    }
}
