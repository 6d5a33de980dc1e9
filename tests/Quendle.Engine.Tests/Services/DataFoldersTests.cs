using System.Runtime.InteropServices;

namespace Quendle.Engine.Tests;

public sealed class DataFoldersTests
{
    private const string Home = "/home/ana";

    [Theory]
    [InlineData("/data/xdg", "/data/xdg/quendle")]
    [InlineData(null, "/home/ana/.local/share/quendle")]
    [InlineData("", "/home/ana/.local/share/quendle")]
    [InlineData("relative/xdg", "/home/ana/.local/share/quendle")]
    public void On_linux_the_folder_follows_xdg_data_home_when_it_is_absolute(string? xdg, string expected)
    {
        var folder = DataFolders.DefaultFor(OSPlatform.Linux, name => name == "XDG_DATA_HOME" ? xdg : null, Home);

        Assert.Equal(expected, folder);
    }

    [Fact]
    public void On_macos_the_folder_is_under_application_support()
    {
        var folder = DataFolders.DefaultFor(OSPlatform.OSX, _ => "/ignored", Home);

        Assert.Equal(Path.Combine(Home, "Library", "Application Support", "Quendle"), folder);
    }

    [Fact]
    public void On_windows_the_folder_is_under_appdata()
    {
        var appData = Path.Combine(Path.GetTempPath(), "Roaming");

        var folder = DataFolders.DefaultFor(OSPlatform.Windows, name => name == "APPDATA" ? appData : null, Home);

        Assert.Equal(Path.Combine(appData, "Quendle"), folder);
    }

    [Fact]
    public void A_given_path_wins_and_the_folder_is_made()
    {
        using var temp = new TempFolder();
        var wanted = Path.Combine(temp.Path, "deep", "data");

        var folder = DataFolders.UserData(wanted);

        Assert.Equal(wanted, folder);
        Assert.True(Directory.Exists(wanted));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_still_comes_back_without_throwing()
    {
        using var temp = new TempFolder();
        var file = temp.File("file");
        File.WriteAllText(file, "");

        Assert.Equal(Path.Combine(file, "data"), DataFolders.UserData(Path.Combine(file, "data")));
    }
}
