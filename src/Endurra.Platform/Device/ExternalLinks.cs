using System.ComponentModel;
using Endurra.Platform.Logging;

namespace Endurra.Platform.Device;

/// <summary>Opens web and mail links in the system browser or mail client.</summary>
public static class ExternalLinks
{
    private static readonly string[] AllowedSchemes = [Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto];

    public static ILinkLauncher Launcher { get; set; } = new ProcessLinkLauncher();

    /// <summary>
    /// Opens an http, https or mailto link, escaped, as the single argument of the desktop's
    /// opener. Other links are refused; returns whether the opener was started.
    /// </summary>
    public static bool Open(string link)
    {
        var escaped = Escape(link);
        if (escaped is null)
        {
            Log.Warning($"Link refused: {link}");
            return false;
        }
        try
        {
            Launcher.Launch(ProcessLinkLauncher.Opener, [escaped]);
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warning($"Link could not be opened: {e.Message}");
            return false;
        }
    }

    /// <summary>A mailto link with the subject and body escaped.</summary>
    public static string MailLink(string address, string subject, string body) =>
        $"mailto:{address}?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}";

    /// <summary>The link in escaped form, or null when it is not a web or mail link.</summary>
    internal static string? Escape(string? link)
    {
        if (string.IsNullOrWhiteSpace(link)) return null;
        if (!Uri.TryCreate(link.Trim(), UriKind.Absolute, out var uri)) return null;
        if (!AllowedSchemes.Contains(uri.Scheme)) return null;
        if (uri.Scheme != Uri.UriSchemeMailto && string.IsNullOrEmpty(uri.Host)) return null;
        return uri.AbsoluteUri;
    }
}
