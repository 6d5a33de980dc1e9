using Quendle.Engine;
using Raylib_cs;

namespace Quendle.Desktop;

/// <summary>The window's keyboard: held and pressed keys (with key repeat) and the window's queue of typed characters.</summary>
internal sealed class RaylibKeyboard : IKeyboard
{
    // The window's key for each of the game's keys, by the game key's number.
    private static readonly KeyboardKey[] Keys =
    [
        KeyboardKey.Null, KeyboardKey.Enter, KeyboardKey.Backspace, KeyboardKey.Delete, KeyboardKey.Escape,
        KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.Up, KeyboardKey.Down, KeyboardKey.Home, KeyboardKey.End,
        KeyboardKey.Space, KeyboardKey.Tab,
    ];

    private readonly bool[] _pressed = new bool[Keys.Length];
    private char[] _text = new char[32];
    private int _textLength;

    /// <inheritdoc/>
    public ReadOnlySpan<char> TypedText => _text.AsSpan(0, _textLength);

    /// <inheritdoc/>
    public bool IsDown(Key key) => key != Key.None && (Raylib.IsKeyDown(Keys[(int)key]) || (key == Key.Enter && Raylib.IsKeyDown(KeyboardKey.KpEnter)));

    /// <inheritdoc/>
    public bool WasPressed(Key key) => key != Key.None && _pressed[(int)key];

    /// <inheritdoc/>
    public void BeginFrame()
    {
        for (int i = 1; i < Keys.Length; i++)
        {
            _pressed[i] = Raylib.IsKeyPressed(Keys[i]) || Raylib.IsKeyPressedRepeat(Keys[i]);
        }

        _pressed[(int)Key.Enter] |= Raylib.IsKeyPressed(KeyboardKey.KpEnter);

        // A key pressed and let go between two frames (a quick tap on a slow frame) is no longer
        // down when the frame looks, but it is still in the window's queue of pressed keys.
        for (KeyboardKey queued = (KeyboardKey)Raylib.GetKeyPressed(); queued != KeyboardKey.Null; queued = (KeyboardKey)Raylib.GetKeyPressed())
        {
            int index = Array.IndexOf(Keys, queued == KeyboardKey.KpEnter ? KeyboardKey.Enter : queued);
            if (index > 0)
            {
                _pressed[index] = true;
            }
        }

        _textLength = 0;
        for (int cp = Raylib.GetCharPressed(); cp > 0; cp = Raylib.GetCharPressed())
        {
            if (_textLength + 2 > _text.Length)
            {
                Array.Resize(ref _text, _text.Length * 2);
            }

            if (cp > 0xFFFF && cp <= 0x10FFFF)
            {
                _text[_textLength++] = (char)(((cp - 0x10000) >> 10) + 0xD800);
                _text[_textLength++] = (char)(((cp - 0x10000) & 0x3FF) + 0xDC00);
            }
            else if (cp is < 0xD800 or > 0xDFFF and <= 0xFFFF)
            {
                _text[_textLength++] = (char)cp;
            }
        }
    }
}
