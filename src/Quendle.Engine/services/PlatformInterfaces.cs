namespace Quendle.Engine;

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
