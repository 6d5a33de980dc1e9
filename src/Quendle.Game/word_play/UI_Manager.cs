using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// Dresses the play scene for the chosen picture, every frame: the theme's backdrop, the
/// picture's nine letters on the letter pieces, the picture marker, the stored high score and
/// the score, lives and high-score texts; and with no lives left, the way to "GameOver".
/// </summary>
public sealed class UI_Manager : Component, ICreated, IStarted, IFrameUpdate
{
    /// <summary>The picture number (1 to 20) of the picture chosen last.</summary>
    public static int Driver_Index = 1;

    /// <summary>For each piece, the position in the alphabet of the letter it was given last (i1 to i9).</summary>
    public static readonly int[] i = new int[9];

    /// <summary>The score last stored as high score.</summary>
    public static int H_S;

    /// <summary>The letter pieces L1 to L9.</summary>
    public SpriteRenderer[] L = new SpriteRenderer[9];

    /// <summary>For each piece, its 26 letter sprites, "a" first (L1_Sprites to L9_Sprites).</summary>
    public Sprite[][] L_Sprites = new Sprite[9][];

    /// <summary>The ten theme backdrops, Theme_1 first.</summary>
    public GameObject[] Theme = new GameObject[10];

    /// <summary>The picture marker.</summary>
    public GameObject Driver_Themes = null!;

    /// <summary>The twenty heights of the marker, V1 first.</summary>
    public GameObject[] V = new GameObject[20];

    public UiText CurrentScore = null!;
    public UiText CurrentLives = null!;
    public UiText HighScoreText = null!;

    public string[] Alphabet = [];

    private readonly CachedNumber _score = new("0000");
    private readonly CachedNumber _lives = new("0");
    private readonly CachedNumber _best = new("0000");
    private readonly string[] _letters = new string[9];
    private bool _gameOverStarted;

    /// <summary>Fills the alphabet and checks the scene's wiring.</summary>
    public void OnCreated()
    {
        Alphabet = new string[26];
        for (int k = 0; k < 26; k++)
        {
            Alphabet[k] = ((char)('a' + k)).ToString();
        }

        SceneChecks.Require(this, nameof(L), L, 9);
        SceneChecks.Require(this, nameof(Theme), Theme, 10);
        SceneChecks.Require(this, nameof(V), V, 20);
        SceneChecks.Require(this, nameof(L_Sprites), L_Sprites, 9);
        for (int k = 0; k < 9; k++)
        {
            SceneChecks.Require(this, $"L{k + 1}_Sprites", L_Sprites[k], 26);
        }

        SceneChecks.Require(this, nameof(Driver_Themes), Driver_Themes);
        SceneChecks.Require(this, nameof(CurrentScore), CurrentScore);
        SceneChecks.Require(this, nameof(CurrentLives), CurrentLives);
        SceneChecks.Require(this, nameof(HighScoreText), HighScoreText);
    }

    /// <inheritdoc/>
    public void OnStart() => Log.Info("The selected game is :" + GameManager.SelectedGame);

    /// <inheritdoc/>
    public void OnFrame()
    {
        // 1. No lives left: one delayed change to "GameOver" per visit.
        if (GameManager.Lives == 0 && !_gameOverStarted)
        {
            _gameOverStarted = true;
            DelayedSceneChange.Start(this, DelayedSceneChange.LoadScene(World, SceneNames.GameOver, 1.5f));
        }

        // 2. Backdrop of the current theme.
        int theme = Menu_1.Theme_Index;
        if (theme is >= 1 and <= 10)
        {
            for (int k = 1; k <= 10; k++)
            {
                Theme[k - 1].SetActive(k == theme);
            }
        }

        // 3. The picture's letters.
        if (PictureWordTable.TryFind(GameManager.SelectedGame, out PictureWord row))
        {
            for (int k = 0; k < 9; k++)
            {
                _letters[k] = Alphabet[row.Letters[k] - 'a'];
            }

            Spawn_Game_Letters(_letters[0], _letters[1], _letters[2], _letters[3], _letters[4], _letters[5], _letters[6], _letters[7], _letters[8]);
            Words_Animation.Driver_Position = row.Picture;
        }

        // 4. The picture marker, asked again every frame with the same arguments.
        int index = Driver_Index;
        if (index is >= 1 and <= 20)
        {
            var target = new Vector3(-0.15f, V[index - 1].Position.Y, 0f);
            World.Tweens.MoveTo(this, Driver_Themes, target, index == 8 ? 1.5f : 2.0f, Ease.ElasticOut);
        }

        // 5. High score: stored when the score passes it.
        IPreferences prefs = Services.Preferences;
        if (GameManager.Score > prefs.GetInt(PreferenceKeys.HighScore, 0))
        {
            H_S = GameManager.Score;
            GameManager.HighScore = H_S;
            prefs.SetInt(PreferenceKeys.HighScore, H_S);
        }

        // 6. Texts.
        CurrentScore.Text = _score.Text(GameManager.Score);
        CurrentLives.Text = _lives.Text(GameManager.Lives);
        HighScoreText.Text = _best.Text(prefs.GetInt(PreferenceKeys.HighScore, 0));
    }

    /// <summary>Shows nine letters, A on L1 to I on L9; a letter outside "a" to "z" keeps the piece's last letter.</summary>
    public void Spawn_Game_Letters(string A, string B, string C, string D, string E, string F, string G, string H, string I)
    {
        Pick(0, A);
        Pick(1, B);
        Pick(2, C);
        Pick(3, D);
        Pick(4, E);
        Pick(5, F);
        Pick(6, G);
        Pick(7, H);
        Pick(8, I);
        for (int k = 0; k < 9; k++)
        {
            L[k].Sprite = L_Sprites[k][i[k]];
        }
    }

    /// <summary>Puts the picture number and theme statics back to their values at process start.</summary>
    public static void RestoreProcessStart()
    {
        Driver_Index = 1;
        Array.Clear(i);
        H_S = 0;
    }

    private void Pick(int piece, string letter)
    {
        for (int k = 0; k < Alphabet.Length; k++)
        {
            if (Alphabet[k] == letter)
            {
                i[piece] = k;
            }
        }
    }
}
