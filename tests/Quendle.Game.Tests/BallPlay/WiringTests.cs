/*
 * Checks that a ball, a ball chooser and a death zone with an incomplete field stop the game with
 * an InvalidOperationException naming that field. Each test starts the ball play, registers a
 * scene "Broken" that builds the usual scene and then spoils one field, and loads it. The ball and
 * the chooser are rejected during LoadNow, the death zone only in the step after it.
 */
namespace Quendle.Game.Tests;

public sealed class WiringTests : IDisposable
{
    public void Dispose() => ProcessWideState.RestoreProcessStart();

    [Theory]
    [InlineData("dha2_Array", 9, "needs at least 10 entries in dha2_Array, but has 9")]
    [InlineData("mim_Array", 0, "needs at least 10 entries in mim_Array, but has 0")]
    [InlineData("Smoke_7_Mad_Kasr", -1, "is missing Smoke_7_Mad_Kasr")]
    [InlineData("wall_hit", -1, "is missing wall_hit")]
    [InlineData("Finger_Animation", -1, "is missing Finger_Animation")]
    public void A_ball_that_lacks_a_clip_an_effect_or_its_hint_fails_when_its_scene_is_built(string field, int clips, string message)
    {
        QuendleHost game = BallPlay.Start();
        game.World.Scenes.Register("Broken", w =>
        {
            BallPlayScene.Build(w);
            Ball ball = w.FindFirst<Ball>()!;
            System.Reflection.FieldInfo f = typeof(Ball).GetField(field)!;
            // A negative count stands for null and expects "is missing". Otherwise the field gets
            // the first entries of ba2_Array: 9 leaves it one short of the ten needed, 0 gives an
            // empty array.
            f.SetValue(ball, clips < 0 ? null : ball.ba2_Array![..clips]);
        });

        var error = Assert.Throws<InvalidOperationException>(() => game.World.Scenes.LoadNow("Broken"));
        Assert.Contains(message, error.Message);
        Assert.Contains("Ball on 'Ball'", error.Message);
    }

    [Fact]
    public void A_chooser_with_fewer_than_six_pictures_fails_when_its_scene_is_built()
    {
        QuendleHost game = BallPlay.Start();
        game.World.Scenes.Register("Broken", w =>
        {
            BallMenuScene.Build(w);
            w.FindFirst<Menu_Ball_Script>()!.Image_Ball_Sprites = [.. BallSprites.AllBalls().Take(5)];
        });

        var error = Assert.Throws<InvalidOperationException>(() => game.World.Scenes.LoadNow("Broken"));
        Assert.Contains("needs at least 6 entries in Image_Ball_Sprites, but has 5", error.Message);
    }

    [Fact]
    public void A_death_zone_without_a_death_sound_fails_when_its_scene_starts()
    {
        QuendleHost game = BallPlay.Start();
        game.World.Scenes.Register("Broken", w =>
        {
            BallPlayScene.Build(w);
            w.FindFirst<DeathZone>()!.CLP_Death_Sound = [];
        });
        // Loading stands outside Assert.Throws, so an exception already thrown here fails the
        // test.
        game.World.Scenes.LoadNow("Broken");

        var error = Assert.Throws<InvalidOperationException>(() => game.Step());
        Assert.Contains("CLP_Death_Sound", error.Message);
    }
}
