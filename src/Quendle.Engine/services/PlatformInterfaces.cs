namespace Quendle.Engine;

/// <summary>The local time of day, with the zone's offset; fixed in tests.</summary>
public interface ITimeOfDay
{
    /// <summary>The local date and time with its offset from universal time.</summary>
    DateTimeOffset Now { get; }
}

/// <summary>Keys the game reads, beside typed characters.</summary>
public enum Key
{
    /// <summary>No key.</summary>
    None,

    /// <summary>Enter or Return.</summary>
    Enter,

    /// <summary>Backspace.</summary>
    Backspace,

    /// <summary>Delete.</summary>
    Delete,

    /// <summary>Escape.</summary>
    Escape,

    /// <summary>Left arrow.</summary>
    Left,

    /// <summary>Right arrow.</summary>
    Right,

    /// <summary>Up arrow.</summary>
    Up,

    /// <summary>Down arrow.</summary>
    Down,

    /// <summary>Home.</summary>
    Home,

    /// <summary>End.</summary>
    End,

    /// <summary>Space bar.</summary>
    Space,

    /// <summary>Tab.</summary>
    Tab,
}

/// <summary>The keyboard as the frame sees it: held keys, keys pressed this frame and the characters typed this frame.</summary>
public interface IKeyboard
{
    /// <summary>Whether the key is held down.</summary>
    bool IsDown(Key key);

    /// <summary>Whether the key went down since the previous frame (key repeat included).</summary>
    bool WasPressed(Key key);

    /// <summary>The characters typed since the previous frame, in order.</summary>
    ReadOnlySpan<char> TypedText { get; }

    /// <summary>Takes in the keys and characters that came since the previous frame; the world calls it first thing in each frame.</summary>
    void BeginFrame();
}

/// <summary>Screenshots of the frame as drawn.</summary>
public interface IScreenshots
{
    /// <summary>
    /// Asks for a screenshot of the frame being made; once it is drawn, it is written as a PNG under
    /// the file name in the data folder and the callback gets the file's full path on the game
    /// thread, or null when it could not be written.
    /// </summary>
    void Capture(string fileName, Action<string?> done);
}

/// <summary>One-button alerts shown above the scene.</summary>
public interface IAlerts
{
    /// <summary>Shows a panel with the title, the message and "OK"; returns at once, and the panel keeps its clicks from the scene.</summary>
    void Alert(string title, string message);
}

/// <summary>The share panel: a message or link, or an image, that the player can copy or open.</summary>
public interface ISharing
{
    /// <summary>Offers an image file with a message and a subject.</summary>
    void ShareImage(string imagePath, string message, string subject);

    /// <summary>Offers a link with a subject.</summary>
    void ShareLink(string link, string subject);
}

/// <summary>How a shown advertisement ended.</summary>
public enum ShowResult
{
    /// <summary>It could not be shown.</summary>
    Failed = 0,

    /// <summary>The player skipped it.</summary>
    Skipped = 1,

    /// <summary>It played to its end.</summary>
    Finished = 2,
}

/// <summary>Told by the advertising service what happens to its placements; always called on the game thread.</summary>
public interface IAdListener
{
    /// <summary>A placement became ready to show.</summary>
    void OnAdReady(string placementId);

    /// <summary>The service met an error.</summary>
    void OnAdError(string message);

    /// <summary>A placement started showing.</summary>
    void OnAdStart(string placementId);

    /// <summary>A placement was shown, with how it ended.</summary>
    void OnAdFinish(string placementId, ShowResult result);
}

/// <summary>Video advertisements in named placements.</summary>
public interface IAdvertising
{
    /// <summary>Whether the service has been initialised in this run.</summary>
    bool IsInitialized { get; }

    /// <summary>Starts the service with a game identifier and a test-mode flag; later calls change nothing.</summary>
    void Initialize(string gameId, bool testMode);

    /// <summary>Whether the placement can be shown now.</summary>
    bool IsReady(string placementId);

    /// <summary>Shows the placement; the outcome comes later through the listener.</summary>
    void Show(string placementId);

    /// <summary>Adds a listener of the service's events.</summary>
    void AddListener(IAdListener listener);
}
