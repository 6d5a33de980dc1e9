using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The whole game without a window, for tests and the benchmark: a fresh process's state,
/// every scene, recording fakes for the platform and a seeded random. Drive it as a player
/// would: step frames or seconds, tap or drag at canvas points or on named objects. Disposing it
/// ends the "process": its preferences store lets go of the data folder, so the next run on the
/// folder can write there.
/// </summary>
public sealed class QuendleHost : IDisposable
{
    private QuendleHost(World world, FakeServiceSet fakes)
    {
        World = world;
        Host = new HeadlessHost(world);
        Fakes = fakes;
    }

    /// <summary>The world the game runs in.</summary>
    public World World { get; }

    /// <summary>The engine's headless driver.</summary>
    public HeadlessHost Host { get; }

    /// <summary>Every fake service of the run, for setting up and checking.</summary>
    public FakeServiceSet Fakes { get; }

    /// <summary>Every log line the game wrote.</summary>
    public RecordingLog Log => Fakes.Log;

    /// <summary>The network the game sees; reachable unless a test says otherwise.</summary>
    public FakeNetwork Network => Fakes.Network;

    /// <summary>Links and folders the game opened.</summary>
    public RecordingLinks Links => Fakes.Links;

    /// <summary>Quit requests.</summary>
    public RecordingQuit Quit => Fakes.Quit;

    /// <summary>Sounds the game played.</summary>
    public RecordingAudio Audio => Fakes.Audio;

    /// <summary>The preferences store: in memory, or a file in the data folder when one was given.</summary>
    public IPreferences Preferences => Fakes.Preferences;

    /// <summary>The keyboard: text typed and keys pressed here reach the game at the next frame.</summary>
    public RecordingKeyboard Keyboard => Fakes.Keyboard;

    /// <summary>The time of day the game sees; it stands still unless a test moves it.</summary>
    public FixedTimeOfDay TimeOfDay => Fakes.TimeOfDay;

    /// <summary>Alerts the game asked for.</summary>
    public RecordingAlerts Alerts => Fakes.Alerts;

    /// <summary>Shares the game asked for.</summary>
    public RecordingSharing Sharing => Fakes.Sharing;

    /// <summary>The advertising service: the test says what is ready and how shows end.</summary>
    public RecordingAdvertising Advertising => Fakes.Advertising;

    /// <summary>The services the game runs with.</summary>
    public Services Services => World.Services;

    /// <summary>The game's settings.</summary>
    public GameSettings Settings => Fakes.Services.SettingsAs<GameSettings>();

    /// <summary>The active scene's name.</summary>
    public string ActiveScene => Host.ActiveScene;

    /// <summary>
    /// Starts the game as a new process would, at the first scene or at another one, with a seed
    /// for the random numbers (or a random source of the test's own), a reachable network unless
    /// told otherwise, an optional data folder for a real preferences file, and the settings (the
    /// defaults unless given). With panels, alerts, sharing and advertisements show the desktop's
    /// panels in place of their recording fakes.
    /// </summary>
    public static QuendleHost Start(string? scene = null, int seed = 1, bool networkReachable = true, string? dataFolder = null, string? pictureId = null, GameSettings? settings = null, bool panels = false, IRandom? random = null)
    {
        ProcessWideState.RestoreProcessStart();
        FakeServiceSet fakes = GameServices.Fakes(seed, networkReachable, dataFolder, settings);
        if (random is not null)
        {
            fakes = fakes with { Services = fakes.Services with { Random = random } };
        }

        World world = GameSetup.CreateWorld(panels ? FakeServices.WithPanels(fakes, fakes.Services.SettingsAs<GameSettings>().AdOptions()) : fakes.Services);
        var host = new QuendleHost(world, fakes);
        GameSetup.Open(world, scene, pictureId);
        return host;
    }

    /// <summary>Runs frames.</summary>
    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Ends the run as a process that quits would: the preferences store lets go of its data folder.</summary>
    public void Dispose() => (Fakes.Preferences as IDisposable)?.Dispose();

    /// <summary>Runs frames for at least the given seconds.</summary>
    public void Wait(float seconds) => Host.Wait(seconds);

    /// <summary>Runs until the named scene is active.</summary>
    public void StepUntilScene(string scene, int maxFrames = 6000) => Host.StepUntilScene(scene, maxFrames);

    /// <summary>Taps the named object.</summary>
    public void Tap(string objectName) => Host.Tap(objectName);

    /// <summary>Taps a canvas point.</summary>
    public void Tap(Vector2 canvas) => Host.Tap(canvas);

    /// <summary>The named object; throws when it is not in the scene.</summary>
    public GameObject Find(string name) => Host.Find(name);

    /// <summary>The letter piece "Letter_&lt;k&gt;" of the play scene.</summary>
    public GameObject Letter(int k) => Find(WordPlayTags.LetterObject(k));

    /// <summary>
    /// In the play scene, drags the wheel from its hub, as a player would, until the letter stands
    /// in the drop zone, holds the pointer still until the wheel has no speed left, and lets go.
    /// </summary>
    public void SpinToDropZone(GameObject letter)
    {
        Vector2 pointer = Host.CanvasPointOf(Find("Wheel"));
        Host.Press(pointer);
        for (int i = 0; i < 3000 && NextSpinPointer(letter, pointer) is Vector2 next; i++)
        {
            pointer = next;
            Host.MoveTo(pointer);
        }

        Host.Wait(2f);
        Host.Release(pointer);
        Host.Wait(0.2f);
    }

    /// <summary>
    /// In the play scene, while the wheel is dragged from its hub: where the pointer moves next to
    /// turn the letter toward the drop zone, or null once the letter stands there.
    /// </summary>
    public Vector2? NextSpinPointer(GameObject letter, Vector2 held)
    {
        Vector3 c = Find("Wheel").Position;
        Vector3 p = letter.Position;
        float angle = MathF.Atan2(p.Y - c.Y, p.X - c.X) * 180f / MathF.PI;
        if (MathF.Abs(angle) < 1f)
        {
            return null;
        }

        // Upward movement turns the wheel counter-clockwise; each frame's move turns it half the way
        // left in the next physics step, at most four degrees, so it settles without overshooting.
        return held + new Vector2(0f, Math.Clamp(angle / 2f, -4f, 4f) / MainLayout.WheelDegreesPerPixel);
    }

    /// <summary>In the play scene, brings letter k into the drop zone, taps it, and waits until it has landed and the truck is parked.</summary>
    public void PlayLetter(int k)
    {
        GameObject letter = Letter(k);
        SpinToDropZone(letter);
        Host.Tap(Host.CanvasPointOf(letter));
        WaitUntilSettled();
    }

    /// <summary>Runs until no letter falls and the truck stands parked with no trip asked for; throws when that does not come within 40 seconds.</summary>
    public void WaitUntilSettled()
    {
        if (!Host.StepUntil(() => GameManager.Playing_Letter == 0 && GameManager.TruckIsParcked == 1 && GameManager.Truck_Reminder == 0, 60 * 40))
        {
            throw new TimeoutException($"The play did not settle: falling {GameManager.Playing_Letter}, parked {GameManager.TruckIsParcked}, trip asked {GameManager.Truck_Reminder}.");
        }

        Step(2);
    }

    /// <summary>The first component of a type in the scene; throws when there is none.</summary>
    public T Get<T>()
        where T : class =>
        World.FindFirst<T>() ?? throw new InvalidOperationException($"The scene \"{ActiveScene}\" has no {typeof(T).Name}.");
}
