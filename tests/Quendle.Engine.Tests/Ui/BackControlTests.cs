/*
 * Checks which button the back key clicks when BackControl marks one, both or neither of two
 * buttons as the way back. Each case builds a scene in a world with recording fakes, steps it,
 * presses the key and steps again. The button's handler writes its name to a list, which shows
 * what was clicked and how often.
 */
using System.Numerics;

namespace Quendle.Engine.Tests;

public class BackControlTests
{
    // Two buttons side by side, "Near" over "Far"'s spot when covered; the case says how they are set up.
    [Theory]
    [InlineData("one", "Far")]
    [InlineData("covered", "")]
    [InlineData("two", "Near")]
    [InlineData("while hidden", "Far")]
    [InlineData("while shown", "Near")]
    [InlineData("not interactable", "")]
    [InlineData("off the screen", "")]
    [InlineData("none", "")]
    public void The_back_key_clicks_the_topmost_way_back_that_a_tap_would_reach(string setup, string clicked)
    {
        World world = TestWorld.Create();
        var clicks = new List<string>();
        GameObject? condition = null;
        HeadlessHost host = TestWorld.WithScenes(world, ("A", w =>
        {
            UiButton far = Button(w, "Far", new Vector3(-10f, 0f, 0f), 1, clicks);
            // The centres are 20 apart and the buttons 8 wide, so they do not overlap until a case
            // moves one; Near has the higher layer.
            UiButton near = Button(w, "Near", new Vector3(10f, 0f, 0f), 2, clicks);
            switch (setup)
            {
                case "one":
                    far.GameObject.Add<BackControl>();
                    break;
                // Near has no BackControl but would take the tap, so the key clicks neither
                // button.
                case "covered":
                    far.GameObject.Add<BackControl>();
                    near.GameObject.Position = far.GameObject.Position;
                    break;
                // Both qualify, so the higher layer decides and Near wins.
                case "two":
                    far.GameObject.Add<BackControl>();
                    near.GameObject.Add<BackControl>();
                    break;
                // Near's control counts only while the panel is active; with the panel hidden the
                // key falls back to Far, though Far is on the lower layer.
                case "while hidden" or "while shown":
                    condition = w.Create("Panel");
                    condition.SetActive(setup == "while shown");
                    far.GameObject.Add<BackControl>();
                    near.GameObject.Add<BackControl>().While = condition;
                    break;
                case "not interactable":
                    far.GameObject.Add<BackControl>();
                    far.Interactable = false;
                    break;
                case "off the screen":
                    far.GameObject.Add<BackControl>();
                    far.GameObject.Position = new Vector3(0f, 100f, 0f);
                    break;
            }
        }
        ));
        // The scene has to be stepped before the key goes down; the single step after the press is
        // the one that handles it.
        host.Step(2);

        ((RecordingKeyboard)world.Services.Keyboard).Press(EventSystem.BackKey);
        host.Step();

        // Compares the whole list, so a second click or one on the other button fails too. The
        // setup "none" matches no case and leaves both buttons unmarked.
        Assert.Equal(clicked == "" ? [] : [clicked], clicks);
        if (clicked != "")
        {
            // The click must also leave its button selected.
            Assert.Equal(clicked, world.Events.Selected?.Name);
        }
    }

    private static UiButton Button(World w, string name, Vector3 at, int layer, List<string> clicks)
    {
        GameObject o = w.Create(name);
        o.Position = at;
        UiImage image = o.Add<UiImage>();
        image.Size = new Vector2(8f, 8f);
        image.Layer = layer;
        return o.Add<UiButton>().OnClick(() => clicks.Add(name));
    }
}
