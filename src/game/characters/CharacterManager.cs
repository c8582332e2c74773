using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;

namespace Stairshot.Characters;

/// <summary>Holds the looks of normal enemies and the walk puff of a climb.</summary>
public sealed class CharacterManager : Behaviour
{
    /// <summary>The character manager of the loaded scene.</summary>
    public static CharacterManager instance => RequiredSceneService<CharacterManager>();

    /// <summary>Look templates for normal enemies.</summary>
    public Template[] CharactersGraphics = [];

    /// <summary>The puff left at every landing of a climb.</summary>
    public Template? walkparticleTemplate;


    protected override void Awake() => RegisterWithScene<CharacterManager>();

    /// <summary>A normal enemy look drawn at random.</summary>
    public Template GetRandomChar() => CharactersGraphics[Rand.Range(0, CharactersGraphics.Length)];
}
