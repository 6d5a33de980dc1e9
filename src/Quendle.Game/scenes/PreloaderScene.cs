/*
 * Lays out the loading screen, then creates three objects whose components take over from there;
 * Preloading is handed the bar's fill image and the percent text, so both are built before it.
 */
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>The first scene: the run's state object and the bar that brings up "Home".</summary>
public static class PreloaderScene
{
    /// <summary>Builds the scene.</summary>
    public static void Build(World world)
    {
        Ui.Camera(world, Palette.Night);
        Ui.Backdrop(world, "Backdrop", Art.Sky());
        Ui.Text(world, "Title", null, 640f, 250f, "Quendle", 120f, 10, Palette.Purple);
        Ui.Text(world, "Subtitle", null, 640f, 340f, "Spin, drop and spell!", 40f, 10, Palette.Night);

        Ui.Image(world, "Bar_Back", null, 640f, 500f, 640f, 48f, Art.BarBack(), 10);
        UiImage fill = Ui.Image(world, "Bar_Fill", null, 640f, 500f, 640f, 48f, Art.BarFill(), 11);
        fill.FillMode = FillMode.Horizontal;
        // An empty fill agrees with the "0%" text at the start; Preloading holds both from here
        // on, so bar and number belong together.
        fill.FillAmount = 0f;
        UiText percent = Ui.Text(world, "Loading_Text", null, 640f, 570f, "0%", 40f, 12, Ui.Ink, shadow: false);

        GameObject loader = world.Create("Preloader");
        Preloading preloading = loader.Add<Preloading>();
        preloading.Progress_Image = fill;
        preloading.Loading_Text = percent;

        world.Create("GameManager").Add<GameManager>();
        world.Create("Ads_Manager").Add<Ads_Manager>();
    }
}
