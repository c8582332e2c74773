using Stairshot.Engine;

namespace Stairshot.Characters;

/// <summary>
/// A figure of the round, the player's or an enemy's: its identity, life and look. The record stays
/// readable after its scene object is removed, because <see cref="enemy"/> keeps pointing at it.
/// </summary>
public sealed class Character : Behaviour
{
    /// <summary>The player's life at the start of every scene.</summary>
    public const int PlayerStartLife = 2;

    /// <summary>The player's figure.</summary>
    public static Character? player;

    /// <summary>The most recently created enemy figure, also after its death.</summary>
    public static Character? enemy;

    /// <summary>A normal enemy takes a random look when it is set up.</summary>
    public bool RandomizeGraphics;

    /// <summary>The figure's current look object (head, body and their colliders).</summary>
    public GameObject? Graphics;

    /// <summary>The visual object of the figure's gun; thrown off at death.</summary>
    public GameObject? GunGraphics;

    /// <summary>The record of the current look.</summary>
    public CharacterGraphics? graphicsProperty;

    /// <summary>True on the player's figure only.</summary>
    public bool isPlayer;

    /// <summary>Set when the figure becomes a boss; never cleared.</summary>
    public bool isBoss;

    /// <summary>Remaining life; dead below 0.</summary>
    public int life;

    /// <summary>The figure's movement, taken when the figure is created.</summary>
    public CharacterMovement? movement;

    static Character() => FreshRun.Register(static () =>
    {
        player = null;
        enemy = null;
    });

    /// <summary>True when the figure stands in the right half of the staircase (world x above 0).</summary>
    public bool isRightOriented() => throw new NotImplementedException();

    /// <summary>True when life is below 0.</summary>
    public bool isDead() => throw new NotImplementedException();

    /// <summary>Exchanges the figure's look for a copy of the template.</summary>
    public void ChooseCharacter(Template template) => throw new NotImplementedException();

    /// <summary>Gives a normal enemy a random look when <see cref="RandomizeGraphics"/> is set.</summary>
    public void BecomeNormal() => throw new NotImplementedException();

    /// <summary>Makes the figure a boss: boss life and a boss look.</summary>
    public void BecomeBoss() => throw new NotImplementedException();

    /// <summary>Untags head and body so bullets no longer count them.</summary>
    public void RemoveTagsFromPieces() => throw new NotImplementedException();

    /// <summary>Starts the figure's return fire.</summary>
    public void ShootPlayer() => throw new NotImplementedException();
}
