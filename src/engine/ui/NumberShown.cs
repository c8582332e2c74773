namespace Stairshot.Engine.UI;

/// <summary>
/// A number a text shows between a prefix and a suffix: a whole number in plain decimal digits, or a float in a
/// format of a culture. Two are equal when they would write the same characters; floats are compared bit for bit,
/// so that 0 and -0 are told apart.
/// </summary>
internal readonly struct NumberShown : IEquatable<NumberShown>
{
    private readonly int _whole;
    private readonly float _real;
    private readonly string? _format;
    private readonly IFormatProvider? _culture;

    private NumberShown(int whole, float real, string? format, IFormatProvider? culture, string prefix, string suffix)
    {
        _whole = whole;
        _real = real;
        _format = format;
        _culture = culture;
        this.prefix = prefix;
        this.suffix = suffix;
    }

    public string prefix { get; }
    public string suffix { get; }

    public static NumberShown Whole(int value, string prefix, string suffix = "") => new(value, 0f, null, null, prefix ?? "", suffix ?? "");

    public static NumberShown Real(float value, string format, IFormatProvider culture, string prefix, string suffix)
        => new(0, value, format, culture, prefix ?? "", suffix ?? "");

    /// <summary>Writes the number's characters, without prefix and suffix; false when they do not fit.</summary>
    public bool TryWriteNumber(Span<char> into, out int written) => _format is null
        ? _whole.TryFormat(into, out written, default, System.Globalization.CultureInfo.InvariantCulture)
        : _real.TryFormat(into, out written, _format, _culture);

    public bool Equals(NumberShown other)
        => _whole == other._whole && BitConverter.SingleToInt32Bits(_real) == BitConverter.SingleToInt32Bits(other._real)
           && string.Equals(_format, other._format, StringComparison.Ordinal) && Equals(_culture, other._culture)
           && string.Equals(prefix, other.prefix, StringComparison.Ordinal) && string.Equals(suffix, other.suffix, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is NumberShown other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_whole, _real, _format, prefix, suffix);
}
