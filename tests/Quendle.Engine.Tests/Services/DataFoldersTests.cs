/*
 * Tests where the game keeps its data and how it explains a folder it cannot use. DefaultFor works
 * the path out from a platform, an environment lookup and a home folder that are all passed in, so
 * each platform's rule runs on any machine. UserData and WhyNotWritable touch the disk, so their
 * tests work in a TempFolder. UserData returns a path even when the folder could not be made, and
 * WhyNotWritable is what gives the reason.
 */
using System.Runtime.InteropServices;

namespace Quendle.Engine.Tests;

public sealed class DataFoldersTests
{
    private const string Home = "/home/ana";

    /// <summary>
    /// An unset, empty or relative XDG_DATA_HOME falls back to .local/share under the home folder.
    /// Marble-Run becomes marble-run on Linux only; the other platforms keep its capitals.
    /// </summary>
    [Theory]
    [InlineData("/data/xdg", "/data/xdg/marble-run")]
    [InlineData(null, "/home/ana/.local/share/marble-run")]
    [InlineData("", "/home/ana/.local/share/marble-run")]
    [InlineData("relative/xdg", "/home/ana/.local/share/marble-run")]
    public void On_linux_the_folder_follows_xdg_data_home_when_it_is_absolute_and_is_named_in_lower_case(string? xdg, string expected)
    {
        var folder = DataFolders.DefaultFor(OSPlatform.Linux, name => name == "XDG_DATA_HOME" ? xdg : null, Home, "Marble-Run");

        Assert.Equal(expected, folder);
    }

    [Fact]
    public void On_macos_the_folder_is_under_application_support()
    {
        // The lookup answers every name with a path, so the test fails if any variable finds its
        // way into the macOS folder.
        var folder = DataFolders.DefaultFor(OSPlatform.OSX, _ => "/ignored", Home, "Marble-Run");

        Assert.Equal(Path.Combine(Home, "Library", "Application Support", "Marble-Run"), folder);
    }

    [Fact]
    public void On_windows_the_folder_is_under_appdata()
    {
        var appData = Path.Combine(Path.GetTempPath(), "Roaming");

        var folder = DataFolders.DefaultFor(OSPlatform.Windows, name => name == "APPDATA" ? appData : null, Home, "Marble-Run");

        Assert.Equal(Path.Combine(appData, "Marble-Run"), folder);
    }

    [Fact]
    public void A_given_path_wins_and_the_folder_is_made()
    {
        using var temp = new TempFolder();
        var wanted = Path.Combine(temp.Path, "deep", "data");

        // The given path is used as it stands, without the game's name added, and both missing
        // levels are made.
        var folder = DataFolders.UserData("Marble-Run", wanted);

        Assert.Equal(wanted, folder);
        Assert.True(Directory.Exists(wanted));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_still_comes_back_without_throwing()
    {
        using var temp = new TempFolder();
        var file = temp.File("file");
        File.WriteAllText(file, "");

        // A regular file stands where the parent folder should be, so making the folder must fail.
        // The caller gets the wanted path all the same and cannot take it as proof that the folder
        // exists.
        Assert.Equal(Path.Combine(file, "data"), DataFolders.UserData("Marble-Run", Path.Combine(file, "data")));
    }

    [Fact]
    public void A_folder_that_takes_files_is_writable_made_when_missing_and_left_empty()
    {
        using var temp = new TempFolder();
        string folder = Path.Combine(temp.Path, "a", "b");

        // Null means writable. The check makes missing folders itself and must clear away whatever
        // it wrote to find out.
        Assert.Null(DataFolders.WhyNotWritable(folder));
        Assert.Empty(Directory.GetFileSystemEntries(folder));
    }

    // Root may write into a read-only folder, but not through a regular file.
    [Fact]
    public void A_folder_that_would_lie_under_a_regular_file_is_not_writable_and_says_why()
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File("plain"), "");

        string? why = DataFolders.WhyNotWritable(Path.Combine(temp.File("plain"), "data"));

        Assert.False(string.IsNullOrWhiteSpace(why));
        Assert.Equal("", File.ReadAllText(temp.File("plain")));
    }

    /// <summary>
    /// {0} stands for the temporary folder, which does not exist yet when this table is built. In
    /// the two "under" cases the message names the parent that is at fault, not the folder asked
    /// for.
    /// </summary>
    public static TheoryData<string, string> NotFolders => new()
    {
        { "a file", "it is a file, not a folder" },
        { "a link loop", "it is a link that leads round in a loop" },
        { "a dangling link", "it is a link to \"gone\", which is not there" },
        { "a link to a file", "it is a link to the file \"{0}/plain\", not to a folder" },
        { "under a file", "\"{0}/plain\" is a file, not a folder" },
        { "under a dangling link", "\"{0}/dangling\" is a link to \"gone\", which is not there" },
    };

    [Theory]
    [MemberData(nameof(NotFolders))]
    public void A_data_folder_that_cannot_be_one_says_what_is_wrong_with_it(string place, string expected)
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File("plain"), "");
        // The first link points at a name that is not there yet. The second closes the loop.
        File.CreateSymbolicLink(temp.File("loop-a"), temp.File("loop-b"));
        File.CreateSymbolicLink(temp.File("loop-b"), temp.File("loop-a"));
        // The target is relative, and the message repeats it as written instead of turning it into
        // a full path.
        File.CreateSymbolicLink(temp.File("dangling"), "gone");
        File.CreateSymbolicLink(temp.File("to-file"), temp.File("plain"));
        // The last arm serves "under a dangling link", but it would also catch a misspelt place,
        // so a new row in the table needs its own arm here.
        string folder = place switch
        {
            "a file" => temp.File("plain"),
            "a link loop" => temp.File("loop-a"),
            "a dangling link" => temp.File("dangling"),
            "a link to a file" => temp.File("to-file"),
            "under a file" => Path.Combine(temp.File("plain"), "data"),
            _ => Path.Combine(temp.File("dangling"), "data"),
        };

        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, expected, temp.Path), DataFolders.WhyNotWritable(folder));
    }
}
