/*
 * Checks the truck's trips by setting the static request flags of GameManager and stepping the
 * game, which turns them into motor settings. Truck_Reminder asks for a trip out, CanMoveLeft for
 * the drive back, and touching P0 parks the truck.
 */
using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game.Tests;

public class TruckTests
{
    [Fact]
    public void A_request_to_drive_back_wins_over_one_to_drive_out_in_the_same_frame()
    {
        QuendleHost game = MainPlay.Start();
        GameManager.TruckIsParcked = 0;
        GameManager.Truck_Reminder = 1;
        GameManager.CanMoveLeft = 1;
        game.Step();
        // The outward request is used up without setting CanMoveRight, so it is dropped and does
        // not wait for a later frame.
        Assert.Equal((0, 0, 1), (GameManager.Truck_Reminder, GameManager.CanMoveRight, GameManager.CanMoveLeft));
        WheelJoint joint = game.Find("Wheel_Back").Require<WheelJoint>();
        Assert.True(joint.UseMotor);
        Assert.Equal(-150f, joint.MotorSpeed);
        Assert.Equal(500f, joint.MaxMotorTorque);
    }

    [Fact]
    public void Parking_moves_the_chassis_a_tenth_back_flattens_it_and_stops_the_motors_and_exhaust()
    {
        QuendleHost game = MainPlay.Start();
        GameObject chassis = game.Find("Truck_Chassis");
        GameManager.TruckIsParcked = 0;
        GameManager.CanMoveLeft = 1;
        game.Step();
        // Moves the chassis off the plane first, so that a depth of 0 after the contact proves
        // that parking flattened it.
        chassis.Position = new Vector3(chassis.Position.X, chassis.Position.Y, 2f);
        Vector3 before = chassis.Position;

        chassis.Require<Chassis_Controller>().OnCollisionEnter(new Contact(game.Find("P0"), null));
        Assert.Equal(before.X - 0.1f, chassis.Position.X, 4);
        Assert.Equal(0f, chassis.Position.Z);
        Assert.Equal((1, 0, 0), (GameManager.TruckIsParcked, GameManager.CanMoveLeft, GameManager.CanMoveRight));
        Assert.Contains(game.Log.Lines, l => l.Message == "The truck must stop");

        // The position and flags change within the contact call; the body type, motors and exhaust
        // are checked after one more frame.
        game.Step();
        Assert.Equal(BodyType.Static, chassis.Require<Rigidbody>().BodyType);
        Assert.False(game.Find("Wheel_Front").Require<WheelJoint>().UseMotor);
        Assert.False(game.Find("Exhaust").Require<ParticleEmitter>().Emitting);
    }

    [Fact]
    public void A_used_stop_is_passed_on_later_trips_and_after_a_restart_the_nearest_stop_turns_the_truck_again()
    {
        QuendleHost game = MainPlay.Start();
        var touched = new List<string>();
        for (int trip = 0; trip < 2; trip++)
        {
            // The reminder alone starts a trip, so no letter has to be played. The first trip
            // turns at P1, and the second passes it and turns at P2.
            GameManager.Truck_Reminder = 1;
            game.WaitUntilSettled();
        }

        touched.AddRange(game.Log.Lines.Select(l => l.Message).Where(m => m.StartsWith("The truck has touched", StringComparison.Ordinal)));
        Assert.Equal(["The truck has touched P1", "The truck has touched P2"], touched);

        game.Tap("Btn_Restart");
        game.Step();
        GameManager.Truck_Reminder = 1;
        game.WaitUntilSettled();
        // The log still holds the lines from before the restart, so only the last touch tells
        // where this trip turned.
        Assert.Equal("The truck has touched P1", game.Log.Lines.Select(l => l.Message).Last(m => m.StartsWith("The truck has touched", StringComparison.Ordinal)));
    }
}
