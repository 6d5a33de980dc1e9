/*
 * Tests which links and folders may be opened and how they are handed to the desktop. Refusals are
 * checked on the real BrowserLinks, which must return false and log a warning, and accepted input
 * on RecordingLinks, so that no program starts. The launch itself is checked through StartInfoFor,
 * which only describes the process and takes the platform as an argument, so each platform's form
 * can be tested on any machine.
 */
using System.Runtime.InteropServices;

namespace Quendle.Engine.Tests;

public sealed class BrowserLinksTests
{
    /// <summary>
    /// Refused are other schemes in either letter case, plain paths, a host without a scheme, a
    /// scheme without a host, a single slash, and blank or missing text.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("FILE:///C:/Windows/System32/calc.exe")]
    [InlineData("javascript:alert(1)")]
    [InlineData("data:text/html,<script>alert(1)</script>")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("ftp://example.com/file")]
    [InlineData("/usr/bin/xcalc")]
    [InlineData("relative/page.html")]
    [InlineData("www.example.com")]
    [InlineData("--help")]
    [InlineData("http://")]
    [InlineData("http:/example.com")]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(null)]
    public void Anything_but_an_absolute_web_link_is_refused(string? url)
    {
        Assert.False(BrowserLinks.TryParseWebLink(url, out _));

        var links = new RecordingLinks();
        // Open must return false for null as well and not throw, hence the null-forgiving mark.
        Assert.False(links.Open(url!));
        Assert.Empty(links.Opened);
        Assert.Single(links.Refused);
    }

    [Fact]
    public void The_desktop_opener_refuses_with_a_warning_and_starts_nothing()
    {
        var log = new RecordingLog();

        Assert.False(new BrowserLinks(log).Open("file:///etc/passwd"));

        Assert.Equal(1, log.Count(LogLevel.Warning));
        Assert.True(log.Contains("file:///etc/passwd"));
    }

    [Theory]
    [InlineData("https://store.example.com/apps/game")]
    [InlineData("http://example.com")]
    [InlineData("HTTPS://EXAMPLE.COM/Path?q=1#top")]
    [InlineData("https://пример.рф/игра")]
    public void Web_links_are_accepted(string url)
    {
        Assert.True(BrowserLinks.TryParseWebLink(url, out var link));
        Assert.True(link.Scheme is "http" or "https");

        var links = new RecordingLinks();
        Assert.True(links.Open(url));
        // The fake records the text as it was passed in, not the parsed and escaped form.
        Assert.Equal([url], links.Opened);
    }

    /// <summary>
    /// All of these are valid web links and pass the parser. What matters is that their blanks,
    /// quotes and shell signs stay part of one argument.
    /// </summary>
    public static TheoryData<string> InjectionAttempts => new()
    {
        "https://example.com/ --new-window file:///etc/passwd",
        "https://example.com/?q=a b&c=$(reboot)",
        "https://example.com/`id`;rm -rf ~",
        "https://example.com/\"; xcalc; \"",
        "http://example.com/a|b>c<d",
    };

    [Theory]
    [MemberData(nameof(InjectionAttempts))]
    public void A_link_goes_to_xdg_open_and_open_as_one_escaped_argument_without_a_shell(string url)
    {
        Assert.True(BrowserLinks.TryParseWebLink(url, out var link));

        foreach (var (platform, program) in new[] { (OSPlatform.Linux, "xdg-open"), (OSPlatform.OSX, "open") })
        {
            var info = BrowserLinks.StartInfoFor(link, platform);

            Assert.Equal(program, info.FileName);
            Assert.False(info.UseShellExecute);
            // The link has to go through ArgumentList, which passes each entry on whole. The
            // Arguments string would be split at blanks, and .NET does not start a process that
            // has both.
            Assert.Equal("", info.Arguments);
            var argument = Assert.Single(info.ArgumentList);
            Assert.StartsWith(link.Scheme + "://example.com/", argument, StringComparison.Ordinal);
            // Blanks and quotes must have been percent-encoded. Other signs are not looked for, as
            // no shell is there to read them.
            Assert.DoesNotContain(' ', argument);
            Assert.DoesNotContain('"', argument);
        }
    }

    [Fact]
    public void On_windows_the_escaped_link_is_the_file_name_for_the_shell_open_verb()
    {
        Assert.True(BrowserLinks.TryParseWebLink("https://example.com/a b", out var link));

        var info = BrowserLinks.StartInfoFor(link, OSPlatform.Windows);

        // Windows finds the browser through the shell, which takes the link itself as the thing to
        // open.
        Assert.True(info.UseShellExecute);
        Assert.Equal("https://example.com/a%20b", info.FileName);
        Assert.Empty(info.ArgumentList);
    }

    [Fact]
    public void Only_the_absolute_path_of_an_existing_folder_is_opened()
    {
        using var temp = new TempFolder();
        string odd = Path.Combine(temp.Path, "a b; $(reboot) --help");
        Directory.CreateDirectory(odd);
        var log = new RecordingLog();
        var opener = new BrowserLinks(log);
        var links = new RecordingLinks();

        foreach (string refused in new[] { "", "screenshots", Path.Combine("..", "screenshots"), Path.Combine(temp.Path, "missing"), temp.File("a.png") })
        {
            // Written before each check, so by the last round a.png exists and is refused for
            // being a file, not for being missing.
            File.WriteAllText(temp.File("a.png"), "");
            Assert.False(opener.OpenFolder(refused));
            Assert.False(links.OpenFolder(refused));
        }

        // One warning for each of the five refusals. Only opener writes to this log.
        Assert.Equal(5, log.Count(LogLevel.Warning));
        Assert.True(links.OpenFolder(odd));
        Assert.Equal([odd], links.OpenedFolders);
        Assert.Empty(links.Opened);
    }

    [Fact]
    public void A_folder_goes_to_xdg_open_and_open_whole_as_one_argument_without_a_shell()
    {
        string folder = Path.Combine(Path.GetTempPath(), "a b; $(reboot) --help");

        foreach (var (platform, program) in new[] { (OSPlatform.Linux, "xdg-open"), (OSPlatform.OSX, "open") })
        {
            var info = BrowserLinks.StartInfoFor(folder, platform);

            Assert.Equal(program, info.FileName);
            Assert.False(info.UseShellExecute);
            Assert.Equal("", info.Arguments);
            // Unlike a link, a folder is passed unescaped, since percent signs would name another
            // folder. It need not exist for this step.
            Assert.Equal(folder, Assert.Single(info.ArgumentList));
        }
    }
}
