using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The play's time: the countdown on its plate and the analog clock at the top right, the
/// time-over panel that drops from above the screen with one button to try again, and the
/// pause button beside the restart and shoot buttons with the shade it lays over the play.
/// </summary>
public static class MainClock
{
    /// <summary>The middle of the clock face, in canvas pixels.</summary>
    public static readonly Vector2 Face = new(1218f, 64f);

    /// <summary>The canvas height at which the time-over panel rests, above the top of the screen.</summary>
    public const float PanelRestY = -230f;

    /// <summary>Builds the clock, the time-over panel and the pause button; the restart is what the panel's button starts again.</summary>
    public static void Build(World world, Shuffle_Positions restart)
    {
        Clock clock = Ui.Node(world, "Clock", null, 640f, 360f).Add<Clock>();
        Ui.Image(world, "Timer_Plate", clock.GameObject, 1070f, 46f, 168f, 64f, Art.Panel(Palette.Purple), 39).RaycastTarget = false;
        clock.TimerText = Ui.Text(world, "TimerText", clock.GameObject, 1070f, 46f, "04:00", 40f, 40, Palette.Cream);
        Ui.Image(world, "Clock_Face", clock.GameObject, Face.X, Face.Y, 112f, 112f, ClockArt.Face(), 39).RaycastTarget = false;
        clock.hourHand = Hand(world, clock.GameObject, "hourHand", 0, 30f);
        clock.minuteHand = Hand(world, clock.GameObject, "minuteHand", 1, 42f);
        clock.secondHand = Hand(world, clock.GameObject, "secondHand", 2, 46f);

        Buttons_Script buttons = world.Create("Buttons_Script").Add<Buttons_Script>();
        buttons.Position_1 = Ui.Node(world, "Position_1_Time_Over", null, 640f, PanelRestY).Add<Marker>().GameObject;
        buttons.Panel_Down = Ui.Node(world, "Panel_Down", null, 640f, 360f).Add<Marker>().GameObject;
        buttons.Reminder_Panel = world.Find(AnswerNames.ReminderPanel);
        buttons.Shade = Shade(world, "Time_Over_Shade", 66, new Rgba(30, 20, 50, 120));
        buttons.Time_Over_Panel = TimeOverPanel(world, buttons, restart);

        Audio_Manager audio = world.FindFirst<Audio_Manager>() ?? throw new InvalidOperationException("The play scene needs its Audio_Manager before its clock.");
        audio.TimeOverPanel = buttons.Time_Over_Panel;
        audio.AS_Panel_Alert = buttons.Time_Over_Panel.Add<AudioSource>();
        audio.AS_Panel_Alert.Clip = Sounds.TimeOver;

        PauseButton(world);
    }

    // A hand turns about the face's middle: its sprite stands on a pivot there.
    private static GameObject Hand(World world, GameObject clock, string name, int which, float length)
    {
        GameObject pivot = Ui.Node(world, name, clock, Face.X, Face.Y);
        Ui.Image(world, name + "_Sprite", pivot, Face.X, Face.Y - (length / 2f), length / 4f, length, ClockArt.Hand(which), 41 + which).RaycastTarget = false;
        return pivot;
    }

    private static GameObject Shade(World world, string name, int layer, Rgba color)
    {
        UiImage shade = Ui.Image(world, name, null, 640f, 360f, 1280f, 720f, null, layer, color);

        // Taps on the shade stop there: nothing under it can be touched.
        shade.RaycastTarget = true;
        shade.GameObject.SetActive(false);
        return shade.GameObject;
    }

    // The panel and its contents are laid out at its rest height, then moved as one.
    private static GameObject TimeOverPanel(World world, Buttons_Script buttons, Shuffle_Positions restart)
    {
        const float y = PanelRestY;
        UiImage panel = Ui.Image(world, "Time_Over_Panel", null, 640f, y, 600f, 340f, Art.Panel(Palette.Orange), 70);
        panel.RaycastTarget = true;
        GameObject p = panel.GameObject;
        Ui.Text(world, "Time_Over_Title", p, 640f, y - 100f, "Time is up!", 52f, 73, Palette.LabelOn(Palette.Orange), shadow: false, width: 540f, boxHeight: 66f);
        Ui.Image(world, "Time_Over_Clock", p, 640f, y - 8f, 104f, 104f, ClockArt.Face(), 71).RaycastTarget = false;

        // Both hands stand at twelve: the time has run out.
        Ui.Image(world, "Time_Over_Hour", p, 640f, y - 8f - 14f, 7f, 28f, ClockArt.Hand(0), 72).RaycastTarget = false;
        Ui.Image(world, "Time_Over_Minute", p, 640f, y - 8f - 19f, 9.5f, 38f, ClockArt.Hand(1), 72).RaycastTarget = false;
        UiButton again = Ui.Button(world, "Btn_Time_Over", p, 640f, y + 110f, 260f, 84f, Palette.Green, "Try again", 73);
        again.OnClick(buttons.SubstractOneLife)
            .OnClick(buttons.ResetClockValues)
            .OnClick(buttons.Move_Up_Time_Over_Panel)
            .OnClick(restart.Restart_Game);

        // The button waits, dimmed, while a letter still falls or the truck is away, so a press always deals again.
        WaitCue cue = world.FindFirst<WaitCue>() ?? throw new InvalidOperationException("The play scene needs its wait cue before its clock.");
        cue.Held = [.. cue.Held, again.GameObject.Add<CanvasGroup>()];
        return panel.GameObject;
    }

    private static void PauseButton(World world)
    {
        GameObject shade = Shade(world, "Pause_Shade", 60, new Rgba(30, 20, 50, 140));
        // The word sits on a panel of its own, so the path's dots and the chute behind do not run through it.
        Ui.Image(world, "Pause_Panel", shade, 640f, 300f, 400f, 150f, Art.Panel(Palette.Purple), 61);
        Ui.Text(world, "Pause_Title", shade, 640f, 300f, "Paused", 72f, 62, Palette.Cream);

        UiButton button = Ui.IconButton(world, "Btn_Pause", null, 310f, 660f, 78f, Palette.Purple, IconKind.Pause, 62);
        Pause_Play pause = button.GameObject.Add<Pause_Play>();
        pause.Play_Pause_Btn = (world.Find("Btn_Pause Icon") ?? throw new InvalidOperationException("The pause button has no icon.")).Require<UiImage>();
        pause.Play_Pause_Sprites = [Art.Icon(IconKind.Play), Art.Icon(IconKind.Pause)];
        pause.Shade = shade;
        pause.AS_Tick = button.GameObject.Add<AudioSource>();
        pause.AS_Tick.Clip = Sounds.PauseTick;
        button.OnClick(pause.Play_Pause);
    }
}
