/*
 * Checks which links ExternalLinks.Open accepts, how it escapes them and what it hands to the
 * launcher, without starting a browser. The launcher is a static property, so the constructor puts
 * a recorder in its place and Dispose puts the earlier one back. That shared state is why the
 * class belongs to the GlobalState collection.
 */
using Endurra.Platform.Device;

namespace Endurra.Platform.Tests.Services.Device;

[Collection(GlobalState.Collection)]
public sealed class ExternalLinksTests : IDisposable
{
    private sealed class RecordingLauncher : ILinkLauncher
    {
        public List<(string Program, IReadOnlyList<string> Arguments)> Launches { get; } = new();

        /// <summary>
        /// Copies the arguments, so a list the caller changes later cannot alter the record.
        /// </summary>
        public void Launch(string program, IReadOnlyList<string> arguments) => Launches.Add((program, arguments.ToList()));
    }

    /// <summary>
    /// Field initialisers run before the constructor body, so this still reads the launcher from
    /// before the swap.
    /// </summary>
    private readonly ILinkLauncher _previous = ExternalLinks.Launcher;
    private readonly RecordingLauncher _launcher = new();

    public ExternalLinksTests() => ExternalLinks.Launcher = _launcher;

    public void Dispose() => ExternalLinks.Launcher = _previous;

    /// <summary>
    /// Outer spaces are trimmed and inner ones become %20; ä becomes its two UTF-8 bytes, %C3%A4.
    /// The semicolon and $(x) stay, and must arrive inside one single argument.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/store page?id=ä", "https://example.org/store%20page?id=%C3%A4")]
    [InlineData("http://example.org/a;rm -rf ~", "http://example.org/a;rm%20-rf%20~")]
    [InlineData("  https://example.org/\"$(x)\"  ", "https://example.org/%22$(x)%22")]
    public void A_web_link_is_escaped_and_handed_over_as_one_argument(string link, string expected)
    {
        Assert.True(ExternalLinks.Open(link));

        var launch = Assert.Single(_launcher.Launches);
        Assert.Equal(ProcessLinkLauncher.Opener, launch.Program);
        Assert.Equal([expected], launch.Arguments);
    }

    [Fact]
    public void A_mail_link_keeps_its_subject_and_body_escaped()
    {
        var link = ExternalLinks.MailLink("support@example.org", "Problem report", "Line 1\nLine 2 & more");

        Assert.True(ExternalLinks.Open(link));

        // The & of the body must become %26, or it would start another field of the mail link.
        Assert.Equal(["mailto:support@example.org?subject=Problem%20report&body=Line%201%0ALine%202%20%26%20more"], _launcher.Launches[0].Arguments);
    }

    [Theory]
    [InlineData("")]
    [InlineData("example.org/page")]
    [InlineData("--help")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org/")]
    [InlineData("http:///no-host")]
    public void Other_links_are_refused_and_nothing_is_started(string link)
    {
        Assert.False(ExternalLinks.Open(link));
        Assert.Empty(_launcher.Launches);
    }

    [Fact]
    public void An_opener_that_cannot_start_is_reported_not_thrown()
    {
        ExternalLinks.Launcher = new ProcessLinkLauncherWithMissingProgram();
        Assert.False(ExternalLinks.Open("https://example.org/"));
    }

    private sealed class ProcessLinkLauncherWithMissingProgram : ILinkLauncher
    {
        /// <summary>
        /// Goes through the real launcher with a path that does not exist, so a genuine start
        /// failure has to come back from Open as false.
        /// </summary>
        public void Launch(string program, IReadOnlyList<string> arguments) =>
            new ProcessLinkLauncher().Launch("/nonexistent/endurra-opener", arguments);
    }
}
