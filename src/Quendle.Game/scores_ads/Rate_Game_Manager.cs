using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The rating panel: it slides down when the score is a multiple of 15 and the game has not
/// been rated, takes one to five stars, and two seconds after the validation opens the store
/// (three to five stars), shares its link (two) or does nothing (one), then slides up.
/// </summary>
public sealed class Rate_Game_Manager : Component, IStarted, IFrameUpdate
{
    /// <summary>The id of the validate button's pulse.</summary>
    public const string ValidateTween = "Btn_Validate";

    public GameObject Rate_Panel = null!;
    public GameObject Rate_Pos_Down = null!;
    public GameObject Rate_Pos_Up = null!;
    public Sprite[] Stars_Sprites = new Sprite[2];
    public Sprite[] Validate_Sprites = new Sprite[3];
    public UiButton Star_1 = null!;
    public UiButton Star_2 = null!;
    public UiButton Star_3 = null!;
    public UiButton Star_4 = null!;
    public UiButton Star_5 = null!;
    public UiButton Btn_Validation = null!;

    /// <summary>True while the panel is shown and a validation is taken.</summary>
    public bool CanMoveUp;

    /// <summary>True while the panel may come down.</summary>
    public bool CanMoveDown = true;

    private static readonly string[] StarLines = ["", "Number of stars is : 1", "Number of stars is : 2", "Number of stars is : 3", "Number of stars is : 4", "Number of stars is : 5"];

    private int number_Of_Stars = 2;
    private bool _pending;

    // The score the panel last left on, which does not bring it back; none on a new visit.
    private int _leftOnScore = -1;

    /// <summary>The star count chosen.</summary>
    public int Stars => number_Of_Stars;

    /// <summary>Whether a validated rating waits for its outcome.</summary>
    public bool Pending => _pending;

    /// <inheritdoc/>
    public void OnStart() => ShowStars(2);

    /// <inheritdoc/>
    public void OnFrame()
    {
        if (CanMoveDown && GameManager.Score != _leftOnScore && GameManager.Score % 15 == 0 && Services.Preferences.GetInt(PreferenceKeys.Game_Rated, 0) == 0)
        {
            CanMoveUp = true;
            CanMoveDown = false;
            MovePanelRateDown();
        }

        int look = number_Of_Stars switch { 1 => 0, 2 => 1, _ => 2 };
        Btn_Validation.Get<UiImage>()!.Sprite = Validate_Sprites[look];
        if (look == 0)
        {
            World.Tweens.Pause(ValidateTween);
        }
        else
        {
            World.Tweens.Play(ValidateTween);
        }
    }

    public void One_Star_Rate() => SetStars(1);

    public void Two_Stars_Rate() => SetStars(2);

    public void Three_Stars_Rate() => SetStars(3);

    public void Four_Stars_Rate() => SetStars(4);

    public void Five_Stars_Rate() => SetStars(5);

    /// <summary>Takes the rating, unless the panel is not shown or an earlier rating still waits for its outcome.</summary>
    public void Validate_Rate()
    {
        if (!CanMoveUp || _pending)
        {
            return;
        }

        CanMoveUp = false;
        _pending = true;
        StartTask(Check_Stars(2f));
    }

    /// <summary>Sends the panel down to its shown place.</summary>
    public void MovePanelRateDown() =>
        World.Tweens.MoveTo(this, Rate_Panel, new Vector3(0f, Rate_Pos_Down.Position.Y, Rate_Pos_Down.Position.Z), 1.5f, Ease.Linear);

    /// <summary>Sends the panel up out of sight; once it is there the panel may come again at a new multiple of 15.</summary>
    public void MovePanelRateUp() =>
        World.Tweens.MoveTo(this, Rate_Panel, new Vector3(0f, Rate_Pos_Up.Position.Y, Rate_Pos_Up.Position.Z), 2.0f, Ease.Linear, Left);

    /// <summary>Waits, then acts on the star count of that moment and sends the panel up.</summary>
    public IEnumerator<Wait> Check_Stars(float delay)
    {
        yield return Wait.Seconds(delay);
        string link = Services.SettingsAs<GameSettings>().StorePageUrl;
        switch (number_Of_Stars)
        {
            case 1:
                break;
            case 2:
                Services.Sharing.ShareLink(link, "");
                break;
            default:
                Services.Links.Open(link);
                Services.Preferences.SetInt(PreferenceKeys.Game_Rated, Services.Network.IsReachable ? 1 : 0);
                break;
        }

        MovePanelRateUp();
    }

    // The panel has left: the next multiple of 15 that the score reaches may bring it back, not the score it left on.
    private void Left()
    {
        _pending = false;
        CanMoveDown = true;
        _leftOnScore = GameManager.Score;
    }

    private void SetStars(int count)
    {
        ShowStars(count);
        number_Of_Stars = count;
        Log.Info(StarLines[count]);
    }

    private void ShowStars(int count)
    {
        UiButton[] stars = [Star_1, Star_2, Star_3, Star_4, Star_5];
        for (int k = 0; k < stars.Length; k++)
        {
            stars[k].Get<UiImage>()!.Sprite = Stars_Sprites[k < count ? 1 : 0];
        }
    }
}
