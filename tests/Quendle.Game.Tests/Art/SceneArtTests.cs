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
    public void Every_sprite_a_scene_draws_in_its_first_second_is_painted_ahead(string scene, string? picture)
    {
        QuendleHost game = QuendleHost.Start(scene, pictureId: picture);
        var ahead = new HashSet<Sprite>(SceneArt.For(scene, SceneArt.ThemeOf(picture)), ReferenceEqualityComparer.Instance);
        var drawn = new HashSet<string>();

        for (int frame = 0; frame < 60; frame++)
        {
            game.Wait(1f / 60f);
            foreach (DrawCommand c in game.World.DrawCommands)
            {
                if (c.Sprite is Sprite s && !ahead.Contains(s))
                {
                    drawn.Add(s.Name);
                }
            }
        }

        Assert.True(drawn.Count == 0, $"\"{scene}\" draws sprites that are not painted ahead: {string.Join(", ", drawn)}");
    }

    [Fact]
    public void The_preloader_paints_home_in_the_background()
    {
        Assert.Equal(SceneArt.For(SceneNames.Home), SceneArt.AheadOf(SceneNames.Preloader));
        Assert.Empty(SceneArt.AheadOf("No such scene"));
    }

    [Theory]
    [InlineData("Th_3_Pic_7", 3)]
    [InlineData("Th_10_Pic_20", 10)]
    [InlineData("Th_11_Pic_1", 1)]
    [InlineData(null, 1)]
    public void A_picture_gives_its_theme_and_anything_else_the_first(string? picture, int theme)
    {
        Assert.Equal(theme, SceneArt.ThemeOf(picture));
    }
}
