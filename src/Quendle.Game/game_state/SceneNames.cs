/*
 * Holds the scene names as shared constants, which Navigation's handlers and the loading screens
 * hand to the scene loader as plain text. The loader goes by the string, not the identifier, so
 * the value is what counts. As constants they are compiled into their users, which need rebuilding
 * after a change.
 */
namespace Quendle.Game;

/// <summary>The names of the game's scenes.</summary>
public static class SceneNames
{
    public const string Preloader = "Preloader";
    public const string Home = "Home";
    public const string Menu_1 = "Menu_1";
    public const string Menu_2 = "Menu_2";
    public const string Main = "Main";
    public const string Good_Answer = "Good_Answer";
    public const string Bad_Answer = "Bad_Answer";
    public const string GameOver = "GameOver";
    public const string ScoreBeaten = "ScoreBeaten";
    public const string Reward = "Reward";
    public const string ScoresBoard = "ScoresBoard";
    public const string BestPlayer = "BestPlayer";
    public const string About = "About";
    public const string Exit = "Exit";
    public const string Achievements = "Achievements";
    public const string Menu_GPGS = "Menu_GPGS";
    public const string Submit_Score = "Submit_Score";
    public const string FullGameBeaten = "FullGameBeaten";
    public const string Ball_Play = "Ball_Play";
    public const string Ball_Menu = "Ball_Menu";
}
