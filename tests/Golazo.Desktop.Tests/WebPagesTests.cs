/*
 * Checks that WebPages.Open turns down file, javascript, shell-like and empty strings, returning
 * false and logging a line that names http and https.
 */
using Golazo.Engine;
using Golazo.Engine.Raylib;

namespace Golazo.Desktop.Tests;

public sealed class WebPagesTests
{
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("x' ; rm -rf ~ ; '")]
    [InlineData("")]
    public void Only_web_addresses_are_handed_to_the_browser(string url)
    {
        var log = new LogBook();
        Assert.False(WebPages.Open(url, log));
        Assert.Contains(log.Lines, l => l.Contains("only http and https"));
    }
}
