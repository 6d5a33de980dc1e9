/*
 * Each frame the shared GameManager flags become motor settings on this object's wheel joint. A
 * parked truck loses its drive requests and its motor. The reminder is read after that, so it can
 * start even a parked truck, and the moves run last and write the flags back.
 */
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>One beside each driven wheel joint: turns the shared drive requests into motor settings every frame.</summary>
public sealed class Wheel_Controller : Component, IStarted, IFrameUpdate
{
    public WheelJoint wj = null!;
    public JointMotor jm;
    public Audio_Manager? audio_manager;

    /// <inheritdoc/>
    public void OnStart()
    {
        audio_manager = FindFirst<Audio_Manager>();
        wj = GameObject.Require<WheelJoint>();
        jm = new JointMotor(0f, 0f);
    }

    /// <inheritdoc/>
    public void OnFrame()
    {
        if (GameManager.TruckIsParcked == 1)
        {
            GameManager.CanMoveLeft = 0;
            GameManager.CanMoveRight = 0;
            wj.UseMotor = false;
        }

        if (GameManager.TruckIsParcked == 0)
        {
            wj.UseMotor = true;
        }

        if (GameManager.Truck_Reminder == 1)
        {
            GameManager.CanMoveRight = 1;
            GameManager.Letter_Counter = 1;
        }

        // Left is checked first and clears CanMoveRight, so with both requests raised only the
        // left drive runs.
        if (GameManager.CanMoveLeft == 1)
        {
            MoveLeft();
        }

        if (GameManager.CanMoveRight == 1)
        {
            MoveRight();
        }
    }

    public void MoveLeft()
    {
        GameManager.TruckIsParcked = 0;
        GameManager.CanMoveRight = 0;
        GameManager.Truck_Reminder = 0;
        Drive(-150f);
    }

    /// <summary>
    /// Leaves Truck_Reminder as it is, unlike MoveLeft, so a raised reminder asks for right again
    /// next frame.
    /// </summary>
    public void MoveRight()
    {
        GameManager.TruckIsParcked = 0;
        GameManager.CanMoveLeft = 0;
        Drive(150f);
    }

    private void Drive(float speed)
    {
        jm = new JointMotor(speed, 500f);
        wj.UseMotor = true;
        wj.MotorSpeed = jm.motorSpeed;
        wj.MaxMotorTorque = jm.maxMotorTorque;
    }
}
