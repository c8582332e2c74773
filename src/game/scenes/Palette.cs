/*
 * Parses each colour of the game from a hex string once, when the class is first used, and hands
 * out the shared results. Six digits give red, green and blue; eight add the opacity as the last
 * pair, as dim shows by repeating ink's digits and ending in E6 (230 of 255, about 90%). The
 * fields are readonly, but that fixes only the reference of levelColors: writing to one of its
 * elements would change that colour for every reader.
 */
using Stairshot.Engine.Rendering;

namespace Stairshot.Scenes;

/// <summary>The colours of the interface, the backdrop, the figures and the effects, in one place.</summary>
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
    /// <summary>
    /// Black with opacity 0x99, 153 of 255, so about 60% covers what lies beneath.
    /// </summary>
    public static readonly Color shadow = Color.FromHex("#00000099");

    // Interface surfaces.
    public static readonly Color dim = Color.FromHex("#0B0C1AE6");
    public static readonly Color panel = Color.FromHex("#1E2148");
    public static readonly Color button = Color.FromHex("#3A3F7A");
    /// <summary>
    /// Half-transparent black: 0x80 is 128 of 255.
    /// </summary>
    public static readonly Color barBack = Color.FromHex("#00000080");
    public static readonly Color bossRed = Color.FromHex("#E63946");
    /// <summary>
    /// White at 0x48, 72 of 255 or about 28%, so the scene stays visible through it.
    /// </summary>
    public static readonly Color aimSlice = Color.FromHex("#FFFFFF48");

    /// <summary>The colours a level may take; the stairs and the backdrop are tinted with one of them.</summary>
    public static readonly Color[] levelColors =
    [
        Color.FromHex("#FF6B6B"), Color.FromHex("#4ECDC4"), Color.FromHex("#FFD166"), Color.FromHex("#6A8EFF"),
        Color.FromHex("#B388FF"), Color.FromHex("#06D6A0"), Color.FromHex("#FF9F43"), Color.FromHex("#F78FB3"),
    ];

    // Figures.
    public static readonly Color skin = Color.FromHex("#F2C29B");
    public static readonly Color eye = Color.FromHex("#10111F");
    public static readonly Color gunMetal = Color.FromHex("#2E3440");

    // Effects.
    public static readonly Color bullet = Color.FromHex("#FFF3B0");
    public static readonly Color bulletGlow = Color.FromHex("#FFB703");
    public static readonly Color enemyBullet = Color.FromHex("#FF7B54");
    public static readonly Color flashCore = Color.FromHex("#FFFFFF");
    public static readonly Color flashOuter = Color.FromHex("#FFE066");
    public static readonly Color coinRim = Color.FromHex("#E0A100");
    public static readonly Color coinFace = Color.FromHex("#FFD23F");
    /// <summary>
    /// Opacity 0xB0 is 176 of 255, about 69%; dust is the same white at only 0x40, about 25%.
    /// </summary>
    public static readonly Color puff = Color.FromHex("#FFFFFFB0");
    public static readonly Color spark = Color.FromHex("#FFE8A3");
    public static readonly Color casing = Color.FromHex("#E9B949");
    public static readonly Color casingBase = Color.FromHex("#B7791F");
    /// <summary>
    /// Equal to flashCore in value but a field of its own, so either can change without the other.
    /// </summary>
    public static readonly Color damage = Color.FromHex("#FFFFFF");
    public static readonly Color marker = Color.FromHex("#FF00FF");
    public static readonly Color dust = Color.FromHex("#FFFFFF40");
}
