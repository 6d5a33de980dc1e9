using System.Numerics;
using Quendle.Engine;
using Quendle.Game;

/// <summary>
/// Keeps a sticker moving: picked up, carried over a second onto its frame and dropped there,
/// then carried back over a second and let go over empty space, again and again, in a window
/// at one and a half times the canvas's size.
/// </summary>
internal static class DragPlayer
{
    public const string Scene = "Sticker_Board";

    private const int CarryFrames = 60;

    public static void Register(World world) => world.Scenes.Register(Scene, StickerBoard.Build);

    public static Action<int> Drive(HeadlessHost host)
    {
        World world = host.World;
        world.Input.ScreenScale = 1.5f;
        host.Step(3);
        Vector2 home = host.CanvasPointOf(host.Find("Sticker"));
        Vector2 frame = host.CanvasPointOf(host.Find("Frame"));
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
