using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// A one-line field for a name: the characters typed on the keyboard are added to its text,
/// Backspace takes the last one away, and the text is shown.
/// </summary>
public sealed class Name_Field : Component, IFrameUpdate
{
    /// <summary>The most characters the field takes; a little more than a name may have, so a long name can be told why it is refused.</summary>
    public int MaxLength = 16;

    /// <summary>The keyboard that types into the field, if the run has one.</summary>
    public IKeyboard? Keyboard;

    /// <summary>The text that shows what was typed.</summary>
    public UiText Shown = null!;

    /// <summary>What the field holds.</summary>
    public string Text { get; set; } = "";

    /// <inheritdoc/>
    public void OnFrame()
    {
        if (Keyboard is { } keyboard)
        {
            if (keyboard.WasPressed(Key.Backspace) && Text.Length > 0)
            {
                Text = Text[..^(char.IsLowSurrogate(Text[^1]) && Text.Length > 1 ? 2 : 1)];
            }

            ReadOnlySpan<char> typed = keyboard.TypedText;
            if (!typed.IsEmpty && Text.Length + typed.Length <= MaxLength)
            {
                Text = string.Concat(Text, typed);
            }
        }

        Shown.Text = Text;
    }
}
