using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;

namespace Stairshot.Characters;

/// <summary>The record of one look, at the root of every look template.</summary>
public sealed class CharacterGraphics : Behaviour
{
    /// <summary>Name shown on the boss panel.</summary>
    public string enemyName = "Unnamed";

    /// <summary>Colour of the blood splash when this figure is hit.</summary>
    public Color bloodColor;

    /// <summary>The head part; in enemy looks tagged "EnemyHead" with a box collider.</summary>
    public GameObject? head;

    /// <summary>The body part; in enemy looks tagged "EnemyBody" with a box collider.</summary>
    public GameObject? body;
}
