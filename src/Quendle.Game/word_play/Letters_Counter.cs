using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The counting trigger on the letters' way down: counts each letter once per attempt, sends
/// the truck out from the second letter on with its drive-out sound, and drives the blinking
/// of the step numbers "2" and "3".
/// </summary>
public sealed class Letters_Counter : Component, ICreated, IStarted, IFrameUpdate, ITriggerEnter
{
    /// <summary>A copy of <see cref="GameManager.CanAnimateNumbers"/>, refreshed every frame; the blinks read it.</summary>
    public static int Anim_Permission;

    public AudioSource AS_Truck_Right = null!;
    public UiImage Number_2 = null!;
    public UiImage Number_3 = null!;
    public Sprite[] Number_2_Sprites = new Sprite[2];
    public Sprite[] Number_3_Sprites = new Sprite[2];
    public Audio_Manager? audio_manager;

    private Action _blinkTwo = null!;
    private Action _blinkThree = null!;
    private bool _twoBlinking;
    private bool _threeBlinking;

    /// <inheritdoc/>
    public void OnCreated()
    {
        SceneChecks.Require(this, nameof(Number_2_Sprites), Number_2_Sprites, 2);
        SceneChecks.Require(this, nameof(Number_3_Sprites), Number_3_Sprites, 2);
        _blinkTwo = () => Blink(Number_2, Number_2_Sprites, 1, _blinkTwo);
        _blinkThree = () => Blink(Number_3, Number_3_Sprites, 2, _blinkThree);
    }

    /// <inheritdoc/>
    public void OnStart() => audio_manager = FindFirst<Audio_Manager>();

    /// <inheritdoc/>
    public void OnFrame() => Anim_Permission = GameManager.CanAnimateNumbers;

    /// <inheritdoc/>
    public void OnTriggerEnter(Contact other)
    {
        if (other.Tag != WordPlayTags.Letter)
        {
            return;
        }

        // A letter thrown back up through the trigger has been counted already in this attempt.
        Letter_Manager? letter = other.Other.Get<Letter_Manager>();
        if (letter is not null && letter.Counted_Slot > 0)
        {
            return;
        }

        GameManager.Letter_Counter++;
        if (GameManager.Letter_Counter == 2)
        {
            GameManager.Truck_Reminder = 1;
        }

        int n = ++GameManager.TotalPlayedLetters;
        if (letter is not null)
        {
            letter.Counted_Slot = n;
        }

        Log.Info($"Total Played Letters = {n}");
        if (n is >= 2 and <= 9)
        {
            AS_Truck_Right_Play();
            Log.Info("Forward sound should be played...");
        }

        if (n == 1)
        {
            StartBlink(ref _twoBlinking, _blinkTwo);
            GameManager.CanAnimateNumbers = 1;
        }

        if (n == 2)
        {
            StartBlink(ref _threeBlinking, _blinkThree);
            GameManager.CanAnimateNumbers = 1;
        }

        if (n == 3)
        {
            GameManager.CanAnimateNumbers = 0;
        }
    }

    public void AS_Truck_Right_Play() => AS_Truck_Right.Play();

    public void AS_Truck_Right_Stop() => AS_Truck_Right.Stop();

    // One blinking chain per step number and scene: a later count does not start another.
    private void StartBlink(ref bool running, Action blink)
    {
        if (running)
        {
            return;
        }

        running = true;
        After(0.5f, blink);
    }

    private void Blink(UiImage image, Sprite[] sprites, int count, Action again)
    {
        if (GameManager.TotalPlayedLetters != count)
        {
            image.Sprite = sprites[1];
        }
        else if (image.Sprite == sprites[1] && Anim_Permission == 1)
        {
            image.Sprite = sprites[0];
        }
        else if (image.Sprite == sprites[0] && Anim_Permission == 1)
        {
            image.Sprite = sprites[1];
        }

        After(0.5f, again);
    }
}
