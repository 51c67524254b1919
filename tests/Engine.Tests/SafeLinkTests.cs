namespace Engine.Tests;

/// <summary>Only plain web links and mail links with a subject and a body reach the desktop's opener, and a
/// refused link is logged short and on one line.</summary>
public sealed class SafeLinkTests
{
    [Theory]
    [InlineData("https://varnholt.example.com/rate", true)]
    [InlineData("http://varnholt.example.com", true)]
    [InlineData("mailto:bugs@varnholt.example.com", true)]
    [InlineData("mailto:bugs@varnholt.example.com?subject=Bug%20Report&body=Hi%21", true)]
    [InlineData("mailto:a@b?SUBJECT=x", true)] // field names are not case-sensitive
    [InlineData("mailto:a@b?attach=/etc/passwd", false)] // some mail clients attach the file
    [InlineData("mailto:a@b?subject=x&attachment=/etc/passwd", false)]
    [InlineData("mailto:a@b?subject=x&%61ttach=/etc/passwd", false)] // an escaped name is still the name
    [InlineData("mailto:a@b?bcc=someone@else", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://a.example\n/x", false)]
    [InlineData("", false)]
    public void A_link_is_opened_only_when_safe(string url, bool allowed) => Assert.Equal(allowed, SafeLinks.IsAllowed(url));

    [Fact]
    public void A_refused_link_is_logged_short_and_on_one_line()
    {
        var lines = new MemoryLogSink();
        Log.AddSink(lines);
        try
        {
            new HeadlessLinkOpener().Open("https://a.example/\nERROR forged line" + new string('x', 5000));
            var line = Assert.Single(lines.Messages, m => m.StartsWith("Refused to open link", StringComparison.Ordinal));
            Assert.DoesNotContain('\n', line);
            Assert.Contains("/\\nERROR", line, StringComparison.Ordinal);
            Assert.True(line.Length < 200, line);
        }
        finally { Log.RemoveSink(lines); }
    }
}
