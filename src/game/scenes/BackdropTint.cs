using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using Stairshot.World;

namespace Stairshot.Scenes;

/// <summary>
/// Tints the backdrop's bands with the level colour once the level has drawn it: a dark gradient,
/// lighter toward the bottom. Without a level colour the bands keep their neutral dusk.
/// </summary>
public sealed class BackdropTint : Behaviour
{
    public const float TopShare = 0.12f;
    public const float BottomShare = 0.38f;

    public List<SpriteRenderer> bands = new();

    protected override void Start()
    {
        var level = StairsManager.instance.baseColor;
        if (level.a <= 0f) return;
        for (var i = 0; i < bands.Count; i++) bands[i].color = BandColor(level, i / (float)Math.Max(bands.Count - 1, 1));
    }

    /// <summary>The colour at a share of the way down the screen (0 top, 1 bottom).</summary>
    public static Color BandColor(Color level, float down)
        => Color.Lerp(Palette.night, level, TopShare + (BottomShare - TopShare) * down) with { a = 1f };
}
