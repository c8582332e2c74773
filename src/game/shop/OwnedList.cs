namespace Stairshot.Shop;

/// <summary>
/// The stored list of owned items: every name followed by one comma, in the order acquired
/// ("USP,SUPER GUN,"). A name is owned when one entry equals it ignoring case; a name that only
/// sits inside a longer owned name is not.
/// </summary>
public static class OwnedList
{
    public const char Separator = ',';

    public static bool Contains(string stored, string name)
    {
        if (name.Length == 0) return false;
        foreach (var entry in stored.Split(Separator))
            if (string.Equals(entry, name, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <summary>The list with name added at its end; a list whose last entry lacks its comma gets it first, so that entry stays whole.</summary>
    public static string Append(string stored, string name)
        => stored.Length == 0 || stored[^1] == Separator ? stored + name + Separator : stored + Separator + name + Separator;
}
