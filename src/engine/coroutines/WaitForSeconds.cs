using Stairshot.Engine.Core;

namespace Stairshot.Engine.Coroutines;

/// <summary>Waits this many seconds of scaled game time (held while the time scale is 0).</summary>
public sealed class WaitForSeconds : YieldInstruction
{
    public readonly float seconds;

    public WaitForSeconds(float seconds) => this.seconds = seconds;

    /// <summary>A shared wait of this length, so a routine that waits over and over allocates nothing.</summary>
    public static WaitForSeconds Of(float seconds) => EngineRuntime.current.routines.Seconds(seconds);
}
