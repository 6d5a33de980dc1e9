using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// One on each letter piece: records which letter was pressed, releases it from the wheel to
/// fall from the release point when the guards allow, shoots it upward on request, and plays
/// the bar tweens when it hits a bar.
/// </summary>
public sealed class Letter_Manager : Component, ICreated, IStarted, IFrameUpdate, ICollisionEnter
{
    /// <summary>The bodies of the nine letters, rb1 first.</summary>
    public static readonly Rigidbody?[] rb = new Rigidbody?[9];

    /// <summary>The slot name ("L1" to "L9") of the letter pressed last; empty before any press.</summary>
    public static string Letter_Name = "";

    public AudioSource AS_Spawn_Letter = null!;
    public GameObject[] Letters = new GameObject[9];
    public GameObject Target_Pos = null!;
    public GameObject Drop_Index = null!;
    public GameObject canvas = null!;
    public bool Can_Count_Letters = true;

    /// <summary>The slot this letter was counted for in the current attempt, 0 while uncounted.</summary>
    public int Counted_Slot;

    /// <inheritdoc/>
    public void OnCreated()
    {
        SceneChecks.Require(this, nameof(Letters), Letters, 9);
        SceneChecks.Require(this, nameof(AS_Spawn_Letter), AS_Spawn_Letter);
        SceneChecks.Require(this, nameof(Target_Pos), Target_Pos);
        SceneChecks.Require(this, nameof(Drop_Index), Drop_Index);
        SceneChecks.Require(this, nameof(canvas), canvas);
    }

    /// <inheritdoc/>
    public void OnStart()
    {
        for (int k = 0; k < 9; k++)
        {
            rb[k] = Letters[k].Require<Rigidbody>();
        }

        for (int k = 0; k < 9; k++)
        {
            rb[k]!.GravityScale = 0f;
        }
    }

    /// <inheritdoc/>
    public void OnFrame() => Can_Count_Letters = GameManager.TotalPlayedLetters < 9;

    public void Assign_Letter_Name()
    {
        for (int k = 1; k <= 9; k++)
        {
            if (GameObject.Name == WordPlayTags.LetterObject(k))
            {
                Letter_Name = WordPlayTags.LetterSlot(k);
            }
        }
    }

    public void Teleport_Letter()
    {
        if (GameManager.CanDropLetter != 1
            || !Can_Count_Letters
            || GameManager.TruckIsParcked != 1
            || GameObject.Position.Y > Drop_Index.Position.Y
            || GameManager.Playing_Letter != 0
            || !IsOnWheel)
        {
            return;
        }

        // The tapped letter's own body falls, whatever name was recorded last. It falls upright
        // and cannot turn, so it always fits the chute's mouth and reaches the counting trigger.
        Rigidbody body = GameObject.Require<Rigidbody>();
        body.GravityScale = 1f;
        AS_Spawn_Letter.Play();
        GameObject.SetParent(canvas);
        GameObject.Require<FixedJoint>().Enabled = false;
        GameObject.Position = Target_Pos.Position;
        GameObject.EulerAngles = Vector3.Zero;
        body.AngularVelocity = 0f;
        body.FixedRotation = true;
        TrailRenderer trail = GameObject.Require<TrailRenderer>();
        trail.Clear();
        trail.Emitting = true;
        Log.Info("I am clicked");
        GameManager.Playing_Letter = 1;
    }

    /// <summary>Whether the letter hangs on the wheel; only such a letter can be released.</summary>
    public bool IsOnWheel => GameObject.Require<FixedJoint>().Enabled;

    public void ShootTheLetter()
    {
        for (int k = 1; k <= 9; k++)
        {
            if (Letter_Name == WordPlayTags.LetterSlot(k) && rb[k - 1] is { } body)
            {
                body.Velocity = new Vector2(0f, 80f);
            }
        }
    }

    /// <inheritdoc/>
    public void OnCollisionEnter(Contact other)
    {
        for (int k = 1; k <= 8; k++)
        {
            if (GameManager.TotalPlayedLetters == k + 1 && other.Name == WordPlayTags.Bar(k))
            {
                World.Tweens.Play(WordPlayTags.Bar(k));
            }
        }
    }

    /// <summary>Puts the statics back to their values at process start.</summary>
    public static void RestoreProcessStart()
    {
        Array.Clear(rb);
        Letter_Name = "";
    }
}
