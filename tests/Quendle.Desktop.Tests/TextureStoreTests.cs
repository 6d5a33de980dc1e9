using Quendle.Engine;
using Quendle.Game;

namespace Quendle.Desktop.Tests;

/// <summary>How long the pages read ahead for a scene stay in memory, without a window: none of them is uploaded.</summary>
public sealed class TextureStoreTests : IDisposable
{
    public void Dispose() => ProcessWideState.RestoreProcessStart();

    [Fact]
    public void Pages_read_ahead_for_a_scene_that_never_draws_them_let_their_pixels_go_once_two_scenes_have_not_drawn_them()
    {
        var log = new RecordingLog();
        ArtPages art = ArtPages.Open(ArtPages.Folder, log);
        var store = new TextureStore(art, log);
        World world = GameSetup.CreateWorld(FakeServices.Create(quiet: true).Services);
        GameSetup.Open(world, SceneNames.Main, "Th_2_Pic_4");

        store.ReadAhead(world);
        PageTexture[] read = [.. art.Pages.Where(p => p.IsReading)];
        Assert.NotEmpty(read);

        // The scene built shows, and draws none of them; the scene before it had not drawn them either.
        store.SceneChanged();
        store.FrameDrawn();
        store.FrameDrawn();
        Assert.All(read, p => Assert.True(p.IsReading, $"{p} was let go while its scene showed"));

        store.SceneChanged();
        store.FrameDrawn();
        store.FrameDrawn();
        Assert.All(read, p => Assert.False(p.IsReading, $"{p} still holds its pixels two scenes later"));
        Assert.Empty(log.Lines);
    }
}
