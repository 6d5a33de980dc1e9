namespace Quendle.Engine;

/// <summary>A keyboard for tests: typed text and pressed keys arrive at the start of the next frame, as from a window.</summary>
public sealed class RecordingKeyboard : IKeyboard
{
    private readonly List<char> _queuedText = [];
    private readonly List<Key> _queuedPresses = [];
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _pressed = [];
    private readonly List<Key> _releaseAfterFrame = [];
    private char[] _text = new char[16];
    private int _textLength;

    /// <inheritdoc/>
    public ReadOnlySpan<char> TypedText => _text.AsSpan(0, _textLength);

    /// <summary>Queues characters typed, for the next frame.</summary>
    public void Type(string text) => _queuedText.AddRange(text);

    /// <summary>Queues a key pressed and released within the next frame.</summary>
    public void Press(Key key) => _queuedPresses.Add(key);

    /// <summary>Holds a key down from the next frame until it is released; it counts as pressed in that frame.</summary>
    public void Hold(Key key)
    {
        _queuedPresses.Add(key);
        _held.Add(key);
    }

    /// <summary>Lets go of a held key.</summary>
    public void Release(Key key) => _held.Remove(key);

    /// <inheritdoc/>
    public bool IsDown(Key key) => _held.Contains(key) || _releaseAfterFrame.Contains(key);

    /// <inheritdoc/>
    public bool WasPressed(Key key) => _pressed.Contains(key);

    /// <inheritdoc/>
    public void BeginFrame()
    {
        if (_text.Length < _queuedText.Count)
        {
            _text = new char[Math.Max(_queuedText.Count, _text.Length * 2)];
        }

        _queuedText.CopyTo(_text);
        _textLength = _queuedText.Count;
        _queuedText.Clear();
        _pressed.Clear();
        _releaseAfterFrame.Clear();
        foreach (Key key in _queuedPresses)
        {
            _pressed.Add(key);
            if (!_held.Contains(key))
            {
                _releaseAfterFrame.Add(key);
            }
        }

        _queuedPresses.Clear();
    }
}
