/*
 * Checks how the play scene is wired: a missing entry in an array of the UI must stop the scene at
 * its first step, and the objects that the play looks up by name must exist after a normal start.
 */
using Quendle.Engine;

namespace Quendle.Game.Tests;

public class SceneWiringTests
{
    [Fact]
    public void A_play_scene_that_lacks_a_marker_height_fails_when_it_is_built_and_names_what_is_missing()
    {
        // Starting on another scene means the broken variant is the only play scene built in this
        // test.
        QuendleHost game = QuendleHost.Start(SceneNames.About);
        game.World.Scenes.Register("Broken", w =>
        {
            MainScene.Build(w);
            // The normal build runs to its end first, so this null is the one difference from a
            // good scene and the error must name index 7.
            w.FindFirst<UI_Manager>()!.V[7] = null!;
        });
        game.World.Scenes.Load("Broken");
        // Loading alone does not throw; the error comes out of the step that follows it.
        var error = Assert.Throws<InvalidOperationException>(() => game.Step());
        Assert.Contains("entry 7 of V", error.Message, StringComparison.Ordinal);
        Assert.Contains("UI_Manager", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_play_scene_has_every_named_object_the_play_needs()
    {
        QuendleHost game = MainPlay.Start();
        string[] names =
        [
            .. Enumerable.Range(1, 9).Select(k => "Letter_" + k),
            .. Enumerable.Range(1, 9).Select(k => "Pos_" + k),
            .. Enumerable.Range(1, 8).Select(k => "P" + k),
            .. Enumerable.Range(1, 8).Select(k => "Bar" + k),
            .. Enumerable.Range(1, 10).Select(k => "Theme_" + k),
            .. Enumerable.Range(1, 20).Select(k => "V" + k),
            "P0", "Target_Pos", "Drop_Index", "Canvas", "Letters_Holder", "Driver_Themes", "Number_1", "Number_2", "Number_3",
        ];
        Assert.All(names, n => Assert.NotNull(game.World.Find(n)));
        Assert.All(Enumerable.Range(1, 9), k => Assert.Equal("Letter", MainPlay.Letter(game, k).Tag));
        // Trails begin switched off; the spring tests find the trail on once a letter has been
        // played.
        Assert.All(Enumerable.Range(1, 9), k => Assert.False(MainPlay.Letter(game, k).Require<TrailRenderer>().Emitting));
    }
}
