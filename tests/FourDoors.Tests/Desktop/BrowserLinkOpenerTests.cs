/*
 * Checks which addresses are handed to the system's link opener and how. The tests pass their own
 * start function, so no browser opens: it either collects the start information or throws.
 * Refusals and failures must end up in the log and not as exceptions.
 */
using System.ComponentModel;
using System.Diagnostics;
using FourDoors.Platform;
using Xunit;
using FourDoors.Tests.Support;

namespace FourDoors.Tests.Desktop;

public class BrowserLinkOpenerTests
{
    /// <summary>
    /// The third case shows the normalising: scheme and host become lower case, and spaces and
    /// quotes are percent-encoded, so the whole text stays one argument.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/games", "https://example.org/games")]
    [InlineData("http://example.org/a?b=c&d=e", "http://example.org/a?b=c&d=e")]
    [InlineData("HTTPS://Example.org/x y\"; rm -rf ~", "https://example.org/x%20y%22;%20rm%20-rf%20~")]
    public void Opens_web_addresses_as_one_argument_without_a_shell(string url, string passed)
    {
        var started = new List<ProcessStartInfo>();
        var log = new RecordingLog();

        new BrowserLinkOpener(log, started.Add).Open(url);

        var info = Assert.Single(started);
        Assert.False(info.UseShellExecute);
        Assert.Equal(OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open", info.FileName);
        Assert.Equal([passed], info.ArgumentList);
        // Arguments must stay empty, because a process takes either that string or the argument
        // list, not both.
        Assert.Empty(info.Arguments);
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// The last case holds a web address but does not start with one, so it is refused whole.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org/")]
    [InlineData("mailto:someone@example.org")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("example.org")]
    [InlineData("")]
    [InlineData("-e http://example.org")]
    public void Refuses_anything_but_http_and_https_and_says_so(string url)
    {
        var started = new List<ProcessStartInfo>();
        var log = new RecordingLog();

        new BrowserLinkOpener(log, started.Add).Open(url);

        Assert.Empty(started);
        Assert.Contains(log.Errors, e => e.Contains("only http and https", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_opener_is_logged_and_the_game_goes_on()
    {
        var log = new RecordingLog();

        // Process.Start throws this exception type when the program does not exist.
        new BrowserLinkOpener(log, _ => throw new Win32Exception(2, "No such file or directory")).Open("https://example.org/");

        Assert.Contains(log.Errors, e => e.Contains("No such file or directory", StringComparison.Ordinal));
    }
}
