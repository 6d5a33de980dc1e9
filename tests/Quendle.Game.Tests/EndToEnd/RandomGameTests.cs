using System.Diagnostics;
using System.Globalization;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Quendle.Game.Tests;

/// <summary>
/// The whole game played by a seeded random child from the first scene on, every scene that
/// its own controls lead to, with the advertising fake answering at random, and
/// <see cref="GameChecks"/> checked after every frame. The score is checked exactly: from one
/// frame to the next <c>GameManager.Score</c> grows by 5 for each right verdict of the word
/// check and by 1 for each brick the ball broke in that frame, and otherwise only goes to 0 (a
/// reset, a saved record) or back to <c>Game_Over.Current_Score</c> with a reward's 3 lives.
/// QUENDLE_RANDOM_FRAMES sets the frames a seed runs (100 000 for the long run; CI runs a
/// short count), QUENDLE_RANDOM_SEED replays one seed alone. A failure names the seed and the
/// frame.
/// </summary>
public sealed class RandomGameTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quendle-random-").FullName;

    private static int Frames => Number("QUENDLE_RANDOM_FRAMES") ?? 6_500;

    public static TheoryData<int> Seeds() => Number("QUENDLE_RANDOM_SEED") is int seed ? [seed] : [7, 8];

    public void Dispose()
    {
        ProcessWideState.RestoreProcessStart();
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_random_child_plays_the_whole_game_and_nothing_that_must_hold_ever_breaks(int seed)
    {
        var clock = Stopwatch.StartNew();
        var run = new RandomGame(seed, _folder);
        var child = new RandomChild(run);
        try
        {
            while (run.Frames < Frames)
            {
                child.Act();
            }
        }
        catch (Exception e)
        {
            throw new XunitException($"Seed {seed} failed at frame {run.Frames} in \"{run.Scene}\" (replay with QUENDLE_RANDOM_SEED={seed} QUENDLE_RANDOM_FRAMES={Frames}); last actions: {run.LastActions}{Environment.NewLine}{e}");
        }

        clock.Stop();
        GameChecks checks = run.Checks;
        string figures = $"seed {seed}: {run.Frames} frames in {clock.Elapsed.TotalSeconds:0.0} s, {run.Processes} processes; " +
            $"scenes {string.Join(", ", run.Visits.Select(v => $"{v.Key} {v.Value}"))}; " +
            $"{child.LettersPlayed} letters spelled, {checks.WordsJudged} words judged ({checks.RightWords} right, {checks.WordsJudged - checks.RightWords} wrong), {child.ChecksPressed} checks pressed; " +
            $"the picture carried {child.Stickers.Carried} times, {child.Stickers.Landed} into its disc; {child.Taps.GetValueOrDefault(AnswerNames.NewGame)} new games, {child.Taps.GetValueOrDefault("Btn_More_Games")} visits to the maker's listing; " +
            $"{run.Visits.GetValueOrDefault(SceneNames.Ball_Play)} ball plays, {checks.BricksBroken} bricks; {checks.RecordsSaved} records saved; {run.AdsShown} videos; " +
            $"{checks.MainFrames} frames of word play; {checks.Releases} releases, longest fall {checks.Longest.Fall:0.0} s, longest trip {checks.Longest.Trip:0.0} s";
        output.WriteLine(figures);
        Console.WriteLine(figures);

        // The child must have reached the plays, not only the menus.
        Assert.True(checks.WordsJudged > 0 && run.Visits.ContainsKey(SceneNames.Ball_Play), figures);
    }

    private static int? Number(string variable) =>
        int.TryParse(Environment.GetEnvironmentVariable(variable), NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : null;
}
