using System.Collections;
using IPAddress = System.Net.IPAddress;
using Endurra.Game.Core;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Web;

namespace Endurra.Game.Frontend;

/// <summary>
/// Posts one server function to the web service at <see cref="AllStaticMemberVariable.CALL_URL"/>:
/// "func" first, then the fields in the order given (a repeated name is sent twice). The reply
/// is handed to a routine of the caller, which resumes on the main thread when it is in; the
/// caller goes on at once. A call that fails in transport has the empty reply.
/// </summary>
public static class ServerCall
{
    private static readonly HashSet<string> PasswordFields = ["user_password", "newPassword", "password", "other_user_password"];
    private static WebServiceClient? _client;

    /// <summary>The client every call goes through; tests give one with their own handler.</summary>
    public static WebServiceClient Client
    {
        get => _client ??= new WebServiceClient(new WebSettings());
        set => _client = value;
    }

    /// <summary>Every call as it is posted; lets tests wait for replies without guessing.</summary>
    internal static event Action<WebRequest>? Sent;

    public static FormFields Form(string func, IEnumerable<(string Name, string Value)> fields)
    {
        var form = new FormFields().Add("func", func);
        foreach (var (name, value) in fields) form.Add(name, value);
        return form;
    }

    /// <summary>Posts the call and starts <paramref name="handler"/> on <paramref name="owner"/> with the request in flight.</summary>
    public static WebRequest Post(Component owner, string func, IEnumerable<(string Name, string Value)> fields, Func<WebRequest, IEnumerator> handler)
    {
        var form = Form(func, fields);
        var url = Uri.TryCreate(AllStaticMemberVariable.CALL_URL, UriKind.Absolute, out var parsed) ? parsed : new Uri("about:blank");
        if (SendsPasswordInClear(url, form)) Log.Warning($"\"{func}\" sends a password over plain http to {url.Host}; the service should be on https");
        var request = Client.Post(url, form);
        Sent?.Invoke(request);
        owner.StartRoutine(handler(request));
        return request;
    }

    public static WebRequest Post(Component owner, string func, Func<WebRequest, IEnumerator> handler, params (string Name, string Value)[] fields) =>
        Post(owner, func, fields, handler);

    internal static bool SendsPasswordInClear(Uri url, FormFields form) =>
        url.Scheme == Uri.UriSchemeHttp && !IsLoopback(url) && form.Any(f => PasswordFields.Contains(f.Key));

    private static bool IsLoopback(Uri url) =>
        url.IsLoopback || (IPAddress.TryParse(url.Host.Trim('[', ']'), out var address) && IPAddress.IsLoopback(address));
}
