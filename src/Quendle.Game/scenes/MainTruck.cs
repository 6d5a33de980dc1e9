/*
 * Builds the truck from separate physics bodies, with the road it drives on, the buffer and the
 * eight trigger stops along the way. The chassis body is made first because each wheel is joined
 * to it, and the wheels are root objects held by that joint alone. The stops array is shared
 * between the chassis controller and the caller.
 */
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>The play scene's truck: a chassis on two motor-driven wheels, its road, its parking buffer and its eight stops.</summary>
public static class MainTruck
{
    /// <summary>Builds the truck and its road; returns the stops P1 to P8.</summary>
    public static GameObject[] Build(World world)
    {
        // One material for road and tyres, so a change of friction acts on both sides of their
        // contact.
        var grip = new PhysicsMaterial { Friction = 1f, Bounciness = 0f };
        Block(world, "Road", 970f, MainLayout.GroundY, 620f, 24f, Art.Ground(), 10, grip);
        Block(world, WordPlayTags.Buffer, MainLayout.BufferX, MainLayout.TruckY, 24f, 90f, Art.Buffer(), 11, null);

        var stops = new GameObject[8];
        for (int k = 1; k <= 8; k++)
        {
            // Stop 1 stands at FirstStopX and stop 8 seven spacings further on.
            float x = MainLayout.FirstStopX + ((k - 1) * MainLayout.StopSpacing);
            // The trigger is only 8 pixels wide but 110 tall and centred on the truck's height, so
            // the 40-pixel-high chassis box meets it when driving by.
            GameObject stop = MainLayout.TriggerBox(world, WordPlayTags.Stop(k), x, MainLayout.TruckY, 8f, 110f);
            MainLayout.Sprite(world, "Post_" + k, stop, x, MainLayout.TruckY - 22f, 16f, 48f, Art.Stop(), 9);
            stops[k - 1] = stop;
        }

        GameObject chassis = MainLayout.Sprite(world, "Truck_Chassis", null, MainLayout.TruckX, MainLayout.TruckY, 130f, 65f, Art.TruckBody(), 13).GameObject;
        Rigidbody chassisBody = chassis.Add<Rigidbody>();
        // A static body is not moved by gravity or by its wheels, so the truck stays parked until
        // the body type is changed.
        chassisBody.BodyType = BodyType.Static;
        chassis.Add<BoxCollider>().Size = Ui.Size(120f, 40f);
        AudioSource back = chassis.Add<AudioSource>();
        back.Clip = Sounds.TruckBack;

        GameObject exhaust = world.Create("Exhaust", chassis);
        exhaust.Position = MainLayout.At(MainLayout.TruckX - 68f, MainLayout.TruckY + 14f);
        ParticleEmitter smoke = exhaust.Add<ParticleEmitter>();
        smoke.Layer = 12;

        Chassis_Controller controller = chassis.Add<Chassis_Controller>();
        controller.AS_Truck_Left = back;
        controller.MyParticles = smoke;
        controller.Stops = stops;

        Wheel(world, "Wheel_Back", MainLayout.TruckX - 38f, chassisBody, grip);
        Wheel(world, "Wheel_Front", MainLayout.TruckX + 38f, chassisBody, grip);
        return stops;
    }

    private static void Wheel(World world, string name, float x, Rigidbody chassis, PhysicsMaterial grip)
    {
        GameObject wheel = MainLayout.Sprite(world, name, null, x, MainLayout.TruckY + 30f, 32f, 32f, Art.TruckWheel(), 14).GameObject;
        wheel.Add<Rigidbody>();
        CircleCollider tyre = wheel.Add<CircleCollider>();
        // In world units, while the wheel's picture is 32 canvas pixels across; resize them
        // together or the tyre will float or sink into the road.
        tyre.Radius = 1.6f;
        tyre.Material = grip;
        WheelJoint joint = wheel.Add<WheelJoint>();
        joint.ConnectedBody = chassis;
        wheel.Add<Wheel_Controller>();
    }

    /// <summary>
    /// Makes a fixed piece whose collider matches its picture. A null material, as for the buffer,
    /// leaves it without the grip of the road.
    /// </summary>
    private static void Block(World world, string name, float x, float y, float width, float height, Sprite sprite, int layer, PhysicsMaterial? material)
    {
        SpriteRenderer s = MainLayout.Sprite(world, name, null, x, y, width, height, sprite, layer);
        BoxCollider box = s.GameObject.Add<BoxCollider>();
        box.Size = Ui.Size(width, height);
        box.Material = material;
    }
}
