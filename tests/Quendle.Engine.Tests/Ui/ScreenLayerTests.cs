/*
 * Checks how the scene, its canvases and modal panels share the screen: where things are drawn, in
 * what order, and which of them a tap reaches. The shared scene stands its camera away from the
 * origin, so mixing up world and canvas coordinates would show as a wrong position. Drawing is
 * read from the world's command list, where a renderer's last draw index finds its command, so the
 * host must step after a change before the list is read. Taps are observed through click callbacks
 * that add names to a list, which also fixes their order.
 */
using System.Numerics;

namespace Quendle.Engine.Tests;

public class ScreenLayerTests
{
    // A scene with a camera away from the origin, a world button under the canvas centre and a canvas button at (200, 100).
    private static HeadlessHost Scene(World world, List<string> clicks)
    {
        world.Scenes.Register("A", w =>
        {
            GameObject cam = w.Create("Camera");
            cam.Position = new Vector3(50f, 20f, 0f);
            cam.Add<Camera>();
            GameObject inWorld = w.Create("World_Button");
            // The same position as the camera puts this button at the canvas centre, (640, 360),
            // where the modal test taps it.
            inWorld.Position = new Vector3(50f, 20f, 0f);
            inWorld.Add<UiImage>().Size = new Vector2(30f, 30f);
            inWorld.Add<UiButton>().OnClick(() => clicks.Add("World_Button"));
            GameObject canvas = w.Screen.SceneCanvas().GameObject;
            UiElements.Button(canvas, "Canvas_Button", new Vector2(200f, 100f), new Vector2(120f, 60f), null, Rgba.White, "Go", UiElements.Ink)
                .OnClick(() => clicks.Add("Canvas_Button"));
        });
        world.Scenes.LoadNow("A");
        var host = new HeadlessHost(world);
        // The first frame fills the command list, so callers can look up draw indexes at once.
        host.Step();
        return host;
    }

    [Fact]
    public void A_canvas_element_is_drawn_and_hit_at_its_canvas_pixel_wherever_the_camera_stands()
    {
        World world = TestWorld.Create();
        var clicks = new List<string>();
        HeadlessHost host = Scene(world, clicks);
        GameObject button = host.Find("Canvas_Button");
        Assert.Equal(new Vector2(200f, 100f), host.CanvasPointOf(button));
        DrawCommand drawn = world.DrawCommands[button.Get<UiImage>()!.LastDrawIndex];
        Assert.Equal(new Vector2(200f, 100f), drawn.Center);
        Assert.Equal(new Vector2(120f, 60f), drawn.Size);

        // Moving the camera shifts the world on screen, so an element still drawn at (200, 100)
        // does not depend on it.
        world.MainCamera!.GameObject.Position = new Vector3(-300f, 80f, 0f);
        host.Step();
        Assert.Equal(new Vector2(200f, 100f), world.DrawCommands[button.Get<UiImage>()!.LastDrawIndex].Center);
        // The button spans 140 to 260 by 70 to 130. The first tap falls just inside its corner and
        // the second 5 pixels beyond its right edge, so one click is expected.
        host.Tap(new Vector2(255f, 125f));
        host.Tap(new Vector2(265f, 100f));
        Assert.Equal(["Canvas_Button"], clicks);
    }

    [Fact]
    public void A_button_that_does_not_react_is_drawn_darker_and_opaque_with_its_label_and_in_full_again_once_it_does()
    {
        World world = TestWorld.Create();
        HeadlessHost host = Scene(world, []);
        UiButton button = host.Find("Canvas_Button").Require<UiButton>();
        // Reads the colour as drawn, not the component's own, so the host must step between a
        // change and the next reading.
        Rgba Color(string name) => world.DrawCommands[host.Find(name).Get<Renderer>()!.LastDrawIndex].Color;
        Rgba image = Color("Canvas_Button");
        Rgba label = Color("Canvas_Button Label");

        button.Interactable = false;
        host.Step();
        Assert.Equal(image.Shaded(UiButton.DisabledShade), Color("Canvas_Button"));
        Assert.Equal(label.Shaded(UiButton.DisabledShade), Color("Canvas_Button Label"));
        Assert.Equal((image.A, label.A), (Color("Canvas_Button").A, Color("Canvas_Button Label").A));
        // Guards the comparisons above against a shade that leaves the colour as it was.
        Assert.NotEqual(image, Color("Canvas_Button"));

        button.Interactable = true;
        host.Step();
        Assert.Equal(image, Color("Canvas_Button"));
        Assert.Equal(label, Color("Canvas_Button Label"));
    }

    [Fact]
    public void A_label_with_an_off_colour_takes_it_unshaded_while_its_button_does_not_react_and_its_own_colour_again_once_it_does()
    {
        World world = TestWorld.Create();
        HeadlessHost host = Scene(world, []);
        UiButton button = host.Find("Canvas_Button").Require<UiButton>();
        UiText text = host.Find("Canvas_Button Label").Require<UiText>();
        text.ShadowColor = new Rgba(0, 0, 0, 100);
        text.OffColor = new Rgba(250, 240, 200);
        // The shadow is drawn directly before the letters, so 0 steps back gives the letters and 1
        // gives the shadow.
        Rgba Color(int fromLast) => world.DrawCommands[text.LastDrawIndex - fromLast].Color;
        host.Step();
        (Rgba letters, Rgba shadow) = (Color(0), Color(1));

        button.Interactable = false;
        host.Step();
        Assert.Equal(new Rgba(250, 240, 200), Color(0));
        // The off colour replaces that of the letters alone, and the shadow is still darkened like
        // the rest of the button.
        Assert.Equal(shadow.Shaded(UiButton.DisabledShade), Color(1));

        button.Interactable = true;
        host.Step();
        Assert.Equal((letters, shadow), (Color(0), Color(1)));
    }

    [Fact]
    public void Canvases_draw_over_the_scene_whatever_their_layers_and_negative_orders_behind_it()
    {
        World world = TestWorld.Create();
        HeadlessHost host = TestWorld.WithScenes(world, ("A", w =>
        {
            GameObject scene = w.Create("Scene_Sprite");
            scene.Add<SpriteRenderer>().Layer = 500;
            // The layers are set against the expected order: -50 in front, 500 in the scene and
            // 900 behind. Only the canvas order can then explain the result.
            UiElements.Image(w.Screen.SceneCanvas().GameObject, "Front", new Vector2(640f, 360f), new Vector2(10f, 10f), null).Layer = -50;
            UiElements.Image(w.Screen.SceneCanvas(-1).GameObject, "Back", new Vector2(640f, 360f), new Vector2(10f, 10f), null).Layer = 900;
        }
        ));
        host.Step();
        int Index(string name) => host.Find(name).Get<Renderer>()!.LastDrawIndex;
        Assert.True(Index("Back") < Index("Scene_Sprite"), "the back canvas draws first");
        Assert.True(Index("Scene_Sprite") < Index("Front"), "the front canvas draws over the scene");
        // Asking again for the same order returns the existing canvas, so elements added through
        // separate calls share one parent.
        Assert.Same(world.Screen.SceneCanvas(), world.Screen.SceneCanvas());
    }

    [Fact]
    public void While_a_modal_panel_is_open_the_scene_beneath_gets_no_click_and_its_own_buttons_do()
    {
        World world = TestWorld.Create();
        var clicks = new List<string>();
        HeadlessHost host = Scene(world, clicks);
        GameObject panel = world.Screen.OpenModal("Alert");
        UiElements.Button(panel, "OK", new Vector2(640f, 500f), new Vector2(200f, 80f), null, Rgba.White, "OK", UiElements.Ink)
            .OnClick(() =>
            {
                clicks.Add("OK");
                // The panel closes from within its own button's callback, so click handling has to
                // survive the pressed button's panel going away.
                world.Screen.CloseModal(panel);
            });
        host.Step();
        Assert.True(world.Screen.IsModalOpen);
        Assert.Same(panel, world.Screen.TopModal);

        // These two points hit the canvas button and the world button when nothing covers them.
        // The same taps are repeated after closing to prove that the panel alone held them back.
        host.Tap(new Vector2(200f, 100f));
        host.Tap(new Vector2(640f, 360f));
        Assert.Empty(clicks);

        host.Tap("OK");
        Assert.Equal(["OK"], clicks);
        Assert.False(world.Screen.IsModalOpen);
        host.Tap(new Vector2(200f, 100f));
        host.Tap(new Vector2(640f, 360f));
        Assert.Equal(["OK", "Canvas_Button", "World_Button"], clicks);
    }

    [Fact]
    public void A_later_modal_lies_over_an_earlier_one_and_each_goes_with_its_scene_unless_kept()
    {
        World world = TestWorld.Create();
        HeadlessHost host = TestWorld.WithScenes(world, ("A", _ => { }), ("B", _ => { }));
        GameObject first = world.Screen.OpenModal("First");
        GameObject second = world.Screen.OpenModal("Second", keepAcrossLoads: true);
        host.Step();
        Assert.True(first.Get<UiImage>()!.LastDrawIndex < second.Get<UiImage>()!.LastDrawIndex);
        // Nothing but the panels lies at this corner point, so the hit shows that a panel's
        // background catches taps and that the later panel is on top.
        Assert.Same(second, world.HitTest(new Vector2(10f, 10f)));

        world.Scenes.LoadNow("B");
        host.Step();
        // The variable still holds its reference, so this relies on the equality operator treating
        // a destroyed object as null. A plain reference check would fail here.
        Assert.True(first == null, "the scene's panel went with it");
        Assert.Same(second, world.Screen.TopModal);
        world.Screen.CloseModal(second);
        Assert.False(world.Screen.IsModalOpen);
    }
}
