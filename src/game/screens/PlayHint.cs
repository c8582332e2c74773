using Stairshot.Engine.Core;
using Stairshot.Flow;

namespace Stairshot.Screens;

/// <summary>The play hint: shown by the play button, it goes at the round's first shot.</summary>
public sealed class PlayHint : Behaviour
{
    protected override void LateUpdate()
    {
        var player = PlayerStatusHandler.instance;
        if (player && player!.status == PlayerStatusHandler.Status.shooting) gameObject.SetActive(false);
    }
}
