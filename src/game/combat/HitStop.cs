using Stairshot.Engine.Clocks;

namespace Stairshot.Combat;

/// <summary>
/// The world's pause on a kill that lands hard: figures, bullets, coins and camera hold their pose for a few
/// frames while the interface moves on. It is a pause, not a flash, so reduce flashing leaves it on.
/// </summary>
public static class HitStop
{
    /// <summary>Frames the world holds when a head hit kills a normal enemy.</summary>
    public const int HeadKillFrames = 3;

    /// <summary>Frames the world holds when a boss falls, whatever the hit.</summary>
    public const int BossKillFrames = 6;

    /// <summary>The hold of a kill: a boss kill holds longest, a head kill a little, a body kill not at all.</summary>
    public static int FramesFor(bool boss, bool headshot) => boss ? BossKillFrames : headshot ? HeadKillFrames : 0;

    public static void OnKill(bool boss, bool headshot)
    {
        var frames = FramesFor(boss, headshot);
        if (frames > 0) Time.HoldWorld(frames);
    }
}
