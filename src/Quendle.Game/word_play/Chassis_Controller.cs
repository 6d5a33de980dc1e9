using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The truck's chassis: turns the truck back at the first stop still on, parks it at the
/// buffer, and keeps its body static and its exhaust off while it is parked. A truck that has
/// no stop left turns back as if it had reached one, so it always parks again.
/// </summary>
public sealed class Chassis_Controller : Component, ICreated, IStarted, IFrameUpdate, ITriggerEnter, ICollisionEnter
{
    public Rigidbody rb = null!;
    public ParticleEmitter MyParticles = null!;
    public AudioSource AS_Truck_Left = null!;
    public Letters_Counter letter_counter = null!;
    public Audio_Manager? audio_manager;

    /// <summary>The eight stops, P1 first; a drive out with all of them used up turns back at once.</summary>
    public GameObject[] Stops = new GameObject[8];

    /// <inheritdoc/>
    public void OnCreated()
    {
        rb = GameObject.Require<Rigidbody>();
        audio_manager = FindFirst<Audio_Manager>();
        SceneChecks.Require(this, nameof(Stops), Stops, 8);
    }

    /// <inheritdoc/>
    public void OnStart() =>
        letter_counter = SceneChecks.Require(this, nameof(letter_counter), FindFirst<Letters_Counter>());

    /// <inheritdoc/>
    public void OnFrame()
    {
        if (GameManager.TruckIsParcked == 1)
        {
            rb.BodyType = BodyType.Static;
            MyParticles.Emitting = false;
        }
        else if (GameManager.TruckIsParcked == 0)
        {
            rb.BodyType = BodyType.Dynamic;
            MyParticles.Emitting = true;
        }

        if (GameManager.CanMoveRight == 1 && GameManager.TruckIsParcked == 0 && NoStopLeft())
        {
            Log.Info("The truck has no stop left and turns back");
            TurnBack();
        }
    }

    /// <inheritdoc/>
    public void OnTriggerEnter(Contact other)
    {
        for (int k = 1; k <= 8; k++)
        {
            if (other.Name == WordPlayTags.Stop(k))
            {
                Log.Info($"The truck has touched {other.Name}");
                GameManager.CanMoveLeft = 1;
                GameManager.CanMoveRight = 0;
                other.Other.Require<Collider>().Enabled = false;
                AS_Truck_Left.Play();
                letter_counter.AS_Truck_Right_Stop();
            }
        }
    }

    /// <inheritdoc/>
    public void OnCollisionEnter(Contact other)
    {
        // Only a truck on its way back parks: the buffer touched again as the truck sets off
        // (parking steps it a little into the buffer) does not stop the trip.
        if (other.Name != WordPlayTags.Buffer || GameManager.CanMoveLeft != 1)
        {
            return;
        }

        Log.Info("The truck must stop");
        GameManager.TruckIsParcked = 1;
        GameManager.CanMoveRight = 0;
        GameManager.CanMoveLeft = 0;
        System.Numerics.Vector3 p = GameObject.Position;
        GameObject.Position = new System.Numerics.Vector3(p.X - 0.1f, p.Y, 0f);
        AS_Truck_Left.Stop();
    }

    private void TurnBack()
    {
        GameManager.CanMoveLeft = 1;
        GameManager.CanMoveRight = 0;
        AS_Truck_Left.Play();
        letter_counter.AS_Truck_Right_Stop();
    }

    private bool NoStopLeft()
    {
        for (int k = 0; k < Stops.Length; k++)
        {
            if (Stops[k].Require<Collider>().Enabled)
            {
                return false;
            }
        }

        return true;
    }
}
