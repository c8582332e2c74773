using System.Globalization;

namespace Stairshot.Screens;

/// <summary>Numbers as the screens and their statistics show them: plain decimal, whatever the machine's culture.</summary>
internal static class DecimalText
{
    public static string Of(int value) => value.ToString(CultureInfo.InvariantCulture);
}
