using System.Globalization;

namespace Stairshot.Engine.Storage;

/// <summary>
/// One stored setting: a whole number, a float or a text. Kept by value rather than boxed, so storing a
/// number, even under a key set for the first time, and copying the settings for the writer allocate nothing.
/// </summary>
internal readonly struct SettingValue
{
    private readonly int _number;
    private readonly float _real;
    private readonly string? _text;

    private SettingValue(SettingKind kind, int number, float real, string? text)
    {
        this.kind = kind;
        _number = number;
        _real = real;
        _text = text;
    }

    public SettingKind kind { get; }

    public int number => _number;
    public float real => _real;
    public string text => _text ?? "";

    public static SettingValue Of(int number) => new(SettingKind.Int, number, 0f, null);
    public static SettingValue Of(float real) => new(SettingKind.Float, 0, real, null);
    public static SettingValue Of(string text) => new(SettingKind.Text, 0, 0f, text);

    /// <summary>A value given as an object: an int, a float or a string, as parsed from the file or held apart.</summary>
    public static SettingValue Of(object value) => value switch
    {
        int number => Of(number),
        float real => Of(real),
        string text => Of(text),
        _ => throw new ArgumentException($"a setting of type {value.GetType().Name} cannot be stored", nameof(value)),
    };

    /// <summary>The same type holding an equal value (floats compared as <see cref="float.Equals(float)"/>, so NaN equals NaN
    /// and 0 equals -0); an int and an equal float are different values.</summary>
    public bool IsSameAs(SettingValue other) => kind == other.kind && kind switch
    {
        SettingKind.Int => _number == other._number,
        SettingKind.Float => _real.Equals(other._real),
        _ => string.Equals(_text, other._text, StringComparison.Ordinal),
    };

    /// <summary>The name of the type in log lines: "int", "float" or "string".</summary>
    public string typeName => kind switch { SettingKind.Int => "int", SettingKind.Float => "float", _ => "string" };

    /// <summary>The value as log lines write it, in the invariant culture.</summary>
    public override string ToString() => kind switch
    {
        SettingKind.Int => _number.ToString(CultureInfo.InvariantCulture),
        SettingKind.Float => _real.ToString(CultureInfo.InvariantCulture),
        _ => text,
    };
}
