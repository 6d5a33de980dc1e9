using Quendle.Engine;

namespace Quendle.Game.Tests;

/// <summary>A keyboard the test types on: what it types reaches the game in the next frame only.</summary>
internal sealed class TestKeyboard : IKeyboard
{
    private string _typed = "";
    private Key _pressed;

    public ReadOnlySpan<char> TypedText => _typed;

    public bool IsDown(Key key) => key == _pressed;

    public bool WasPressed(Key key) => key == _pressed;

    /// <summary>Types the text in one frame, then lets go.</summary>
    public void Type(QuendleHost game, string text)
    {
        _typed = text;
        game.Step();
        _typed = "";
    }

    /// <summary>Presses a key for one frame.</summary>
    public void Press(QuendleHost game, Key key)
    {
        _pressed = key;
        game.Step();
        _pressed = Key.None;
    }
}
