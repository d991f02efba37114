/*
 * Checks which links are handed to the system's opener and in what form. The opener under test
 * gets a launch delegate that only records the start info, so no program runs, and a log whose
 * lines are kept in memory. A link either ends as one recorded launch and a silent log, or as no
 * launch, a false result and one logged line.
 */
using System.ComponentModel;
using System.Diagnostics;
using Ridgeback.Engine.Device;

namespace Ridgeback.Engine.Tests.Device;

public sealed class LinkOpenerTests
{
    /// <summary>
    /// xUnit builds a new instance for each case, so both lists start empty and Assert.Single
    /// counts that case alone.
    /// </summary>
    private readonly MemoryLogSink _lines = new();
    private readonly List<ProcessStartInfo> _launched = new();
    private readonly LinkOpener _opener;

    public LinkOpenerTests()
    {
        var log = new DebugLog();
        log.AddSink(_lines);
        // The platform is fixed to Linux so that xdg-open is expected whatever OS runs the tests.
        _opener = new LinkOpener(log, _launched.Add, Platform.For(PlatformOs.Linux, PlatformTests.Machine()));
    }

    /// <summary>
    /// The argument is the link as Uri writes it: scheme and host in lower case, a space as %20, a
    /// backtick as %60. Characters such as ; and $ stay, inside the one argument.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/more-games", "https://example.com/more-games")]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("HTTPS://Example.COM/Path?q=1", "https://example.com/Path?q=1")]
    [InlineData("https://example.com/a b;rm -rf ~", "https://example.com/a%20b;rm%20-rf%20~")]
    [InlineData("https://example.com/$(reboot)`id`", "https://example.com/$(reboot)%60id%60")]
    public void Web_links_go_to_xdg_open_as_one_argument_without_a_shell(string link, string argument)
    {
        Assert.True(_opener.Open(link));

        var start = Assert.Single(_launched);
        Assert.Equal("xdg-open", start.FileName);
        Assert.False(start.UseShellExecute);
        Assert.Equal([argument], start.ArgumentList);
        // Process.Start throws when both Arguments and ArgumentList are filled.
        Assert.Empty(start.Arguments);
        Assert.Empty(_lines.Lines);
    }

    /// <summary>
    /// Refused are values that are no absolute link, schemes other than http and https, and web
    /// links without a host. Null and blank ones are logged too.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("example.com")]
    [InlineData("/etc/passwd")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("market://details?id=game")]
    [InlineData("ftp://example.com/file")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("http://")]
    [InlineData("http:///path-without-host")]
    [InlineData("-https://example.com")]
    [InlineData("https://exa mple.com")]
    public void Anything_else_is_refused_and_logged(string? link)
    {
        Assert.False(_opener.Open(link));
        Assert.Empty(_launched);
        Assert.Contains("Refused to open link", Assert.Single(_lines.Lines));
    }

    [Fact]
    public void A_missing_opener_is_logged_not_thrown()
    {
        var log = new DebugLog();
        log.AddSink(_lines);
        // Win32Exception is what Process.Start throws when the program cannot be found; the opener
        // has to turn it into false and a log line.
        var opener = new LinkOpener(log, _ => throw new Win32Exception(2, "No such file or directory"));

        Assert.False(opener.Open("https://example.com"));
        Assert.Contains("Could not open link", Assert.Single(_lines.Lines));
    }
}
