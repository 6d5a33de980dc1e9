/*
 * Opens each service panel over Home and checks that its body and button are drawn with the game's
 * own panel and button art.
 */
using Quendle.Engine;

namespace Quendle.Game.Tests;

public class ServicePanelLookTests
{
    [Theory]
    [InlineData("alert", "Alert Panel", "Alert OK")]
    [InlineData("share", "Share Panel", "Share Copy")]
    [InlineData("advertisement", "Advertisement Screen", "Advertisement Skip")]
    public void A_services_panel_wears_the_games_glossy_panel_and_candy_buttons(string panel, string body, string button)
    {
        // ServicePanels.Open allows one step between initialising and showing the advertisement,
        // so it has to be ready without a delay.
        QuendleHost game = QuendleHost.Start(SceneNames.Home, panels: true, settings: new GameSettings { AdsReadySeconds = 0f });
        game.Wait(0.5f);
        ServicePanels.Open(game, panel);
        game.Step(2);
        foreach ((string name, Func<Rgba, Sprite> art) in (ReadOnlySpan<(string, Func<Rgba, Sprite>)>)[(body, Art.Panel), (button, Art.Button)])
        {
            DrawCommand drawn = game.World.DrawCommands[game.Find(name).Require<UiImage>().LastDrawIndex];
            Assert.NotNull(drawn.Sprite);
            // Only the first word of the sprite names is compared, so the colour asked for need
            // not match.
            Assert.StartsWith(art(Palette.Blue).Name.Split(' ')[0], drawn.Sprite.Name, StringComparison.Ordinal);
        }
    }
}
