using Quendle.Engine;

namespace Quendle.Game;

/// <summary>Highlights one of the home menu's buttons at a time.</summary>
public sealed class Switch_Buttons : Component
{
    public GameObject Enter = null!;
    public GameObject About = null!;
    public GameObject ScoreBoard = null!;
    public GameObject Quit = null!;
    public GameObject Rate = null!;
    public GameObject Share = null!;
    public GameObject Zero = null!;

    public void Switch_To_Enter() => Show(Enter);

    public void Switch_To_About() => Show(About);

    public void Switch_To_ScoreBoard() => Show(ScoreBoard);

    public void Switch_To_Quit() => Show(Quit);

    public void Switch_To_Rate() => Show(Rate);

    public void Switch_To_Sahre() => Show(Share);

    // Shows one highlight, then hides the others in declaration order, Zero last.
    private void Show(GameObject shown)
    {
        shown.SetActive(true);
        foreach (GameObject o in (GameObject[])[Enter, About, ScoreBoard, Quit, Rate, Share, Zero])
        {
            if (!ReferenceEquals(o, shown))
            {
                o.SetActive(false);
            }
        }

        Log.Info("I am clicked");
    }
}
