using System.Collections;
using Stairshot.Engine;

namespace Stairshot.Characters;

/// <summary>Slides a new figure into view and holds the gun until it arrives.</summary>
public sealed class CharactersSpawnEffect : Behaviour
{
    /// <summary>The figure's own character, taken when the figure is created.</summary>
    public Character? currentChar;

    /// <summary>The slide-in from the side (or from above) onto the figure's stair.</summary>
    public IEnumerator SpawnEffect() => throw new NotImplementedException();
}
