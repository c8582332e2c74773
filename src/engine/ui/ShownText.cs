namespace Stairshot.Engine.UI;

/// <summary>
/// What a text shows: a string, or a number written into characters the text keeps, whose string is made only
/// when someone reads it. Held by value in a field of its text, so that a reused copy put back as built shows
/// what it was built with.
/// </summary>
internal struct ShownText
{
    // Null while a number is shown whose string nobody has asked for yet.
    private string? _text;
    private NumberShown? _number;

    public ShownText() => _text = "";

    public string Text(NumberCharacters digits) => _text ??= new string(Characters(digits));

    /// <summary>Shows the string; false when it was shown already.</summary>
    public bool SetText(string? value)
    {
        value ??= "";
        if (_number is null && string.Equals(_text, value, StringComparison.Ordinal)) return false;
        _number = null;
        _text = value;
        return true;
    }

    /// <summary>Shows the number; nothing changes while the same number is asked for again.</summary>
    public void ShowNumber(in NumberShown number)
    {
        if (_number is { } current && current.Equals(number)) return;
        _number = number;
        _text = null;
    }

    public ReadOnlySpan<char> Characters(NumberCharacters digits) => _number is { } number ? digits.Of(number) : _text;
}
