using System.Globalization;

namespace Stairshot.Platform;

/// <summary>
/// Whole numbers as the game writes them for the host and on its screens: plain decimal, whatever the machine's
/// culture. The texts of the numbers a round reports (levels, enemy counts, coin prizes) are made once, so that
/// reporting a number for the first time in play allocates nothing.
/// </summary>
internal static class DecimalText
{
    /// <summary>The numbers from 0 below this have their texts made once.</summary>
    public const int KeptCount = 1000;

    private static readonly string[] Kept = MakeKept();

    public static string Of(int value) => (uint)value < KeptCount ? Kept[value] : value.ToString(CultureInfo.InvariantCulture);

    private static string[] MakeKept()
    {
        var texts = new string[KeptCount];
        for (var i = 0; i < texts.Length; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture);
        return texts;
    }
}
