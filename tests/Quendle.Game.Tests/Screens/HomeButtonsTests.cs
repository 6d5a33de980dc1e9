/*
 * Checks that five round buttons of Home carry five different icons, by using each sprite as a
 * dictionary key.
 */
using Quendle.Engine;

namespace Quendle.Game.Tests;

public class HomeButtonsTests
{
    [Fact]
    public void Each_round_button_of_home_shows_a_picture_of_its_own()
    {
        QuendleHost game = QuendleHost.Start(SceneNames.Home);
        game.Wait(0.5f);
        string[] buttons = ["Btn_Achievements", "Btn_Submit_Score", "Btn_Record", "Btn_Full_Game", "Btn_Best_Player"];
        var seen = new Dictionary<Sprite, string>();
        foreach (string button in buttons)
        {
            Sprite icon = game.Find(button + " Icon").Require<UiImage>().Sprite ?? throw new InvalidOperationException(button + " has no icon");
            // TryAdd refuses a sprite already stored, and the message then names the button that
            // had it first.
            Assert.True(seen.TryAdd(icon, button), $"{button} shows the same picture as {seen.GetValueOrDefault(icon)}");
        }
    }
}
