using Stairshot.Engine.Core;

namespace Stairshot.Combat;

/// <summary>Credits the coins the round's figures drop; registered with the scene by the round's event handler.</summary>
public interface ICoinCollector
{
    /// <summary>The collector of the loaded scene.</summary>
    static ICoinCollector ofScene => Component.RequiredSceneService<ICoinCollector>();

    /// <summary>Credits coins picked up in play.</summary>
    void GetCoin(int val);
}
