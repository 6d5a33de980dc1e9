using System.Globalization;

namespace Quendle.Game;

/// <summary>
/// A number's text in a fixed format, made again only when the number changes, so texts written
/// every frame cost nothing; the texts of a range the number will run through can be made up
/// front, so a change within it costs nothing either.
/// </summary>
public sealed class CachedNumber(string format)
{
    private int _value;
    private string? _text;
    private int _first;
    private string[] _range = [];

    /// <summary>Makes the texts of every number from <paramref name="first"/> to <paramref name="last"/> now.</summary>
    public void Prepare(int first, int last)
    {
        _first = first;
        _range = new string[Math.Max(0, last - first + 1)];
        for (int i = 0; i < _range.Length; i++)
        {
            _range[i] = (first + i).ToString(format, CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The text of the value in the format.</summary>
    public string Text(int value)
    {
        if (_text is null || value != _value)
        {
            _value = value;
            int k = value - _first;
            _text = k >= 0 && k < _range.Length ? _range[k] : value.ToString(format, CultureInfo.InvariantCulture);
        }

        return _text;
    }
}
