using System.Globalization;

namespace Stairshot.Platform;

/// <summary>
/// The texts of the amounts in whole cents below <see cref="Count"/> dollars, as <see cref="AppUtils.FloatText"/>
/// writes them in one culture, made ahead: a gift-card total reported for the first time in play is found here
/// instead of made.
/// </summary>
internal static class CentTexts
{
    /// <summary>Cents up to twelve dollars: every card total the wheel can reach, the card leaving it beyond ten dollars.</summary>
    public const int Count = 1200;

    private static Table? _table;

    /// <summary>Makes the texts for the culture, unless they were made for it already.</summary>
    public static void MakeFor(CultureInfo culture)
    {
        if (_table?.culture == culture) return;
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

    /// <summary>One culture's texts, published whole, so a thread reading while another makes a table sees one or the other.</summary>
    private sealed record Table(CultureInfo culture, string[] texts);
}
