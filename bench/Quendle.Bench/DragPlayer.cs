using System.Numerics;
using Quendle.Engine;

/// <summary>
/// Keeps the good answer's picture sticker moving: picked up, carried over a second into its
/// disc and dropped there, then carried back over a second and let go where it started, again
/// and again, in a window at one and a half times the canvas's size.
/// </summary>
internal static class DragPlayer
{
    private const int CarryFrames = 60;

    public static Action<int> Drive(HeadlessHost host)
    {
        World world = host.World;
        world.Input.ScreenScale = 1.5f;
        host.Step(3);
        Vector2 home = host.CanvasPointOf(host.Find("Picture"));
        Vector2 frame = host.CanvasPointOf(host.Find("Picture_Disc"));
        return f =>
        {
            // Each round: press, carry to the frame, drop; press, carry back home, let go.
            int step = f % ((CarryFrames + 2) * 2);
            bool outward = step < CarryFrames + 2;
            int k = outward ? step : step - (CarryFrames + 2);
            Vector2 from = outward ? home : frame;
            Vector2 to = outward ? frame : home;
            if (k == 0)
            {
                world.Input.Queue(PointerAction.Move, from);
                world.Input.Queue(PointerAction.Down, from);
            }
            else if (k <= CarryFrames)
            {
                world.Input.Queue(PointerAction.Move, Vector2.Lerp(from, to, k / (float)CarryFrames));
            }
            else
            {
                world.Input.Queue(PointerAction.Up, to);
            }
        };
    }
}
