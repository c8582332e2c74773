using Stairshot.Engine;

namespace Stairshot.Scenes;

/// <summary>The colours of the interface and the backdrop.</summary>
public static class Palette
{
    public static readonly Color night = Color.FromHex("#12142B");
    public static readonly Color dusk = Color.FromHex("#2B2F5C");
    public static readonly Color ink = Color.FromHex("#0B0C1A");
    public static readonly Color gold = Color.FromHex("#FFC93C");
    public static readonly Color coral = Color.FromHex("#FF5A5F");
    public static readonly Color mint = Color.FromHex("#3DDC97");
    public static readonly Color sky = Color.FromHex("#4CC9F0");
    public static readonly Color paper = Color.FromHex("#F4F1EA");
    public static readonly Color shadow = Color.FromHex("#00000099");
}
