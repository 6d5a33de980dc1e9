/*
 * Checks the command line parser, which returns either options with a null error, or null options
 * with a message naming the mistake. The tests cover a full command line, an empty one, help in
 * different positions, and the mistakes with their exact wording.
 */
namespace Quendle.Desktop.Tests;

public class LaunchOptionsTests
{
    [Fact]
    public void Every_option_is_read_with_its_value()
    {
        LaunchOptions? options = LaunchOptions.Parse(
            ["--scene", "Main", "--picture", "Th_3_Pic_12", "--frames", "420", "--screenshot", "out/last.png", "--data-dir", "/tmp/q"],
            out string? error);

        Assert.Null(error);
        Assert.NotNull(options);
        Assert.Equal("Main", options.Scene);
        Assert.Equal("Th_3_Pic_12", options.Picture);
        Assert.Equal(420, options.Frames);
        Assert.Equal("out/last.png", options.ScreenshotPath);
        Assert.Equal("/tmp/q", options.DataDir);
        Assert.False(options.Help);
    }

    [Fact]
    public void No_arguments_start_the_game_as_a_player_would()
    {
        LaunchOptions? options = LaunchOptions.Parse([], out string? error);

        Assert.Null(error);
        // Two separate objects are compared by value, so an empty command line must leave each
        // option at its default.
        Assert.Equal(new LaunchOptions(), options);
    }

    /// <summary>
    /// The last case puts help after a complete option, so parsing must not depend on it coming
    /// first.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--frames", "3", "--help")]
    public void Help_is_recognised_anywhere(params string[] args)
    {
        Assert.True(LaunchOptions.Parse(args, out _)!.Help);
    }

    /// <summary>
    /// The first string is the expected message and the rest become the arguments. An option
    /// followed by another option's name counts as having no value, so "--scene --frames 3"
    /// complains about --scene rather than opening a scene called "--frames". An empty string is no
    /// value either.
    /// </summary>
    [Theory]
    [InlineData("Unknown option \"--fullscreen\".", "--fullscreen")]
    [InlineData("Unknown option \"Main\".", "Main")]
    [InlineData("The option --scene needs a value.", "--scene")]
    [InlineData("The option --scene needs a value.", "--scene", "--frames", "3")]
    [InlineData("The option --data-dir needs a value.", "--data-dir", "")]
    [InlineData("The option --frames needs a whole number of at least 1, not \"0\".", "--frames", "0")]
    [InlineData("The option --frames needs a whole number of at least 1, not \"-5\".", "--frames", "-5")]
    [InlineData("The option --frames needs a whole number of at least 1, not \"2.5\".", "--frames", "2.5")]
    [InlineData("The option --frames needs a whole number of at least 1, not \"many\".", "--frames", "many")]
    public void Mistakes_are_named_and_give_no_options(string expected, params string[] args)
    {
        LaunchOptions? options = LaunchOptions.Parse(args, out string? error);

        Assert.Null(options);
        Assert.Equal(expected, error);
    }
}
