/*
 * Exercises the rating panel on the good-answer screen: when it slides in, what each star count
 * does and when it may come again. AtGoodAnswer sets score, rated flag and network state and loads
 * the screen; the tests then wait out the slide, tap a star and validate. Validation acts only
 * after two seconds, so the waits are chosen to fall just before or after that moment. Results are
 * read from the recorded links and shares, the stored rated flag and the panel's height.
 */
using Quendle.Engine;

namespace Quendle.Game.Tests;

public class RatingTests
{
    /// <summary>
    /// The rated flag and the score are set before the screen loads, so the panel's first decision
    /// already sees them.
    /// </summary>
    private static QuendleHost AtGoodAnswer(int score, int rated = 0, bool online = true)
    {
        QuendleHost game = QuendleHost.Start(SceneNames.Home, networkReachable: online);
        game.Step(2);
        game.Preferences.SetInt(PreferenceKeys.Game_Rated, rated);
        GameSetup.SelectPicture(game.World, "Th_1_Pic_3");
        GameManager.Score = score;
        game.World.Scenes.Load(SceneNames.Good_Answer);
        game.Step(2);
        return game;
    }

    private static float PanelY(QuendleHost game) => game.Host.CanvasPointOf(game.Find("Rate_Panel")).Y;

    /// <summary>
    /// IsDown and IsUp each allow less than one unit of difference, so both are false while the
    /// panel is between its two places. A test that wants it at rest has to wait out the slide
    /// first.
    /// </summary>
    private static bool IsDown(QuendleHost game) => MathF.Abs(PanelY(game) - RatingPanel.DownY) < 1f;

    private static bool IsUp(QuendleHost game) => MathF.Abs(PanelY(game) - RatingPanel.UpY) < 1f;

    /// <summary>
    /// Zero counts as a multiple of fifteen. Scores 5, 10 and 20 leave a remainder and keep the
    /// panel away, and so does the rated flag even at 15.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(15, 0, true)]
    [InlineData(30, 0, true)]
    [InlineData(5, 0, false)]
    [InlineData(10, 0, false)]
    [InlineData(20, 0, false)]
    [InlineData(15, 1, false)]
    public void The_panel_comes_on_a_multiple_of_fifteen_while_the_game_is_not_rated(int score, int rated, bool comes)
    {
        QuendleHost game = AtGoodAnswer(score, rated);
        game.Wait(1.7f);

        Assert.Equal(comes, IsDown(game));
        Assert.Equal(!comes, IsUp(game));
        Assert.Equal(comes, game.Get<Rate_Game_Manager>().CanMoveUp);
    }

    /// <summary>
    /// One star does nothing further, two share the store link, and three or more open the store
    /// page and mark the game as rated.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0)]
    [InlineData(2, 1, 0, 0)]
    [InlineData(3, 0, 1, 1)]
    [InlineData(4, 0, 1, 1)]
    [InlineData(5, 0, 1, 1)]
    public void Two_seconds_after_validate_the_star_count_acts_once_and_the_panel_leaves(int stars, int shares, int opens, int rated)
    {
        QuendleHost game = AtGoodAnswer(15);
        game.Wait(1.7f);
        game.Tap("Star_" + stars);
        game.Tap("Btn_Validation");
        // At 1.9 seconds nothing may have happened yet; the 0.3 seconds further down bring the
        // total to 2.2, just past the two-second delay.
        game.Wait(1.9f);
        Assert.Empty(game.Links.Opened);
        Assert.Empty(game.Fakes.Sharing.Shared);

        // A second validate while the first waits is refused.
        game.Tap("Btn_Validation");
        game.Wait(0.3f);
        string store = game.Settings.StorePageUrl;
        Assert.Equal(Enumerable.Repeat(ShareEntry.OfLink(store, ""), shares), game.Fakes.Sharing.Shared);
        Assert.Equal(Enumerable.Repeat(store, opens), game.Links.Opened);
        Assert.Equal(rated, game.Preferences.GetInt(PreferenceKeys.Game_Rated));

        game.Wait(2.5f);
        Assert.True(IsUp(game));
        Assert.False(game.Get<Rate_Game_Manager>().CanMoveUp);
        game.Tap("Btn_Validation");
        game.Wait(3f);
        // The sum is 0 for one star and 1 for the other counts, so a late validate that acted
        // again would raise it.
        Assert.Equal(shares + opens, game.Fakes.Sharing.Shared.Count + game.Links.Opened.Count);
    }

    [Fact]
    public void Five_stars_offline_open_the_store_and_leave_the_game_unrated()
    {
        QuendleHost game = AtGoodAnswer(30, online: false);
        game.Wait(1.7f);
        game.Tap("Star_5");
        game.Tap("Btn_Validation");
        game.Wait(2.2f);

        // Being offline does not stop the store link from opening, but the rated flag stays 0, so
        // the panel may still come on a later multiple of fifteen.
        Assert.Equal([game.Settings.StorePageUrl], game.Links.Opened);
        Assert.Equal(0, game.Preferences.GetInt(PreferenceKeys.Game_Rated));
    }

    [Fact]
    public void A_star_tapped_during_the_wait_decides_and_validate_before_the_panel_came_does_nothing()
    {
        QuendleHost game = AtGoodAnswer(10);
        // Click goes to the button itself, since the panel is still up at score 10. The wait is
        // longer than the two-second delay, so an accepted press would have acted by then.
        game.Find("Btn_Validation").Get<UiButton>()!.Click();
        game.Wait(2.5f);
        Assert.Empty(game.Links.Opened);

        GameManager.Score = 15;
        game.Wait(1.7f);
        game.Tap("Star_4");
        game.Tap("Btn_Validation");
        game.Wait(0.5f);
        // Half a second into the wait the count drops from four stars to one. It is read when the
        // wait ends, so neither the store nor a share follows.
        game.Find("Star_1").Get<UiButton>()!.Click();
        game.Wait(2f);

        Assert.Empty(game.Links.Opened);
        Assert.Empty(game.Fakes.Sharing.Shared);
        Assert.Equal(1, game.Get<Rate_Game_Manager>().Stars);
    }

    [Fact]
    public void After_it_left_the_panel_comes_again_only_at_a_new_multiple_of_fifteen()
    {
        QuendleHost game = AtGoodAnswer(15);
        game.Wait(1.7f);
        game.Tap("Star_1");
        game.Tap("Btn_Validation");
        game.Wait(4.5f);
        Assert.True(IsUp(game));

        // The score is still 15, and the panel must not return for a multiple it has already come
        // for.
        game.Wait(2f);
        Assert.True(IsUp(game));

        GameManager.Score = 20;
        game.Wait(1f);
        Assert.True(IsUp(game));
        GameManager.Score = 30;
        game.Wait(1.7f);
        Assert.True(IsDown(game));
    }

    [Fact]
    public void The_validate_look_follows_the_count_and_pulses_from_two_stars()
    {
        // At 7 the panel stays away, yet its look is kept up to date. The count starts at two:
        // star 2 is lit, star 3 is not, and the validate button already pulses.
        QuendleHost game = AtGoodAnswer(7);
        Assert.True(game.World.Tweens.IsPlaying(Rate_Game_Manager.ValidateTween));
        Rate_Game_Manager rate = game.Get<Rate_Game_Manager>();
        UiImage look = game.Find("Btn_Validation").Get<UiImage>()!;
        Assert.Same(rate.Validate_Sprites[1], look.Sprite);
        Assert.Same(rate.Stars_Sprites[1], game.Find("Star_2").Get<UiImage>()!.Sprite);
        Assert.Same(rate.Stars_Sprites[0], game.Find("Star_3").Get<UiImage>()!.Sprite);

        rate.One_Star_Rate();
        game.Step();
        Assert.Same(rate.Validate_Sprites[0], look.Sprite);
        Assert.False(game.World.Tweens.IsPlaying(Rate_Game_Manager.ValidateTween));

        rate.Five_Stars_Rate();
        game.Step();
        Assert.Same(rate.Validate_Sprites[2], look.Sprite);
        Assert.Same(rate.Stars_Sprites[1], game.Find("Star_5").Get<UiImage>()!.Sprite);
        Assert.True(game.Log.Contains("Number of stars is : 5"));
    }
}
