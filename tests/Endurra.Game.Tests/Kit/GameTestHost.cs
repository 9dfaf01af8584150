using System.Diagnostics.CodeAnalysis;
using Endurra.Game.Save;
using Endurra.Platform.Device;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Kit;

/// <summary>
/// The engine test host for game code: the game's static state as a fresh process has it (before
/// and after the test), and a temporary data folder of its own that holds the save. Dispose
/// removes the folder.
/// </summary>
internal sealed class GameTestHost : EngineTestHost
{
    public static readonly DateTime Start = new(2026, 3, 14, 9, 26, 53, 589);

    /// <summary>A Saturday morning, seed 7, 60 frames a second.</summary>
    public static readonly TestHostOptions Defaults = new() { Now = Start, Seed = 7 };

    public GameTestHost(TestHostOptions? options = null) : base(options ?? Defaults)
    {
        GameStatics.Reset();
        // Made on first use: most tests never touch a file.
        _folder = Path.Combine(Path.GetTempPath(), "endurra-game-tests-" + Guid.NewGuid().ToString("N"));
        DataFolder.Override(_folder);
        Storage = new TestSaveStorage();
        // No test reaches the network unless it says where: every web call fails at once, as offline.
        Endurra.Game.Frontend.ServerCall.Client = Offline.Client;
        Endurra.Game.Frontend.InternetCheck.Client = Offline.Client;
    }

    private static class Offline
    {
        public static readonly Platform.Web.WebServiceClient Client = new(new Platform.Web.WebSettings(), new Refusing());

        private sealed class Refusing : HttpMessageHandler
        {
            protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
                throw new HttpRequestException("No network in tests");
        }
    }

    private readonly string _folder;
    private TestSaveStorage _storage;

    /// <summary>The host's data folder; it exists after reading this.</summary>
    public string DataFolderPath => Directory.CreateDirectory(_folder).FullName;

    /// <summary>The save storage in use; setting it puts another in place.</summary>
    public TestSaveStorage Storage
    {
        get => _storage;
        [MemberNotNull(nameof(_storage))]
        set => SaveStorage.Current = _storage = value;
    }

    public string SaveFilePath => Path.Combine(DataFolderPath, SaveGameManager.saveGameFileName);

    /// <summary>A manager on its own object, as the main scene holds it.</summary>
    public SaveGameManager NewManager() => new GameObject("SaveGameManager").AddComponent<SaveGameManager>();

    public override void Dispose()
    {
        base.Dispose();
        DataFolder.Override(null);
        GameStatics.Reset();
        try
        {
            if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
