using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The play scene's panel and life handlers: drops the time-over panel when the time is over,
/// moves the time-over and reminder panels down onto the screen or back up to their rest
/// height, sets the countdown back to four minutes, and takes one life.
/// </summary>
public sealed class Buttons_Script : Component, ICreated, IFrameUpdate
{
    public GameObject Time_Over_Panel = null!;

    /// <summary>The reminder panel the answer check drops; none in a scene without one.</summary>
    public GameObject? Reminder_Panel;

    /// <summary>Marks the rest height of both panels, above the screen.</summary>
    public GameObject Position_1 = null!;

    /// <summary>Where a dropped panel stands: the middle of the screen.</summary>
    public GameObject Panel_Down = null!;

    /// <summary>The dim layer behind the time-over panel, shown while the panel is down; none leaves the scene undimmed.</summary>
    public GameObject? Shade;

    /// <inheritdoc/>
    public void OnCreated()
    {
        SceneChecks.Require(this, nameof(Time_Over_Panel), Time_Over_Panel);
        SceneChecks.Require(this, nameof(Position_1), Position_1);
        SceneChecks.Require(this, nameof(Panel_Down), Panel_Down);
    }

    /// <inheritdoc/>
    public void OnFrame()
    {
        if (Clock.TimeIsOver)
        {
            Move_Down_Time_Over_Panel();
            Clock.TimeIsOver = false;
        }

        Shade?.SetActive(TimeOverPanelShown);
    }

    public void Move_Down_Reminder_Panel()
    {
        if (Reminder_Panel is not null)
        {
            World.Tweens.MoveTo(Reminder_Panel, Panel_Down.Position, 1f, Ease.Linear);
        }
    }

    public void Move_Up_Reminder_Panel()
    {
        if (Reminder_Panel is not null)
        {
            World.Tweens.MoveTo(Reminder_Panel, Rest(), 1f, Ease.Linear);
        }
    }

    public void Move_Down_Time_Over_Panel() => World.Tweens.MoveTo(Time_Over_Panel, Panel_Down.Position, 1f, Ease.SineInOut);

    public void Move_Up_Time_Over_Panel() => World.Tweens.MoveTo(Time_Over_Panel, Rest(), 1f, Ease.Linear);

    public void ResetClockValues() => Clock.Reset();

    public void SubstractOneLife()
    {
        if (GameManager.Lives > 0)
        {
            GameManager.Lives--;
        }
    }

    /// <summary>Whether the time-over panel is on its way down or stands on the screen.</summary>
    public bool TimeOverPanelShown => Time_Over_Panel.Position.Y < Position_1.Position.Y - 0.01f;

    private Vector3 Rest() => new(Panel_Down.Position.X, Position_1.Position.Y, Panel_Down.Position.Z);
}
