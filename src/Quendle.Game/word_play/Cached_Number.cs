using System.Globalization;

namespace Quendle.Game;

/// <summary>A number's text in a fixed format, made again only when the number changes, so texts written every frame cost nothing.</summary>
public sealed class Cached_Number(string format)
{
    private int _value;
    private string? _text;

    /// <summary>The text of the value in the format.</summary>
    public string Text(int value)
    {
        if (_text is null || value != _value)
        {
            _value = value;
            _text = value.ToString(format, CultureInfo.InvariantCulture);
        }

        return _text;
    }
}
