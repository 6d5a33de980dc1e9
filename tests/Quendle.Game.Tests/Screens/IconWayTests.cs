/*
 * Walks through the game's scenes, finds the buttons that carry a house or picture-tiles glyph,
 * and taps each to see where it leads. Ways finds the buttons, Open gives a run for each tap, and
 * LeadsTo names the expected scene. Mismatches are gathered in a list, so one failure reports them
 * together.
 */
using Quendle.Engine;

namespace Quendle.Game.Tests;

/// <summary>A button's glyph says where it leads: a house goes home, the picture tiles go to the themes.</summary>
public sealed class IconWayTests : IDisposable
{
    private static readonly IconKind[] s_ways = [IconKind.Home, IconKind.Themes];

    public void Dispose() => ProcessWideState.RestoreProcessStart();

    private static string LeadsTo(IconKind icon) => icon == IconKind.Home ? SceneNames.Home : SceneNames.Menu_1;

    // The scene opened in a run at its start, with three lives and a picture chosen.
    private static QuendleHost Open(string scene)
    {
        QuendleHost game = QuendleHost.Start(SceneNames.Home);
        game.Step(2);
        GameSetup.SelectPicture(game.World, "Th_1_Pic_5");
        game.World.Scenes.Load(scene);
        game.Step(2);
        return game;
    }

    // The buttons of the scene that carry a glyph of a way, by name.
    private static List<(string Button, IconKind Icon)> Ways(QuendleHost game)
    {
        var found = new List<(string, IconKind)>();
        foreach (UiButton button in game.World.FindAll<UiButton>())
        {
            // A button with no icon object, image or sprite yields null here and is passed over.
            Sprite? glyph = game.World.Find(button.GameObject.Name + " Icon")?.Get<UiImage>()?.Sprite;
            foreach (IconKind icon in s_ways)
            {
                if (glyph is not null && glyph.Name == Art.Icon(icon).Name)
                {
                    found.Add((button.GameObject.Name, icon));
                }
            }
        }

        return found;
    }

    [Fact]
    public void Every_button_with_a_house_leads_home_and_every_one_with_the_picture_tiles_to_the_themes()
    {
        // The names come from the running game, so a scene added to it is checked without a change
        // here.
        string[] scenes = [.. QuendleHost.Start(SceneNames.Home).World.Scenes.Names.Where(s => s != SceneNames.Preloader)];
        var wrong = new List<string>();
        var seen = new HashSet<(string, IconKind)>();
        foreach (string scene in scenes)
        {
            foreach ((string button, IconKind icon) in Ways(Open(scene)))
            {
                seen.Add((scene, icon));
                // The tap leaves the scene, so each button gets a newly opened run.
                QuendleHost game = Open(scene);
                game.Tap(button);
                // If no change comes within the limit, the check below sees the scene still open
                // and judges that.
                game.Host.StepUntil(() => game.ActiveScene != scene, 150);
                if (game.ActiveScene != LeadsTo(icon))
                {
                    wrong.Add($"{button} on \"{scene}\" shows {icon} and leads to \"{game.ActiveScene}\"");
                }
            }
        }

        Assert.Empty(wrong);
        // The list of mismatches would also be empty if no glyph were recognised; these three show
        // that the search does find them.
        Assert.Contains((SceneNames.Menu_1, IconKind.Home), seen);
        Assert.Contains((SceneNames.GameOver, IconKind.Themes), seen);
        Assert.Contains((SceneNames.ScoreBeaten, IconKind.Themes), seen);
    }
}
