/*
 * Checks how the Drag component on the sticker and the Drop component on the disc act together on
 * the good-answer scene. Most tests begin with OpenBoard, then either drive a pointer through
 * game.Host or call OnDrag and OnDrop directly with a hand-made PointerEvent. Results are read
 * from the sticker's canvas point, its CanvasGroup and the order of the log messages. The rules
 * held here: movement is divided by the scale factor, a drop on the disc puts the sticker exactly
 * on the disc's point, and the end of a drag restores opacity and hit blocking.
 */
using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game.Tests;

/// <summary>The good answer's picture, a sticker that the child carries into its white disc.</summary>
public class DragDropTests
{
    private const string Sticker = "Picture";
    private const string Frame = "Picture_Disc";

    // The good answer reached by spelling the picture's word on the wheel, in a window of the scale factor.
    private static QuendleHost OpenBoard(float scaleFactor = 1f)
    {
        QuendleHost game = MainPlay.Start("Th_1_Pic_5");
        CheckPlay.PlayPieces(game, 1, 2, 3, 4, 5);
        CheckPlay.PressCheck(game);
        game.StepUntilScene(SceneNames.Good_Answer, 120);
        // Set once the scene is up, with two steps after it, so that the board has run at this
        // scale before a test acts.
        game.World.Input.ScreenScale = scaleFactor;
        game.Step(2);
        // Emptied so that the exact message lists compared later hold nothing from the spelling or
        // the check press.
        game.Log.Clear();
        return game;
    }

    private static Vector2 At(QuendleHost game, string name) => game.Host.CanvasPointOf(game.Find(name));

    // Where an element stands in canvas units from the canvas's centre, y up, as elements are placed.
    private static Vector2 Placed(QuendleHost game, string name)
    {
        // The canvas is 1280 by 720 with y down, so its centre is (640, 360): the canvas point
        // (700, 300) becomes (60, 60).
        Vector2 p = At(game, name);
        return new Vector2(p.X - 640f, 360f - p.Y);
    }

    private static CanvasGroup Group(QuendleHost game) => game.Find(Sticker).Require<CanvasGroup>();

    [Fact]
    public void The_picture_waits_beside_its_empty_disc_for_the_child_to_carry_it_in()
    {
        QuendleHost game = OpenBoard();

        Assert.Equal(new Vector2(ResultScreens.StickerX, ResultScreens.StickerY), At(game, Sticker));
        // Sticker and disc are both hit at their own points, so neither covers the other before
        // the drag.
        Assert.Same(game.Find(Sticker), game.World.HitTest(At(game, Sticker)));
        Assert.Same(game.Find(Frame), game.World.HitTest(At(game, Frame)));

        game.Host.Drag(At(game, Sticker), At(game, Frame), frames: 20);

        Assert.Equal(At(game, Frame), At(game, Sticker));
    }

    private static string[] Lines(QuendleHost game) => game.Log.Lines.Select(l => l.Message).ToArray();

    /// <summary>
    /// The expected move is the delta over the scale: 10 / 2 = 5 and 10 / 0.5 = 20. A scale of
    /// zero, below zero or NaN must leave the sticker where it is, since dividing by it would throw
    /// the sticker to a useless place or turn it round.
    /// </summary>
    [Theory]
    [InlineData(2f, 10f, 0f, 5f, 0f)]
    [InlineData(2f, -4f, 6f, -2f, 3f)]
    [InlineData(0.5f, 10f, 0f, 20f, 0f)]
    [InlineData(1f, 3f, -7f, 3f, -7f)]
    [InlineData(0f, 10f, 0f, 0f, 0f)]
    [InlineData(-2f, 10f, 10f, 0f, 0f)]
    [InlineData(float.NaN, 10f, 10f, 0f, 0f)]
    public void A_drag_event_moves_the_element_by_the_screen_movement_over_the_scale_factor(float scale, float dx, float dy, float movedX, float movedY)
    {
        QuendleHost game = OpenBoard(scale);
        Drag drag = game.Find(Sticker).Require<Drag>();
        Vector2 before = Placed(game, Sticker);

        // Called without a press or a begin, so the log holds the one OnDrag message and the delta
        // reaches the handler as given, in screen pixels.
        drag.OnDrag(new PointerEvent(At(game, Sticker), new Vector2(dx, dy), game.Find(Sticker), game.Find(Sticker)));

        // Taken in y-up units, so a positive dy shows as a positive move; the raw canvas points
        // would turn its sign.
        Vector2 moved = Placed(game, Sticker) - before;
        Assert.Equal(movedX, moved.X, 3);
        Assert.Equal(movedY, moved.Y, 3);
        Assert.Equal(["OnDrag"], Lines(game));
    }

    [Fact]
    public void A_drag_of_ten_screen_pixels_at_scale_factor_two_moves_the_sticker_five_units()
    {
        QuendleHost game = OpenBoard(scaleFactor: 2f);
        Vector2 start = At(game, Sticker);
        game.Host.Press(start);
        game.Host.MoveTo(start + new Vector2(6f, 0f));
        // The first move gets the drag going; measuring from here leaves its own effect out of the
        // five units checked below.
        Vector2 carried = At(game, Sticker);

        // Five canvas pixels of pointer are ten screen pixels in a window twice the canvas's size.
        game.Host.MoveTo(start + new Vector2(11f, 0f));

        Assert.Equal(5f, At(game, Sticker).X - carried.X, 3);
        Assert.Equal(start.Y, At(game, Sticker).Y, 3);
    }

    /// <summary>
    /// The canvas moves are 10, 10 and 8 units at scales 1, 2 and 4, so the events carry 10, 20 and
    /// 32 screen pixels. Divided each by its own scale they add up to (20, 8). A scale remembered
    /// from the start of the drag would give (30, 32) instead.
    /// </summary>
    [Fact]
    public void A_series_of_drags_adds_up_each_move_over_the_scale_factor_at_its_own_event()
    {
        QuendleHost game = OpenBoard(scaleFactor: 1f);
        Vector2 start = At(game, Sticker);
        game.Host.Press(start);
        game.Host.MoveTo(start + new Vector2(10f, 0f));
        game.World.Input.ScreenScale = 2f;
        game.Host.MoveTo(start + new Vector2(20f, 0f));
        game.World.Input.ScreenScale = 4f;
        game.Host.MoveTo(start + new Vector2(20f, 8f));
        game.Host.Release(start + new Vector2(20f, 8f));

        // The engine reports screen pixels at the scale of the moment, so the sticker keeps under the pointer.
        Assert.Equal(start + new Vector2(20f, 8f), At(game, Sticker));
    }

    [Fact]
    public void A_sticker_carried_over_its_frame_lands_on_the_frame_and_is_opaque_and_blocking_again()
    {
        QuendleHost game = OpenBoard(scaleFactor: 1.5f);
        Vector2 frame = At(game, Frame);
        GameObject? parent = game.Find(Sticker).Parent;
        // The pointer ends 30 right of and 20 above the disc's centre, so a sticker that merely
        // followed the pointer would fail the position check after the release. The button stays
        // down to let the carried state be read.
        game.Host.Drag(At(game, Sticker), frame + new Vector2(30f, -20f), frames: 6, release: false);

        // Carried: see-through, and the frame beneath takes the hits although the sticker lies on top.
        Assert.Equal((0.6f, false), (Group(game).Alpha, Group(game).BlocksRaycasts));
        Assert.Same(game.Find(Frame), game.World.HitTest(frame + new Vector2(30f, -20f)));

        game.Host.Release(frame + new Vector2(30f, -20f));

        Assert.Equal(frame, At(game, Sticker));
        Assert.Same(parent, game.Find(Sticker).Parent);
        Assert.Equal((1f, true), (Group(game).Alpha, Group(game).BlocksRaycasts));
        // At the shared centre the sticker is hit, not the disc: it lies on top and blocks again.
        Assert.Same(game.Find(Sticker), game.World.HitTest(frame));
        // Six frames give six OnDrag messages. OnDrop comes before OnEndDrag, so the snap to the
        // disc is done before the drag is closed.
        Assert.Equal(["OnPointerDown", "OnBeginDrag", "OnDrag", "OnDrag", "OnDrag", "OnDrag", "OnDrag", "OnDrag", "OnDrop", "OnEndDrag"], Lines(game));
    }

    [Fact]
    public void A_sticker_let_go_over_empty_space_stays_where_the_drag_left_it_opaque_and_blocking()
    {
        QuendleHost game = OpenBoard();
        Vector2 start = At(game, Sticker);
        Vector2 empty = new(200f, 600f);
        // Guards the test's own premise: with something at this point the release could reach a
        // drop target.
        Assert.Null(game.World.HitTest(empty));

        game.Host.Drag(start, empty, frames: 5);

        Assert.Equal(empty, At(game, Sticker));
        Assert.Equal((1f, true), (Group(game).Alpha, Group(game).BlocksRaycasts));
        Assert.DoesNotContain("OnDrop", Lines(game));
        Assert.Equal("OnEndDrag", Lines(game)[^1]);
    }

    [Fact]
    public void A_press_without_a_drag_only_logs_and_changes_nothing()
    {
        QuendleHost game = OpenBoard();
        // A value that neither a drag (0.6) nor its end (1) would write, so a press that touches
        // the group shows up.
        Group(game).Alpha = 0.8f;
        Vector2 start = At(game, Sticker);

        game.Host.Tap(start);

        Assert.Equal(["OnPointerDown"], Lines(game));
        Assert.Equal(start, At(game, Sticker));
        Assert.Equal((0.8f, true), (Group(game).Alpha, Group(game).BlocksRaycasts));
    }

    [Fact]
    public void A_drop_that_names_no_dragged_object_logs_and_changes_nothing()
    {
        QuendleHost game = OpenBoard();
        Vector2 sticker = At(game, Sticker);
        Drop frame = game.Find(Frame).Require<Drop>();

        // First no object is named at all, then one that was created without a Drag or any other
        // component. Both calls still log, and neither the sticker nor the plain object may move.
        frame.OnDrop(new PointerEvent(At(game, Frame), Vector2.Zero, null, null));
        GameObject plain = game.World.Create("Plain");
        frame.OnDrop(new PointerEvent(At(game, Frame), Vector2.Zero, plain, plain));

        Assert.Equal(["OnDrop", "OnDrop"], Lines(game));
        Assert.Equal(sticker, At(game, Sticker));
        Assert.Equal(Vector3.Zero, plain.Position);
    }

    [Fact]
    public void A_drag_without_a_canvas_is_a_wiring_error_named_by_its_object()
    {
        QuendleHost game = QuendleHost.Start(SceneNames.About);
        // A scene of its own, with a sticker whose canvas reference is taken away after it is
        // built.
        game.World.Scenes.Register("Broken", w =>
        {
            Ui.Camera(w, Palette.Cream);
            Drag drag = StickerBoard.Sticker(w, "Loose", null, 100f, 100f, 50f, null, 1);
            drag.canvas = null;
        });
        game.World.Scenes.Load("Broken");

        // The load itself passes; the error surfaces in the step after it. The object's name in
        // the message is what leads a maintainer to the badly wired sticker.
        var e = Assert.Throws<InvalidOperationException>(() => game.Step());
        Assert.Contains("Loose", e.Message);
    }
}
