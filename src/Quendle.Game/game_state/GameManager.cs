using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The run's shared state. Every value that must outlive a scene change is a static field
/// here; the first object of this class survives every scene load and any later copy removes
/// itself before it can start.
/// </summary>
public sealed class GameManager : Component, ICreated, IStarted
{
    public static int TotalPlayedLetters;
    public static int CanMoveLeft;
    public static int CanMoveRight;
    public static int TruckIsParcked = 1;
    public static int Truck_Reminder;
    public static int Letter_Counter;
    public static int CanAnimateNumbers;
    public static int CanDropLetter;
    public static int Playing_Letter;
    public static GameManager? instance;
    public static string Full_Game_Completed = "No";
    public static string? CBPN;
    public static string? SelectedGame;
    public static int selected_Ball = 1;
    public static string SelectedAd = "";

    /// <summary>The 240 flags "Th_&lt;T&gt;_pic_&lt;P&gt;_Completed".</summary>
    public static readonly CompletionFlags Completed = new();

    public static int Score;
    public static int Lives;
    public static int HighScore;
    public static int DeathCounter;

    /// <summary>Keep-one rule: the first object survives scene loads; a later copy destroys its own object.</summary>
    public void OnCreated()
    {
        World.KeepAcrossLoads(GameObject);
        if (instance == null)
        {
            instance = this;
            return;
        }

        GameObject.Destroy();
    }

    /// <summary>A fresh game: score 0, three lives, high score 0, no deaths.</summary>
    public void OnStart()
    {
        Score = 0;
        Lives = 3;
        HighScore = 0;
        DeathCounter = 0;
    }

    /// <summary>Puts every field back to its value at process start, as a new run of the game would find it.</summary>
    public static void RestoreProcessStart()
    {
        TotalPlayedLetters = 0;
        CanMoveLeft = 0;
        CanMoveRight = 0;
        TruckIsParcked = 1;
        Truck_Reminder = 0;
        Letter_Counter = 0;
        CanAnimateNumbers = 0;
        CanDropLetter = 0;
        Playing_Letter = 0;
        instance = null;
        Full_Game_Completed = "No";
        CBPN = null;
        SelectedGame = null;
        selected_Ball = 1;
        SelectedAd = "";
        Completed.ClearAll();
        Score = 0;
        Lives = 0;
        HighScore = 0;
        DeathCounter = 0;
    }
}
