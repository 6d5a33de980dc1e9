namespace Quendle.Game;

/// <summary>The game's process-wide state as a whole.</summary>
public static class ProcessWideState
{
    /// <summary>Puts every static field of the game back to its value at process start, as a new run would find it.</summary>
    public static void RestoreProcessStart()
    {
        GameManager.RestoreProcessStart();
        PictureStates.RestoreStart();
        Menu_1.Theme_Index = 1;
        Words_Animation.Driver_Position = 1;
        Game_Over.Current_Score = 0;
        UI_Manager.RestoreProcessStart();
        Letter_Manager.RestoreProcessStart();
        Shuffle_Positions.RestoreProcessStart();
        Letters_Counter.Anim_Permission = 0;
        Correction.RestoreProcessStart();
        Path_Main.RestoreProcessStart();
        Clock.RestoreProcessStart();
        Ball.rb = null;
        Ball.CanShoot = 1;
        DeathZone.Lives = 0;
        Ads_Manager.RestoreProcessStart();
        RecordTable.RestoreProcessStart();
    }
}
