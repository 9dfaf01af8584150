using System.Collections;
using Endurra.Platform.Logging;
using Endurra.Platform.Web;

namespace Endurra.Game.Frontend;

/// <summary>
/// Whether the internet is reachable: the first public page, and the second only when the first
/// gave nothing. The fetches run off the main thread with a short time-out, so the frame goes on.
/// </summary>
public static class InternetCheck
{
    public const int PageCharacters = 80;
    private static WebServiceClient? _client;

    /// <summary>The client of the page fetches; tests give one with their own handler.</summary>
    public static WebServiceClient Client
    {
        get => _client ??= new WebServiceClient(new WebSettings { Timeout = FrontendSettings.Current.InternetCheckTimeout });
        set => _client = value;
    }

    /// <summary>Every page fetch as it starts; lets tests wait for replies without guessing.</summary>
    internal static event Action<WebRequest>? Sent;

    /// <summary>A routine that ends with <paramref name="connected"/> called once.</summary>
    public static IEnumerator isPlayerConnectedToTheInternet(Action<bool> connected)
    {
        string first = "";
        yield return GetHtmlFromUri(FrontendSettings.Current.FirstPublicPage, text => first = text);
        Log.Info("Internet check: " + first.Length + " characters from the first page");
        if (first.Length > 0)
        {
            connected(true);
            yield break;
        }
        string second = "";
        yield return GetHtmlFromUri(FrontendSettings.Current.SecondPublicPage, text => second = text);
        connected(second.Length > 0);
    }

    /// <summary>
    /// The page's first 80 characters, padded with NUL to 80, for a status from 200 to 298; the empty
    /// text for any other status or any failure.
    /// </summary>
    public static IEnumerator GetHtmlFromUri(string address, Action<string> text)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var url))
        {
            text("");
            yield break;
        }
        var request = Client.Get(url, replyLimit: 64 * 1024);
        Sent?.Invoke(request);
        yield return request;
        text(PageText(request.StatusCode, request.Text));
    }

    public static string PageText(int statusCode, string body)
    {
        if (statusCode is < 200 or > 298) return "";
        var buffer = new char[PageCharacters];
        body.AsSpan(0, Math.Min(body.Length, PageCharacters)).CopyTo(buffer);
        return new string(buffer);
    }
}
