namespace Stairshot.Engine.UI;

/// <summary>
/// The characters of a number shown between a prefix and a suffix, written into a buffer kept with the text and
/// written again only when another number is asked for, so a score that changes makes no string. What the
/// buffer holds is known only to the buffer, so a text whose fields are put back as built still reads true.
/// </summary>
internal sealed class NumberCharacters
{
    /// <summary>Room for an int with its sign, or a float in a short format ("-1.234567E+38").</summary>
    private const int NumberRoom = 16;

    // Room for a prefix and a suffix as long as the number's room besides.
    private char[] _characters = new char[2 * NumberRoom];
    private int _length;
    private NumberShown? _written;

    public ReadOnlySpan<char> Of(NumberShown number)
    {
        if (_written is not { } written || !written.Equals(number)) Write(number);
        return _characters.AsSpan(0, _length);
    }

    private void Write(in NumberShown number)
    {
        var needed = number.prefix.Length + NumberRoom + number.suffix.Length;
        if (_characters.Length < needed) _characters = new char[needed];
        number.prefix.CopyTo(_characters);
        var at = number.prefix.Length;
        // Only a custom format with long literals could write more than the room; its number is left out.
        if (number.TryWriteNumber(_characters.AsSpan(at, NumberRoom), out var digits)) at += digits;
        number.suffix.CopyTo(_characters.AsSpan(at));
        _length = at + number.suffix.Length;
        _written = number;
    }
}
