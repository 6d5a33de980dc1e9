using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The whole game without a window, for tests and the benchmark: a fresh process's state,
/// every scene, recording fakes for the platform and a seeded random. Drive it as a player
/// would: step frames or seconds, tap or drag at canvas points or on named objects.
/// </summary>
public sealed class QuendleHost
{
    private QuendleHost(World world, RecordingLog log, FakeNetwork network, RecordingLinks links, RecordingQuit quit, RecordingAudio audio, IPreferences preferences, RecordingKeyboard keyboard)
    {
        World = world;
        Host = new HeadlessHost(world);
        Log = log;
        Network = network;
        Links = links;
        Quit = quit;
        Audio = audio;
        Preferences = preferences;
        Keyboard = keyboard;
    }

    /// <summary>The world the game runs in.</summary>
    public World World { get; }

    /// <summary>The engine's headless driver.</summary>
    public HeadlessHost Host { get; }

    /// <summary>Every log line the game wrote.</summary>
    public RecordingLog Log { get; }

    /// <summary>The network the game sees; reachable unless a test says otherwise.</summary>
    public FakeNetwork Network { get; }

    /// <summary>Links the game opened.</summary>
    public RecordingLinks Links { get; }

    /// <summary>Quit requests.</summary>
    public RecordingQuit Quit { get; }

    /// <summary>Sounds the game played.</summary>
    public RecordingAudio Audio { get; }

    /// <summary>The preferences store: in memory, or a file in the data folder when one was given.</summary>
    public IPreferences Preferences { get; }

    /// <summary>The keyboard: text typed and keys pressed here reach the game at the next frame.</summary>
    public RecordingKeyboard Keyboard { get; }

    /// <summary>The active scene's name.</summary>
    public string ActiveScene => Host.ActiveScene;

    /// <summary>
    /// Starts the game as a new process would, at the first scene or at another one, with a seed
    /// for the random numbers, a reachable network unless told otherwise, and an optional data
    /// folder for a real preferences file.
    /// </summary>
    public static QuendleHost Start(string? scene = null, int seed = 1, bool networkReachable = true, string? dataFolder = null, string? pictureId = null)
    {
        GameProcess.RestoreProcessStart();
        var log = new RecordingLog();
        var network = new FakeNetwork { IsReachable = networkReachable };
        var links = new RecordingLinks();
        var quit = new RecordingQuit();
        var audio = new RecordingAudio();
        var keyboard = new RecordingKeyboard();
        IPreferences preferences = dataFolder is null ? new MemoryPreferences() : new JsonFilePreferences(dataFolder, log);
        var services = new Services
        {
            Preferences = preferences,
            Network = network,
            Links = links,
            Quit = quit,
            Random = new SeededRandom(seed),
            Log = log,
            Audio = audio,
            Keyboard = keyboard,
        };
        World world = GameSetup.CreateWorld(services);
        var host = new QuendleHost(world, log, network, links, quit, audio, preferences, keyboard);
        GameSetup.Open(world, scene, pictureId);
        return host;
    }

    /// <summary>Runs frames.</summary>
    public void Step(int frames = 1) => Host.Step(frames);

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
    public GameObject Letter(int k) => Find(Word_Play_Tags.LetterObject(k));

    /// <summary>
    /// In the play scene, drags the wheel from its hub, as a player would, until the letter stands
    /// in the drop zone, holds the pointer still until the wheel has no speed left, and lets go.
    /// </summary>
    public void SpinToDropZone(GameObject letter)
    {
        GameObject wheel = Find("Wheel");
        Vector2 pointer = Host.CanvasPointOf(wheel);
        Host.Press(pointer);
        for (int i = 0; i < 3000; i++)
        {
            Vector3 c = wheel.Position;
            Vector3 p = letter.Position;
            float angle = MathF.Atan2(p.Y - c.Y, p.X - c.X) * 180f / MathF.PI;
            if (MathF.Abs(angle) < 1f)
            {
                break;
            }

            // Ten pixels of upward movement turn the wheel a degree counter-clockwise per physics step.
            pointer += new Vector2(0f, Math.Clamp(angle, -4f, 4f) * 8f);
            Host.MoveTo(pointer);
        }

        Host.Wait(2f);
        Host.Release(pointer);
        Host.Wait(0.2f);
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
