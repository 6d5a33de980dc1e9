using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game.Tests;

public class SteadyPlayTests
{
    private static long AllocatedOver(QuendleHost game, int frames, Action<int>? perFrame = null)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            perFrame?.Invoke(i);
            game.Step();
        }

        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void Waiting_turning_and_after_a_landing_the_play_scene_allocates_nothing_per_frame()
    {
        // A letter held on the wheel inside the drop zone, so the zone hears it every step, and the
        // parked truck's wheels hanging just over the road.
        QuendleHost game = MainPlay.Start();
        HeadlessHost host = game.Host;
        GameObject letter = MainPlay.Letter(game, 1);
        MainPlay.SpinToZone(game, letter);
        host.Wait(1f);
        Assert.Equal(1, GameManager.CanDropLetter);
        Assert.Equal(1, GameManager.TruckIsParcked);
        Assert.Equal(0, AllocatedOver(game, 180));

        // The wheel held and rocked a little to and fro, the letter staying in the zone.
        Vector2 hub = host.CanvasPointOf(game.Find("Wheel"));
        host.Press(hub);
        Action<int> rock = i => game.World.Input.Queue(PointerAction.Move, hub + new Vector2(0f, MathF.Sin(i * 0.1f) * 6f));
        AllocatedOver(game, 60, rock);
        Assert.Equal(0, AllocatedOver(game, 180, rock));
        host.Release(hub);
        Assert.Equal(1, GameManager.CanDropLetter);

        // Dropped into the truck, which drives to its stop and back to the buffer; the landing's
        // smoke puff is gone three seconds after the landing.
        host.Tap(host.CanvasPointOf(letter));
        MainPlay.WaitUntilSettled(game);
        host.Wait(3f);
        Assert.Equal(1, GameManager.TotalPlayedLetters);
        Assert.Equal(1, GameManager.TruckIsParcked);
        Assert.Equal(0, AllocatedOver(game, 180));
    }
}
