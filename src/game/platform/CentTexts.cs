using System.Globalization;

namespace Stairshot.Platform;

/// <summary>
/// The texts of the amounts in whole cents below <see cref="Count"/> dollars, as <see cref="AppUtils.FloatText"/>
/// writes them in one culture, made ahead: a gift-card total reported for the first time in play is found here
/// instead of made.
/// </summary>
internal static class CentTexts
{
    /// <summary>Cents up to twelve dollars: the card totals the wheel reaches, the card leaving it past $9.90.</summary>
    public const int Count = 1200;

    // Kept by each thread for itself, as the last float text is: threads side by side (tests) in other cultures do
    // not take each other's table away.
    [ThreadStatic] private static Table? _table;

    /// <summary>Makes the texts for the culture, unless they were made for it already.</summary>
    public static void MakeFor(CultureInfo culture)
    {
        if (ReferenceEquals(_table?.culture, culture)) return;
        var texts = new string[Count];
        for (var cents = 0; cents < Count; cents++) texts[cents] = (cents / 100f).ToString(AppUtils.FloatFormat, culture);
        _table = new Table(culture, texts);
    }

    /// <summary>The kept text equal to this one, written for the value in the culture, or null when none was made.</summary>
    public static string? Find(ReadOnlySpan<char> text, float value, CultureInfo culture)
    {
        if (_table is not { } table || !ReferenceEquals(table.culture, culture)) return null;
        var cents = MathF.Round(value * 100f);
        if (!(cents >= 0 && cents < Count)) return null;
        var kept = table.texts[(int)cents];
        return text.SequenceEqual(kept) ? kept : null;
    }

    private sealed record Table(CultureInfo culture, string[] texts);
}
