/*
 * Presses the pointer on the wheel once during setup, then hands back a per-frame action that only
 * queues moves, so the drag is never let go while letters are released in turn.
 */
using System.Numerics;
using Quendle.Engine;
using Quendle.Game;

/// <summary>Keeps the play scene busy: the wheel dragged up and down all the time, a letter released every two seconds, a restart after nine.</summary>
internal static class MainPlayer
{
    public static Action<int> Drive(HeadlessHost host)
    {
        World world = host.World;
        host.Step(3);
        Vector2 hub = host.CanvasPointOf(host.Find("Wheel"));
        Shuffle_Positions shuffle = world.FindFirst<Shuffle_Positions>()!;
        world.Input.Queue(PointerAction.Move, hub);
        world.Input.Queue(PointerAction.Down, hub);
        int next = 0;
        return frame =>
        {
            // A full swing, 80 either side of the hub, takes 2π / 0.05, about 126 frames.
            float y = hub.Y + (MathF.Sin(frame * 0.05f) * 80f);
            world.Input.Queue(PointerAction.Move, new Vector2(hub.X, y));
            // Only frames 0, 120, 240 and so on can act; when a condition fails on one, the
            // release waits for the next multiple of 120.
            if (frame % 120 != 0 || GameManager.Playing_Letter != 0 || GameManager.TruckIsParcked != 1)
            {
                return;
            }

            if (GameManager.TotalPlayedLetters >= 9)
            {
                shuffle.Restart_Game();
                // The restart uses up this turn, so letter 0 goes 120 frames later at the
                // earliest.
                next = 0;
                return;
            }

            Letter_Manager letter = shuffle.Letters[next++ % 9].Require<Letter_Manager>();
            GameManager.CanDropLetter = 1;
            letter.Drop_Index.Position = new Vector3(0f, 1000f, 0f);
            letter.Assign_Letter_Name();
            letter.Teleport_Letter();
        };
    }
}
