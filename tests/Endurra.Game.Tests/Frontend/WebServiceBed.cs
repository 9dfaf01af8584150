using System.Net;
using Endurra.Game.Core;
using Endurra.Game.Frontend;
using Endurra.Platform.Web;
using Endurra.WebService;

namespace Endurra.Game.Tests.Frontend;

/// <summary>
/// Our web service in this process on a free loopback port with a temporary database, and the
/// game pointed at it. Calls made straight from a test wait for their reply.
/// </summary>
internal sealed class WebServiceBed : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private WebServiceBed(WebServiceHost host, string folder)
    {
        Host = host;
        DataFolder = folder;
        Client = new WebServiceClient(new WebSettings());
    }

    public WebServiceHost Host { get; }
    public string DataFolder { get; }
    public WebServiceClient Client { get; }

    public static WebServiceBed Start(TimeProvider? clock = null, Action<string>? beforeStart = null, Microsoft.Extensions.Logging.ILoggerProvider? logs = null)
    {
        string folder = Path.Combine(Path.GetTempPath(), "endurra-webservice-tests-" + Guid.NewGuid().ToString("N"));
        beforeStart?.Invoke(folder);
        var options = new ServiceOptions { Address = IPAddress.Loopback, Port = 0, DataFolder = folder, PasswordIterations = 1000 };
        var host = WebServiceHost.StartAsync(options, clock, quiet: true, logs).GetAwaiter().GetResult();
        return new WebServiceBed(host, folder);
    }

    /// <summary>The folder the service mails its links to.</summary>
    public string Outbox => Path.Combine(DataFolder, "outbox");

    /// <summary>Points the game's calls at this service (after the test host has reset the global state).</summary>
    public void UseInGame()
    {
        AllStaticMemberVariable.CALL_URL = Host.CallUrl.ToString();
        ServerCall.Client = Client;
    }

    public string Call(string func, params (string Name, string Value)[] fields)
    {
        var request = Client.Post(Host.CallUrl, ServerCall.Form(func, fields));
        Assert.True(request.Completion.Wait(Patience), func + " got no reply in time");
        return request.Text;
    }

    /// <summary>A page the service serves by link (not a form call).</summary>
    public string Open(string url)
    {
        var request = Client.Get(new Uri(url));
        Assert.True(request.Completion.Wait(Patience), url + " got no reply in time");
        return request.Text;
    }

    /// <summary>A Base64 text of <paramref name="length"/> characters, as a backup looks.</summary>
    public static string BackupText(int length, char fill = 'Q') => new string(fill, length - 4) + "AA==";

    /// <summary>An account bound to <paramref name="device"/>, made as the start-up screen makes it.</summary>
    public void Register(string device, string name, string password = "secret1", string gender = "female") =>
        Assert.Equal("Account successfully created", Call("createNewBackupEndurra", ("user_name", name), ("user_password", password),
            ("user_email", name + "@example.org"), ("user_gender", gender), ("os", "android"), ("user_phone_id", device), ("user_safe_game", "save")));

    public void Dispose()
    {
        Host.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Client.Dispose();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
