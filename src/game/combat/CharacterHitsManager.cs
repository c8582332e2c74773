using Stairshot.Characters;
using Stairshot.Engine;

namespace Stairshot.Combat;

/// <summary>Lowers the enemy's life, shows boss damage, and on a kill throws coins and knocks the figure away.</summary>
public sealed class CharacterHitsManager : Behaviour
{
    /// <summary>The hits manager of the loaded scene.</summary>
    public static CharacterHitsManager? instance;

    /// <summary>The floating damage number shown over a boss.</summary>
    public Template? damageTextEffect;

    static CharacterHitsManager() => FreshRun.Register(static () => instance = null);

    protected override void Awake() => instance = this;

    /// <summary>Damages the current enemy; a kill drops coins and knocks it away. Damage to a dead enemy is ignored.</summary>
    public void DamageEnemy(Bullet bullet, int damage, bool headshot) => throw new NotImplementedException();

    /// <summary>Knocks a dead figure's look and gun away and removes the enemy figure a few seconds later.</summary>
    public void KillCharacter(Character character) => throw new NotImplementedException();
}
