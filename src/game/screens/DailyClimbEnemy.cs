using Stairshot.Engine.Core;

namespace Stairshot.Screens;

/// <summary>On an enemy figure: tells the daily climb that the enemy comes into play, before it takes its look.</summary>
public sealed class DailyClimbEnemy : Behaviour
{
    protected override void OnEnable() => DailyClimbRun.EnemyComing();
}
