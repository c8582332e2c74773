using System.Globalization;

namespace Stairshot.Engine;

/// <summary>
/// The characters of a number shown after a prefix, written into a buffer kept with the text and written
/// again only when another number or prefix is asked for, so a score that changes makes no string. What the
/// buffer holds is known only to the buffer, so a text whose fields are put back as built still reads true.
/// </summary>
internal sealed class NumberCharacters
{
    /// <summary>Room for an int with its sign.</summary>
    private const int MaxDigits = 11;

    private char[] _characters = new char[32];
    private int _length;
    private int _value;
    private string? _prefix;

    public ReadOnlySpan<char> Of(int value, string prefix)
    {
        if (_prefix is null || value != _value || !string.Equals(prefix, _prefix, StringComparison.Ordinal)) Write(value, prefix);
        return _characters.AsSpan(0, _length);
    }

    private void Write(int value, string prefix)
    {
        var needed = prefix.Length + MaxDigits;
        if (_characters.Length < needed) _characters = new char[needed];
        prefix.CopyTo(_characters);
        value.TryFormat(_characters.AsSpan(prefix.Length), out var digits, default, CultureInfo.InvariantCulture);
        _length = prefix.Length + digits;
        _value = value;
        _prefix = prefix;
    }
}
