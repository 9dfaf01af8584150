using System.Reflection;
using Endurra.Game.Core;
using Endurra.Game.Save;

namespace Endurra.Game.Tests.Core;

/// <summary>
/// Puts the game's global static state back to the defaults of a fresh process. The static
/// initialisers are the defaults; they run once per process, so their values are taken the first
/// time this is used (before any test changed them) and written back on every reset.
/// </summary>
internal static class GlobalStateReset
{
    private static readonly Type[] StaticHolders =
    [
        typeof(AllStaticMemberVariable),
        typeof(AllStaticMemberVariable.MP_CLASS),
        typeof(AllStaticMemberVariable.NetworkSettings),
        typeof(AllStaticMemberVariableStorymode),
        typeof(LoadingScene),
        typeof(SaveGameManager),
    ];

    private static readonly (FieldInfo Field, object? Value)[] Defaults =
        StaticHolders.SelectMany(ResettableFields).Select(f => (f, f.GetValue(null))).ToArray();

    public static void Run()
    {
        GameSettings.Current = new GameSettings();
        foreach (var (field, value) in Defaults) field.SetValue(null, value);
        SaveStorage.Current = new DeviceSaveStorage();
        // No test reaches the network unless it says where: every call fails at once, as offline.
        Endurra.Game.Frontend.ServerCall.Client = Offline.Client;
        Endurra.Game.Frontend.InternetCheck.Client = Offline.Client;
        Endurra.Game.Frontend.FrontendSettings.Current = new Endurra.Game.Frontend.FrontendSettings();
        Endurra.Game.Frontend.PrivilegedAdRequest.Reset();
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

    /// <summary>The static fields of a holder that code may change.</summary>
    public static IEnumerable<FieldInfo> ResettableFields(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => !f.IsLiteral && !f.IsInitOnly);
}
