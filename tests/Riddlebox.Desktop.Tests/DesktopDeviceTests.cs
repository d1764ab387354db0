/*
 * Checks which links the desktop device passes on, using a delegate in place of the browser that
 * records the address it gets.
 */
namespace Riddlebox.Desktop.Tests;

public class DesktopDeviceTests
{
    /// <summary>
    /// The expected value is the address in normal form, with a lower-case scheme and escaped
    /// spaces; null means that nothing may be opened.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/a b", "https://example.com/a%20b")]
    [InlineData("HTTP://example.com/", "http://example.com/")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("/usr/bin/reboot", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("--help", null)]
    [InlineData("", null)]
    public void Only_web_links_reach_the_browser(string link, string? expected)
    {
        string? opened = null;
        var levels = new List<LogLevel>();

        new DesktopDevice(() => "", url => (opened = url) is not null, new Log((level, _) => levels.Add(level))).OpenLink(link);

        Assert.Equal(expected, opened);
        // Each link leaves exactly one log entry, a warning if it was refused.
        Assert.Equal([expected is null ? LogLevel.Warning : LogLevel.Info], levels);
    }
}
