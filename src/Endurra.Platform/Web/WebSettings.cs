namespace Endurra.Platform.Web;

/// <summary>Where the web service lives and how long a call may take.</summary>
public sealed class WebSettings
{
    /// <summary>Host of the web service, optionally with a port ("example.org", "127.0.0.1:8080").</summary>
    public string Host { get; set; } = "localhost";

    public string Scheme { get; set; } = "http";

    /// <summary>Longest wait for a reply of a call awaited in a routine.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(20);

    /// <summary>Longest wait of a fetch that blocks the frame; kept short.</summary>
    public TimeSpan BlockingTimeout { get; set; } = TimeSpan.FromSeconds(3);

    /// <summary>Largest reply body read, in bytes; a call may ask for less. The service's replies are far smaller.</summary>
    public long MaximumReplyBytes { get; set; } = 4 * 1024 * 1024;

    /// <summary>Redirects followed before a call fails; only to http and https addresses.</summary>
    public int MaximumRedirects { get; set; } = 5;

    /// <summary>The address of a path on the web service's host.</summary>
    public Uri ServiceUrl(string path)
    {
        var hostAndPort = Host.Split(':', 2);
        var builder = new UriBuilder(Scheme, hostAndPort[0])
        {
            Path = path,
        };
        if (hostAndPort.Length == 2) builder.Port = int.Parse(hostAndPort[1], System.Globalization.CultureInfo.InvariantCulture);
        return builder.Uri;
    }
}
