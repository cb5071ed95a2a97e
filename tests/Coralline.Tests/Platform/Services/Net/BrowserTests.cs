/*
 * Checks which addresses `Browser.Open` accepts and how it hands them to the system, without
 * starting a process. `Make` passes in an opener that stores each `ProcessStartInfo` in `_started`
 * and reports success, so tests inspect the command that would have run.
 */
using System.Diagnostics;

namespace Coralline.Tests.Platform.Services.Net;

public class BrowserTests
{
    private readonly List<ProcessStartInfo> _started = new();
    private readonly DebugLog _log = new(echo: false);

    private Browser Make() => new(new ServiceDispatcher(_log), psi => { _started.Add(psi); return true; });

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/x")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("-a /bin/sh")]
    [InlineData("example.com")]
    [InlineData("")]
    [InlineData(null)]
    public void Anything_but_an_http_or_https_address_is_refused_and_logged(string? url)
    {
        Assert.False(Make().Open(url));
        Assert.Empty(_started);
        Assert.Single(_log.lines);
    }

    [Fact]
    public void An_address_goes_to_the_opener_as_one_escaped_argument_without_a_shell()
    {
        // `xdg-open` is the Linux opener, so on other systems the test passes without checking
        // anything.
        if (!OperatingSystem.IsLinux()) return;
        var b = Make();
        Assert.True(b.Open("https://example.com/a page?q=1&x=$(rm -rf ~);`id`"));
        var psi = Assert.Single(_started);
        Assert.Equal("xdg-open", psi.FileName);
        Assert.False(psi.UseShellExecute);
        Assert.Equal("", psi.Arguments);
        var arg = Assert.Single(psi.ArgumentList);
        // Spaces and backticks are escaped, while `$`, `;` and the brackets stay as they are and
        // travel inside the single argument.
        Assert.Equal("https://example.com/a%20page?q=1&x=$(rm%20-rf%20~);%60id%60", arg);
        Assert.Equal(new[] { arg }, b.opened);
    }

    [Fact]
    public void The_default_services_only_record_what_they_would_open()
    {
        var s = new PlatformServices();
        // With `launches` false, `Open` still returns true and records the address.
        Assert.False(s.Browser.launches);
        Assert.True(s.Browser.Open("http://example.com/privacy"));
        Assert.Equal(new[] { "http://example.com/privacy" }, s.Browser.opened);
    }
}
