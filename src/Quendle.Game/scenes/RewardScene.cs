using Quendle.Engine;

namespace Quendle.Game;

/// <summary>The screen after a rewarded video watched to the end: one press gives three lives back and brings the picture back.</summary>
public static class RewardScene
{
    /// <summary>Builds the scene.</summary>
    public static void Build(World world)
    {
        Ui.Camera(world, Palette.Night);
        Ui.Backdrop(world, "Backdrop", Art.Sky());
        Ui.Image(world, "Panel", null, 640f, 330f, 820f, 420f, Art.Panel(Palette.Green), 1);
        Rgba ink = Palette.TitleOn(Palette.Green);
        Ui.Text(world, "Title", null, 640f, 190f, "Thanks for watching!", 58f, 5, ink, shadow: ink != Ui.Ink);
        Ui.Text(world, "Message", null, 640f, 270f, "Three more lives: play on with your score.", 32f, 5, ink, shadow: ink != Ui.Ink);
        Navigation nav = world.Create("Navigation").Add<Navigation>();

        // The loading bar shows once the press has started a load (not when it leads to the themes), so an empty bar never looks stuck.
        GameObject bar = Ui.Node(world, "Loading_Bar", null, 640f, 600f);
        Ui.Image(world, "Bar_Back", bar, 640f, 600f, 560f, 40f, Art.BarBack(), 10);
        UiImage fill = Ui.Image(world, "Bar_Fill", bar, 640f, 600f, 560f, 40f, Art.BarFill(), 11);
        fill.FillMode = FillMode.Horizontal;
        fill.FillAmount = 0f;
        UiText percent = Ui.Text(world, "Loading_Text", bar, 640f, 655f, "", 32f, 12);
        GameObject spinner = Ui.Image(world, "Fx_Holder", bar, 960f, 600f, 70f, 70f, Art.Pinwheel(0), 12).GameObject;
        bar.SetActive(false);

        AsyncLoadingMainScene loader = world.Create("Loader").Add<AsyncLoadingMainScene>();
        loader.Progress_Image = fill;
        loader.Loading_Text = percent;
        loader.Fx_Holder = spinner;

        RewardGiver giver = world.Create("RewardGiver").Add<RewardGiver>();
        giver.Navigation = nav;
        giver.Loader = loader;
        giver.Button = Ui.Button(world, "Btn_Reward", null, 640f, 420f, 360f, 110f, Palette.Orange, "Play on", 5);
        giver.Button.OnClick(giver.Give).OnClick(() => bar.SetActive(world.Tasks.CountOwnedBy(loader) > 0));
    }
}
