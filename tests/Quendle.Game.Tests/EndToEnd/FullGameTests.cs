namespace Quendle.Game.Tests;

/// <summary>The whole game played through from a fresh start, to the screen for a thousand points.</summary>
public sealed class FullGameTests : IDisposable
{
    // Two hundred words on the wheel take about five minutes, too long for every run of the suite.
    private const string Option = "QUENDLE_FULL_GAME";

    public void Dispose() => ProcessWideState.RestoreProcessStart();

    [SkippableFact]
    public void Every_picture_spelled_right_in_one_run_opens_the_full_game_screen_from_home()
    {
        Skip.IfNot(Environment.GetEnvironmentVariable(Option) == "1", $"The whole game takes minutes; set {Option}=1 to play it.");
        QuendleHost game = QuendleHost.Start(seed: 3);
        var route = new PlayerRoute(game);
        route.StartUp();

        Stops full = route.FullGame();

        // The grid as each good answer leads back to it.
        Sight[] solved = [.. full.All.Zip(full.All.Skip(1)).Where(p => p.First.Scene == SceneNames.Good_Answer).Select(p => p.Second)];
        Assert.Equal(PictureWordTable.Rows.Count, solved.Length);
        Assert.All(PictureWordTable.Rows.Zip(solved), pair =>
            Assert.Equal($"Card {pair.First.Word} Validated", pair.Second[$"Th_{pair.First.Theme}_Picture_{pair.First.Picture}"]));
        Assert.Equal(1000, GameManager.HighScore);
        Sight beaten = full.At(SceneNames.FullGameBeaten);
        Assert.Equal("You beat the whole game!", beaten["Title"]);
        Assert.Equal(SceneNames.Home, full.Last.Scene);
    }
}
