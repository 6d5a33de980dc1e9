using System.Globalization;
using System.Numerics;
using System.Text;

namespace Quendle.Engine;

/// <summary>What a text input field accepts.</summary>
public enum InputContentType
{
    /// <summary>Any printable character.</summary>
    Standard,

    /// <summary>Letters and digits only.</summary>
    Alphanumeric,

    /// <summary>Digits only.</summary>
    IntegerNumber,
}

/// <summary>
/// A one-line text input field. A click on it gives it the keyboard; a press anywhere else takes
/// the keyboard away. While it has the keyboard, typed characters are added up to the character
/// limit, Backspace removes the last character, Enter submits the text to the handlers and lets go of
/// the keyboard, and a caret blinks after the text. Its text is shown by <see cref="Label"/>, with
/// <see cref="Placeholder"/> shown instead while it is empty. Characters the font lacks are kept
/// and shown as boxes.
/// </summary>
public sealed class UiInputField : Renderer, IFrameUpdate, IPointerClickHandler
{
    /// <summary>Seconds the caret is shown, then hidden, while it blinks.</summary>
    public const float BlinkSeconds = 0.53f;

    private readonly List<Action<string>> _onSubmit = [];
    private readonly List<Action<string>> _onChange = [];
    private readonly StringBuilder _edit = new();
    private string _text = "";
    private float _blinkStart;

    // Set when the limit cut a character off: the rest of its code points, typed later, stay out too, until the text gets shorter.
    private bool _full;

    /// <summary>The text typed so far.</summary>
    public string Text
    {
        get => _text;
        set
        {
            _text = Clip(value ?? "", out _full);
            Show();
        }
    }

    /// <summary>
    /// The most characters the field takes; 0 is no limit. A character is a text element, as a
    /// reader sees one: an emoji of several code points (a family, a flag) or a letter with its
    /// accent counts once, and is kept whole or not at all.
    /// </summary>
    public int CharacterLimit { get; set; }

    /// <summary>Which characters the field takes.</summary>
    public InputContentType ContentType { get; set; }

    /// <summary>Whether the field can be clicked and typed into.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The text that shows what has been typed; the field writes it.</summary>
    public UiText? Label { get; set; }

    /// <summary>The text shown while the field is empty, or none.</summary>
    public UiText? Placeholder { get; set; }

    /// <summary>Colour of the caret.</summary>
    public Rgba CaretColor { get; set; } = new(40, 30, 60);

    /// <summary>Whether the field has the keyboard.</summary>
    public bool IsFocused => ReferenceEquals(World.Screen.Focused, this) && !IsDestroyed;

    internal override int PartCount => IsFocused && Label is not null && CaretShown() ? 1 : 0;

    /// <summary>Binds a handler to Enter; it gets the text.</summary>
    public UiInputField OnSubmit(Action<string> handler)
    {
        _onSubmit.Add(handler);
        return this;
    }

    /// <summary>Binds a handler to each change of the text; it gets the new text.</summary>
    public UiInputField OnValueChanged(Action<string> handler)
    {
        _onChange.Add(handler);
        return this;
    }

    /// <summary>Gives the field the keyboard, taking it from any other field.</summary>
    public void Focus()
    {
        if (!Interactable)
        {
            return;
        }

        World.Screen.Focused = this;
        _blinkStart = (float)Time.RealTime;
    }

    /// <summary>Takes the keyboard away from the field, if it has it.</summary>
    public void Blur()
    {
        if (IsFocused)
        {
            World.Screen.Focused = null;
        }
    }

    /// <inheritdoc/>
    public void OnPointerClick(PointerEvent e) => Focus();

    /// <inheritdoc/>
    public void OnFrame()
    {
        if (!IsFocused)
        {
            Show();
            return;
        }

        GameObject? pressed = World.Events.Pressed;
        if (!Interactable || (pressed is not null && !pressed.IsSelfOrBelow(GameObject)) || BehindModal())
        {
            Blur();
            Show();
            return;
        }

        IKeyboard keyboard = Services.Keyboard;
        bool changed = Type(keyboard.TypedText);
        if (keyboard.WasPressed(Key.Backspace) && _text.Length > 0)
        {
            _text = _text[..LastCharacterStart(_text)];
            _full = false;
            changed = true;
        }

        if (changed)
        {
            _blinkStart = (float)Time.RealTime;
            Show();
            for (int i = 0; i < _onChange.Count; i++)
            {
                _onChange[i](_text);
            }
        }

        if (keyboard.WasPressed(Key.Enter))
        {
            Blur();
            for (int i = 0; i < _onSubmit.Count; i++)
            {
                _onSubmit[i](_text);
            }
        }
    }

    internal override bool Emit(in View view, float alpha, ref DrawCommand command)
    {
        if (Label is null)
        {
            return false;
        }

        Vector2 end = Label.EndOfText();
        float height = Label.Layout.FontSize;
        Vector3 anchor = Label.GameObject.Rect is UiRect rect ? rect.Center : Label.GameObject.Position;
        float width = Math.Max(2f / view.PixelsPerUnit, height * 0.08f);
        command.Kind = DrawKind.Sprite;
        command.Sprite = null;
        command.Text = null;
        command.Center = view.ToCanvas(anchor + new Vector3(end.X + width, end.Y, 0f));
        command.Size = new Vector2(width, height * 1.05f) * view.PixelsPerUnit;
        command.Rotation = 0f;
        command.Color = CaretColor.WithAlphaScaled(alpha);
        command.Fill = 1f;
        command.FillMode = FillMode.None;
        return true;
    }

    private bool CaretShown() => ((((float)Time.RealTime - _blinkStart) / BlinkSeconds) % 2f) < 1f;

    // Adds the typed characters that the content type allows, up to the limit; true when the text changed.
    private bool Type(ReadOnlySpan<char> typed)
    {
        if (typed.IsEmpty || _full)
        {
            return false;
        }

        _edit.Clear().Append(_text);
        bool added = false;
        for (int i = 0; i < typed.Length; i++)
        {
            bool pair = i + 1 < typed.Length && char.IsSurrogatePair(typed[i], typed[i + 1]);
            int cp = pair ? char.ConvertToUtf32(typed[i], typed[i + 1]) : typed[i];
            int width = pair ? 2 : 1;
            if (Accepts(cp))
            {
                _edit.Append(typed.Slice(i, width));
                added = true;
            }

            i += width - 1;
        }

        if (!added)
        {
            return false;
        }

        // A code point that joins the last character (an accent, the rest of an emoji) may still come in at the limit.
        string edited = _edit.ToString();
        string text = WithinLimit(edited);
        _full = text.Length < edited.Length;
        if (text.Length == _text.Length)
        {
            return false;
        }

        _text = text;
        return true;
    }

    private bool Accepts(int cp)
    {
        // Control characters and lone halves of a surrogate pair are never text.
        if (cp is < 0x20 or 0x7F or (>= 0x80 and < 0xA0) or (>= 0xD800 and <= 0xDFFF))
        {
            return false;
        }

        return ContentType switch
        {
            InputContentType.IntegerNumber => cp is >= '0' and <= '9',
            InputContentType.Alphanumeric => cp <= 0xFFFF && char.IsLetterOrDigit((char)cp),
            _ => true,
        };
    }

    private string Clip(string text, out bool cut)
    {
        var kept = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            bool pair = char.IsSurrogatePair(text, i);
            int cp = pair ? char.ConvertToUtf32(text, i) : text[i];
            if (Accepts(cp))
            {
                kept.Append(text, i, pair ? 2 : 1);
            }

            i += pair ? 1 : 0;
        }

        string accepted = kept.Length == text.Length ? text : kept.ToString();
        string within = WithinLimit(accepted);
        cut = within.Length < accepted.Length;
        return within;
    }

    // The text up to the end of its last whole character within the limit.
    private string WithinLimit(string text)
    {
        if (CharacterLimit <= 0)
        {
            return text;
        }

        int length = 0;
        for (int count = 0; count < CharacterLimit && length < text.Length; count++)
        {
            length += StringInfo.GetNextTextElementLength(text.AsSpan(length));
        }

        return length == text.Length ? text : text[..length];
    }

    // Where the text's last character (text element) begins.
    private static int LastCharacterStart(string text)
    {
        int start = 0;
        for (int next = 0; next < text.Length; next += StringInfo.GetNextTextElementLength(text.AsSpan(next)))
        {
            start = next;
        }

        return start;
    }

    // A field beneath an open modal panel does not take typing.
    private bool BehindModal() => World.Screen.TopModal is GameObject top && !GameObject.IsSelfOrBelow(top);

    // Writes the text into the label and shows the placeholder only while there is none.
    private void Show()
    {
        if (Label is not null && !ReferenceEquals(Label.Text, _text))
        {
            Label.Text = _text;
        }

        Placeholder?.GameObject.SetActive(_text.Length == 0 && !IsFocused);
    }
}
