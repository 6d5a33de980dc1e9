using Quendle.Engine;

namespace Quendle.Game.Tests;

public class SceneArtTests
{
    [Theory]
    [InlineData(SceneNames.Preloader, null)]
    [InlineData(SceneNames.Home, null)]
    [InlineData(SceneNames.About, null)]
    [InlineData(SceneNames.Exit, null)]
    [InlineData(SceneNames.Main, "Th_1_Pic_5")]
    [InlineData(SceneNames.Main, "Th_7_Pic_2")]
    [InlineData(SceneNames.Main, null)]
    [InlineData(SceneNames.Good_Answer, "Th_3_Pic_5")]
    [InlineData(SceneNames.Bad_Answer, "Th_3_Pic_5")]
    [InlineData(SceneNames.GameOver, null)]
    public void Every_large_sprite_a_scene_draws_in_its_first_second_is_painted_ahead(string scene, string? picture)
    {
        QuendleHost game = QuendleHost.Start(scene, pictureId: picture);
        var ahead = new HashSet<Sprite>(SceneArt.For(scene, new RecordingLog(), picture), ReferenceEqualityComparer.Instance);
        var drawn = new HashSet<string>();

        for (int frame = 0; frame < 60; frame++)
        {
            game.Wait(1f / 60f);
            foreach (DrawCommand c in game.World.DrawCommands)
            {
                if (c.Sprite is Sprite s && s.Width * s.Height >= SceneArt.LargeArea && !ahead.Contains(s))
                {
                    drawn.Add(s.Name);
                }
            }
        }

        Assert.True(drawn.Count == 0, $"\"{scene}\" draws large sprites that are not painted ahead: {string.Join(", ", drawn)}");
    }

    [Fact]
    public void The_preloader_paints_home_in_the_background()
    {
        var log = new RecordingLog();
        Assert.Equal(SceneArt.For(SceneNames.Home, log), SceneArt.AheadOf(SceneNames.Preloader, log));
        Assert.Empty(SceneArt.AheadOf("No such scene", log));
    }

    [Fact]
    public void The_picture_menu_paints_the_chosen_themes_play_scene_but_not_a_big_picture_yet()
    {
        var log = new RecordingLog();
        Menu_1.Theme_Index = 4;
        try
        {
            IReadOnlyList<Sprite> ahead = SceneArt.AheadOf(SceneNames.Menu_2, log);

            Assert.Contains(Art.Backdrop(4), ahead);
            Assert.DoesNotContain(Art.Backdrop(1), ahead);
            Assert.Contains(PictureArt.Sprite(4, 20, PictureArt.Small, log), ahead);
            Assert.DoesNotContain(ahead, s => s.Width == PictureArt.Large);
        }
        finally
        {
            GameProcess.RestoreProcessStart();
        }
    }
}
