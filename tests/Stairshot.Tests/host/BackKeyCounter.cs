using Stairshot.Engine.Core;
using Stairshot.Engine.Inputs;

namespace Stairshot.Tests.HostTests;

/// <summary>Game code that listens for the back key, as the game manager does.</summary>
public sealed class BackKeyCounter : Behaviour
{
    public Action pressed = () => { };

    protected override void Update()
    {
        if (Input.backKeyDown) pressed();
    }
}
