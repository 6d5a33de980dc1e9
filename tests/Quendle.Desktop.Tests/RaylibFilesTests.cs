/*
 * Checks that once RaylibFiles.RefuseWrites has run, raylib's own file saving reports failure and
 * leaves nothing on disk.
 */
using Raylib_cs;

namespace Quendle.Desktop.Tests;

public sealed class RaylibFilesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quendle-raylib-files-").FullName;

    [Fact]
    public void Raylib_saves_no_file_of_its_own_such_as_its_f12_screenshot()
    {
        RaylibFiles.RefuseWrites();
        string path = Path.Combine(_folder, "screenshot000.png");

        // The folder exists, so a missing directory cannot be what makes the save fail.
        bool saved = Raylib.SaveFileData(new byte[] { 1, 2, 3 }, path);

        Assert.False(saved);
        Assert.False(File.Exists(path));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
