using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// Deals the nine letters onto the wheel's places in one single cycle (no letter keeps its
/// place), and restarts the attempt: every letter back on the wheel, counters and truck flags
/// cleared, the truck's stops restored.
/// </summary>
public sealed class Shuffle_Positions : Component, ICreated, IStarted
{
    /// <summary>The bodies of the nine letters, rb1 first.</summary>
    public static readonly Rigidbody?[] rb = new Rigidbody?[9];

    public GameObject[] Letters = new GameObject[9];
    public GameObject[] X_Pos = new GameObject[9];
    public GameObject Letters_Holder = null!;

    /// <summary>The truck's eight stops, P1 first.</summary>
    public GameObject[] P = new GameObject[8];

    public int[] X_Positions = [0, 1, 2, 3, 4, 5, 6, 7, 8];

    /// <inheritdoc/>
    public void OnCreated()
    {
        SceneChecks.Require(this, nameof(Letters), Letters, 9);
        SceneChecks.Require(this, nameof(X_Pos), X_Pos, 9);
        SceneChecks.Require(this, nameof(P), P, 8);
        SceneChecks.Require(this, nameof(Letters_Holder), Letters_Holder);
        for (int k = 0; k < 9; k++)
        {
            rb[k] = Letters[k].Require<Rigidbody>();
        }
    }

    /// <summary>The first deal of a visit also starts the attempt afresh, so flags left by an earlier visit cannot lock the truck.</summary>
    public void OnStart()
    {
        Deal();
        ResetAttempt();
        GameManager.Truck_Reminder = 0;
    }

    public void Restart_Game()
    {
        if (GameManager.TruckIsParcked != 1 || GameManager.Playing_Letter != 0)
        {
            return;
        }

        Deal();
        ResetAttempt();
        for (int k = 0; k < 8; k++)
        {
            P[k].Require<Collider>().Enabled = true;
        }

        for (int k = 0; k < 9; k++)
        {
            rb[k]!.GravityScale = 0f;
        }

        foreach (GameObject letter in Letters)
        {
            letter.SetParent(Letters_Holder);
            letter.LocalScale = new Vector3(0.13f, 0.13f, 1f);
            letter.Require<FixedJoint>().Enabled = true;

            // The trail starts again on the wheel rather than joining the slot to the new place.
            letter.Require<TrailRenderer>().Clear();
        }

        for (int k = 0; k < 9; k++)
        {
            rb[k]!.BodyType = BodyType.Dynamic;
            rb[k]!.FixedRotation = false;
        }

        World.Tweens.Play(WordPlayTags.Move_Step(0));
        for (int k = 1; k <= 8; k++)
        {
            World.Tweens.Play(WordPlayTags.Bar_Back(k));
        }
    }

    // Sattolo's shuffle: j is always below i, so the deal is one cycle through all nine places.
    private void Deal()
    {
        for (int i = X_Positions.Length - 1; i >= 1; i--)
        {
            int j = Services.Random.Range(0, i);
            (X_Positions[i], X_Positions[j]) = (X_Positions[j], X_Positions[i]);
        }

        for (int k = 0; k < 9; k++)
        {
            Letters[k].Position = X_Pos[X_Positions[k]].Position;
            if (Letters[k].Get<Letter_Manager>() is { } manager)
            {
                manager.Counted_Slot = 0;
            }
        }

        GameManager.Playing_Letter = 0;
        GameManager.TotalPlayedLetters = 0;
    }

    private static void ResetAttempt()
    {
        GameManager.CanMoveLeft = 0;
        GameManager.CanMoveRight = 0;
        GameManager.TruckIsParcked = 1;
        GameManager.Letter_Counter = 0;
        GameManager.CanDropLetter = 0;
        GameManager.Playing_Letter = 0;
        GameManager.TotalPlayedLetters = 0;
        GameManager.CanAnimateNumbers = 0;
    }

    /// <summary>Puts the statics back to their values at process start.</summary>
    public static void RestoreProcessStart() => Array.Clear(rb);
}
